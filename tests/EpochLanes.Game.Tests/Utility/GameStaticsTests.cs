/*
 * Finds the game's mutable static state by reflection, spoils each place with a made-up value,
 * runs GameStatics.Reset and lists by name the places still spoilt. GameTypes supplies the types,
 * StatePlaces turns their fields into FieldPlace or CollectionPlace objects, and Fabricate makes
 * the values put in. The order is fixed: read the fresh values, dirty the places, reset, compare,
 * restore. Persistent values take a second path, through their Value property and against a new
 * memory store. Static fields are shared by the whole process, so the main test puts its values
 * back even when it fails.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Utility;

/// <summary>
/// Every static field of the game that can change is dirtied by hand, then a reset must put it back:
/// a holder that forgets to register, or a field its reset leaves out, is named here.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameStaticsTests
{
    /// <summary>
    /// DeclaredOnly ties a static to the type that declares it; GameTypes adds the constructed
    /// generic bases as types of their own.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// There is no DeclaredOnly here, so fields a held object inherits from its base, where visible
    /// to it, are looked at too.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Kept from run to run on purpose, with the reason.
    private static readonly Type[] Growable = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(ConcurrentQueue<>), typeof(ConcurrentDictionary<,>)];

    /// <summary>
    /// Keys must be spelt as NameOf writes them, and only the keys are used by the code. Renaming a
    /// field listed here means renaming its key, or the check on these names fails.
    /// </summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["BalanceDefaults.builtIn"] = "the built-in balance values, read once from the game's embedded file: the same for every run",
        ["CharacterPortraits.page"] = "the painted portrait page: the same art for every run, painted once per process",
        ["GameArt.store"] = "where painted pages are kept between launches: set once by the desktop host, before any page is made",
        ["CharacterRigs.Templates"] = "the rig templates built from the content tables: the same for every run",
        ["ContentMode.layoutOnly"] = "whether the process shows and plays anything: set once by the simulator before any content is made",
        ["MissionController.spawnFormatName"] = "a text cache, checked at every use against the name it was built from",
        ["MissionController.spawnFormat"] = "a text cache, checked at every use against the name it was built from",
        ["RunStatics.resets"] = "the list of resets itself: each holder registers once, when it is first used",
        ["QBSaveUtility.ResetIsLoaded"] = "the list of persistent values itself: each value subscribes once, when it is made",
    };

    [Fact]
    public void A_reset_puts_back_every_static_field_of_the_game_that_can_change()
    {
        var clock = TestGame.Fresh();
        // The lists are built in full at once: index i ties a place to its fresh value and later
        // to its dirty one, and a lazy query would read the fields again after they had been
        // dirtied.
        var places = StatePlaces().ToList();
        // Reading a static field makes the runtime initialise its type first, so these values
        // include what static initialisers set.
        var fresh = places.Select(p => p.Read()).ToList();
        try
        {
            // Inside the try, because a failure halfway leaves the earlier places dirty. ToList
            // makes sure they are all dirtied before the reset runs.
            var dirty = places.Select((p, i) => Dirty(p, fresh[i])).ToList();
            GameStatics.Reset(clock);

            var leftOver = places.Where((p, i) => !p.IsFresh(fresh[i], dirty[i])).Select(p => p.Name).ToList();
            Assert.Empty(leftOver);
        }
        finally
        {
            for (var i = 0; i < places.Count; i++)
            {
                places[i].Restore(fresh[i]);
            }

            TestGame.Fresh();
        }
    }

    /// <summary>
    /// Adds the place's name to a failure. Fabricate throws for a struct it doesn't know, Concrete
    /// when no class fits, and an invoked Add wraps its own exception, none of which says which
    /// field was at fault.
    /// </summary>
    private static object? Dirty(StatePlace place, object? fresh)
    {
        try
        {
            return place.Dirty(fresh);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TargetInvocationException)
        {
            throw new InvalidOperationException($"{place.Name} cannot be given a stand-in: {e.Message}", e);
        }
    }

    /// <summary>
    /// Guards the main test against passing because the scan found nothing: a filter made too
    /// strict would drop these samples, which include a closed generic holder.
    /// </summary>
    [Fact]
    public void The_check_finds_the_fields_it_is_meant_to_watch()
    {
        var names = StatePlaces().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);

        Assert.Contains("TempData.currentFood", names);
        Assert.Contains("SceneSingleton<BattleController>.current", names);
        Assert.Contains("HouseConsent.dismissedListeners", names);
        Assert.Contains("QBFirebaseAnalytics.waiting", names);
        // A key that no longer names a static field fails here, so the list of exceptions cannot
        // go stale.
        Assert.All(Kept.Keys, k => Assert.Contains(k, AllStaticNames()));
    }

    [Fact]
    public void A_persistent_value_reads_the_new_store_after_a_reset()
    {
        var clock = TestGame.Fresh();
        var values = PersistentValues().ToList();
        // Read before anything is set, so the list holds what a fresh profile gives.
        var fresh = values.Select(v => v.Value.GetValue(v.Holder)).ToList();
        for (var i = 0; i < values.Count; i++)
        {
            // Built from the current value so that it must differ: an int of 5 becomes 12, a false
            // becomes true.
            values[i].Value.SetValue(values[i].Holder, Fabricate(values[i].Value.PropertyType, fresh[i]));
        }

        // The new store has none of the values set above, so a value that kept its cached copy
        // shows up as different from the fresh one.
        GameStatics.Reset(clock, new MemoryPreferencesStore());

        var leftOver = values.Where((v, i) => !Equals(v.Value.GetValue(v.Holder), fresh[i])).Select(v => v.Name).ToList();
        Assert.Empty(leftOver);
        // Without this, a scan that matched no persistent value would pass.
        Assert.NotEmpty(values);
    }

    private static IEnumerable<Type> GameTypes()
    {
        var game = typeof(GameStatics).Assembly;
        // An open generic type has no static fields that can be read, so it is left out here and
        // comes back below as a constructed base such as SceneSingleton<BattleController>.
        var types = game.GetTypes().Where(t => !t.IsGenericTypeDefinition && !IsCompilerMade(t)).ToList();
        // Generic holders such as the scene singletons are checked through each of their uses.
        var closed = types.SelectMany(Bases).Where(b => b.IsConstructedGenericType && b.Assembly == game);
        // Several classes can share one constructed base; Distinct keeps its fields from being
        // dirtied twice, when the second fresh value would no longer match.
        return types.Concat(closed).Distinct();
    }

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            yield return b;
        }
    }

    /// <summary>
    /// C# source cannot put '&lt;' in a name, so this catches closures and lambda caches. It
    /// catches the backing fields of auto-properties too, which StatePlaces lets back in.
    /// </summary>
    private static bool IsCompilerMade(MemberInfo member) =>
        member.Name.Contains('<', StringComparison.Ordinal) || member.IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// Nothing is filtered out, unlike in StatePlaces, so the kept fields can be found here.
    /// </summary>
    private static HashSet<string> AllStaticNames() =>
        GameTypes().SelectMany(t => t.GetFields(Statics).Select(f => NameOf(t, f))).ToHashSet(StringComparer.Ordinal);

    /// <summary>Every place of static state: a field that can be set, a growable collection, or a field of an object held for good.</summary>
    private static IEnumerable<StatePlace> StatePlaces()
    {
        foreach (var type in GameTypes())
        {
            foreach (var field in type.GetFields(Statics))
            {
                var name = NameOf(type, field);
                // Constants cannot change and kept fields are meant to stay. Compiler-made fields
                // are caches, except a backing field, which holds the state of an auto-property.
                if (field.IsLiteral || Kept.ContainsKey(name) || (IsCompilerMade(field) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)))
                {
                    continue;
                }

                // A settable field is state whatever its type, even when it holds null now, since
                // it can be replaced as a whole.
                if (!field.IsInitOnly)
                {
                    yield return new FieldPlace(name, field, null);
                    continue;
                }

                // A readonly field always refers to the same object, so only the object's contents
                // can change.
                var held = field.GetValue(null);
                if (IsGrowable(field))
                {
                    yield return new CollectionPlace(name, held!);
                }
                else if (held is not null && IsServiceObject(held.GetType()))
                {
                    // Goes one level down only: objects held by these inner fields are not opened
                    // in turn, and Kept is not consulted for them.
                    foreach (var inner in held.GetType().GetFields(Members))
                    {
                        var innerName = held.GetType().Name + "." + inner.Name;
                        if (!inner.IsInitOnly)
                        {
                            yield return new FieldPlace(innerName, inner, held);
                        }
                        else if (IsGrowable(inner))
                        {
                            yield return new CollectionPlace(innerName, inner.GetValue(held)!);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The persistent values the game holds in static fields, each with its Value property.</summary>
    private static IEnumerable<(string Name, object Holder, PropertyInfo Value)> PersistentValues()
    {
        foreach (var type in GameTypes())
        {
            foreach (var field in type.GetFields(Statics))
            {
                // The static field itself is readonly; what changes between runs is the Value of
                // the object it holds.
                if (field.IsInitOnly && field.GetValue(null) is { } held && IsPersistentValue(held.GetType()))
                {
                    yield return (NameOf(type, field), held, held.GetType().GetProperty("Value")!);
                }
            }
        }
    }

    /// <summary>
    /// Recognised by shape, its namespace and a public ResetIsLoaded method, so a new kind of
    /// persistent value is picked up without being listed.
    /// </summary>
    private static bool IsPersistentValue(Type type) => type.Namespace == typeof(QBSaveUtility).Namespace && type.GetMethod("ResetIsLoaded") is not null;

    // A game object held by a static for good, whose own fields are state: not a value, a component or a persistent value.
    private static bool IsServiceObject(Type type) =>
        type.Assembly == typeof(GameStatics).Assembly && type.IsClass && !typeof(Component).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type) && !IsPersistentValue(type) && type.GetMethod("<Clone>$") is null;

    // A field declared as a collection that grows: a table declared read-only is content, not state.
    private static bool IsGrowable(FieldInfo field) =>
        field.FieldType.IsConstructedGenericType && Growable.Contains(field.FieldType.GetGenericTypeDefinition());

    /// <summary>
    /// The scene singleton of the battle controller becomes
    /// "SceneSingleton&lt;BattleController&gt;", with the arity mark cut off, and a backing field
    /// "&lt;Clock&gt;k__BackingField" becomes "Clock". The namespace is left out.
    /// </summary>
    private static string NameOf(Type type, FieldInfo field)
    {
        var typeName = type.IsConstructedGenericType ? $"{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(",", type.GenericTypeArguments.Select(a => a.Name))}>" : type.Name;
        var fieldName = field.Name.EndsWith("k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
        return typeName + "." + fieldName;
    }

    /// <summary>A value of the type that differs from the one given.</summary>
    private static object? Fabricate(Type type, object? now)
    {
        // A nullable flips between empty and filled: a null int? becomes 7, and one with a value
        // becomes null.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return now is null ? Fabricate(inner, null) : null;
        }

        // The order of the arms matters: enums and tuples are value types too, so they must come
        // before the arm that throws. A tuple ignores the current value, so (int, bool) gives (7,
        // true). The last arm makes an object without running its constructor; its fields are zero
        // or null, and it serves only to be told apart by reference.
        return type switch
        {
            _ when type == typeof(bool) => !(bool)(now ?? false),
            _ when type == typeof(int) => (int)(now ?? 0) + 7,
            _ when type == typeof(float) => (float)(now ?? 0f) + 7f,
            _ when type == typeof(double) => (double)(now ?? 0d) + 7d,
            _ when type == typeof(string) => (string?)now + "~",
            _ when type == typeof(DateTime) => ((DateTime)(now ?? DateTime.UnixEpoch)).AddDays(3),
            _ when type.IsEnum => Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(now)) ?? Enum.ToObject(type, 1),
            _ when typeof(Delegate).IsAssignableFrom(type) => Stand(type),
            _ when type.IsConstructedGenericType && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal) =>
                Activator.CreateInstance(type, [.. type.GenericTypeArguments.Select(a => Fabricate(a, null))]),
            _ when type.IsValueType => throw new InvalidOperationException($"No stand-in value for {type.Name}: teach this test one."),
            _ when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
            _ => RuntimeHelpers.GetUninitializedObject(Concrete(type)),
        };
    }

    /// <summary>
    /// Compiles a delegate that ignores its arguments and returns the default, so a reset that
    /// happens to call it gets false, zero or null and no side effect.
    /// </summary>
    private static Delegate Stand(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// An abstract class or interface is stood in for by the first concrete class that fits, from
    /// the game and then from Component's assembly. First throws when there is none, and the test's
    /// Dirty then names the field.
    /// </summary>
    private static Type Concrete(Type type) => !type.IsAbstract && !type.IsInterface ? type
        : GameTypes().Concat(typeof(Component).Assembly.GetTypes()).First(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.IsGenericTypeDefinition);

    /// <summary>
    /// One thing a reset must put back. The fresh value handed to the other methods must come from
    /// the same place's Read, as its meaning differs: a field's value, or a collection's item
    /// count.
    /// </summary>
    private abstract class StatePlace(string name)
    {
        public string Name => name;

        public abstract object? Read();

        public abstract object? Dirty(object? fresh);

        public abstract bool IsFresh(object? fresh, object? dirty);

        public abstract void Restore(object? fresh);
    }

    /// <summary>
    /// The holder is null for a static field and the owning object for a field inside a service
    /// object.
    /// </summary>
    private sealed class FieldPlace(string name, FieldInfo field, object? holder) : StatePlace(name)
    {
        public override object? Read() => field.GetValue(holder);

        public override object? Dirty(object? fresh)
        {
            // Returned to the caller so that IsFresh can later recognise this very object.
            var dirty = Fabricate(field.FieldType, fresh);
            field.SetValue(holder, dirty);
            return dirty;
        }

        // A value must be the fresh one again; an object need only not be the stand-in (a reset may make a new one).
        public override bool IsFresh(object? fresh, object? dirty)
        {
            var now = Read();
            return field.FieldType.IsValueType || field.FieldType == typeof(string) ? Equals(now, fresh)
                : fresh is null ? now is null : !ReferenceEquals(now, dirty);
        }

        public override void Restore(object? fresh) => field.SetValue(holder, fresh);
    }

    // The item put in is taken out again afterwards, whatever the reset did.
    private sealed class CollectionPlace(string name, object collection) : StatePlace(name)
    {
        /// <summary>
        /// Set by Dirty and needed by Restore to take out the same item.
        /// </summary>
        private object? added;

        /// <summary>
        /// The count stands for the contents: a list of 3 is dirtied to 4 and must be back at 3.
        /// </summary>
        public override object? Read() => Count();

        public override object? Dirty(object? fresh)
        {
            var type = collection.GetType();
            if (collection is IDictionary dictionary)
            {
                var arguments = type.GetGenericArguments();
                added = Fabricate(arguments[0], null)!;
                // Add throws if the made-up key is already present, rather than overwriting an
                // entry of the game's.
                dictionary.Add(added, Fabricate(arguments[1], null));
                return null;
            }

            // Lists and sets have Add, queues Enqueue and stacks Push.
            var put = type.GetMethod("Add") ?? type.GetMethod("Enqueue") ?? type.GetMethod("Push")!;
            added = Fabricate(put.GetParameters()[0].ParameterType, null);
            put.Invoke(collection, [added]);
            return null;
        }

        public override bool IsFresh(object? fresh, object? dirty) => Equals(Count(), fresh);

        public override void Restore(object? fresh)
        {
            // Leaves early when the reset did its work, and also when Dirty failed before adding,
            // so the item is not needed while it is still null.
            if (Equals(Count(), fresh))
            {
                return;
            }

            // Dictionaries go first, because theirs is a removal by key and not by item.
            if (collection is IDictionary dictionary)
            {
                dictionary.Remove(added!);
            }
            else if (collection.GetType().GetMethod("Remove", [added!.GetType()]) is { } remove)
            {
                remove.Invoke(collection, [added]);
            }
            else
            {
                // A queue or a stack gives no way to take one item out: it held nothing of the game's before.
                collection.GetType().GetMethod("Clear")!.Invoke(collection, null);
            }
        }

        /// <summary>
        /// Read by reflection because the item type is unknown here and HashSet&lt;T&gt; does not
        /// implement the non-generic ICollection.
        /// </summary>
        private int Count() => (int)collection.GetType().GetProperty("Count")!.GetValue(collection)!;
    }
}
