using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Core;

/// <summary>The running engine: scenes, the components in execution order, routines and the frame step.</summary>
public sealed class World
{
    private static World? current;

    private readonly List<Component> updateList = [];

    // Beside the update list: whether each of its components runs, kept by the components as they change, so the
    // pass reads one flag a component instead of the many that sit idle on inactive objects.
    private bool[] updates = new bool[256];
    private readonly List<Component> pending = [];
    private List<Component> startQueue = [];
    private List<Component> startingNow = [];
    private readonly List<SceneObject> destroyObjects = [];
    private readonly List<Component> destroyComponents = [];
    private readonly List<IDrawPass> drawPasses = [];
    private long nextSequence;
    private bool memoryReleaseAsked;

    private World()
    {
        LoadingScene = new Scene(0, "Loading") { IsLoaded = true };
        ActiveScene = LoadingScene;
        CreationScene = LoadingScene;
        Routines = new RoutineRunner();
        Scenes = new SceneLoader(this);
        AddDrawPass(SpritePass);
    }

    /// <summary>The world the engine is running; created on first use.</summary>
    public static World Current => current ??= new World();

    /// <summary>The scene that is alive now.</summary>
    public Scene ActiveScene { get; internal set; }

    internal Scene LoadingScene { get; }

    /// <summary>Where new objects go: the scene being prepared while its builder runs, else the active scene.</summary>
    internal Scene CreationScene { get; set; }

    public RoutineRunner Routines { get; }

    public SceneLoader Scenes { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>Everything that sounds.</summary>
    public Audio.AudioMixer Audio { get; } = new();

    /// <summary>The world's renderers and cameras.</summary>
    public WorldSpritePass SpritePass { get; } = new();

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Tests set this so that an exception in a hook fails the test instead of being logged.</summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>False for a world nobody looks at (the simulator): frames build no draw list and render nothing.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>
    /// False for a world nobody plays by keys or gamepad (the simulator): no control holds the focus, so the frame
    /// skips the hit tests that keep it on something the pointer could press.
    /// </summary>
    public bool KeepsFocus { get; set; } = true;

    /// <summary>Starts a fresh world: every object, routine and timer is gone. Tests and hosts call it.</summary>
    public static World Reset()
    {
        GameTime.Reset();
        GameInput.Reset();
        current = new World();
        return current;
    }

    /// <summary>
    /// Says that what a stretch of play allocated is done with (a battle has ended): the next frame asks the backend to
    /// hand the freed memory back to the system, since a game that allocates nothing per frame would otherwise keep it.
    /// </summary>
    public void RequestMemoryRelease() => memoryReleaseAsked = true;

    public void AddDrawPass(IDrawPass pass)
    {
        drawPasses.Add(pass);
        drawPasses.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
    }

    /// <summary>This world's draw pass of a kind, made by <paramref name="create"/> and added on first use.</summary>
    public T DrawPass<T>(Func<World, T> create)
        where T : class, IDrawPass
    {
        ArgumentNullException.ThrowIfNull(create);
        foreach (var pass in drawPasses)
        {
            if (pass is T found)
            {
                return found;
            }
        }

        var made = create(this);
        AddDrawPass(made);
        return made;
    }

    /// <summary>One frame: input, time, Start, Update, routines, destruction, drawing, end-of-frame routines.</summary>
    public void Step(float unscaledDelta, in InputState input, IRenderBackend? backend = null)
    {
        GameInput.Set(input);
        AppWindow.ApplyInput(input);
        GameTime.Advance(unscaledDelta);

        MergePending();
        RunStarts();
        RunUpdates();

        Routines.ResumeFrame();
        Scenes.Tick();
        FinishDestroys();

        if (Draws)
        {
            DrawList.Clear();
            var worldEnded = false;
            foreach (var pass in drawPasses)
            {
                if (!worldEnded && pass.DrawOrder > WorldSpritePass.Order)
                {
                    DrawList.EndWorld();
                    worldEnded = true;
                }

                pass.Build(DrawList);
            }

            if (!worldEnded)
            {
                DrawList.EndWorld();
            }

            if (memoryReleaseAsked)
            {
                memoryReleaseAsked = false;
                DrawList.AddMemoryRelease();
            }

            backend?.Render(DrawList, ClearColor);
        }

        Routines.ResumeEndOfFrame();
        FinishDestroys();
    }

    internal void Register(Component component)
    {
        component.Sequence = ++nextSequence;
        if (HookTable.OverridesUpdate(component.GetType()))
        {
            pending.Add(component);
        }
    }

    internal void QueueStart(Component component) => startQueue.Add(component);

    internal void QueueDestroy(SceneObject obj) => destroyObjects.Add(obj);

    internal void QueueDestroy(Component component) => destroyComponents.Add(component);

    internal void Invoke(Component component, HookKind hook)
    {
        try
        {
            component.RunHook(hook);
        }
        catch (Exception e) when (!RethrowHookExceptions)
        {
            LogHookFailure(component, hook, e);
        }
    }

    private static void LogHookFailure(Component component, HookKind hook, Exception e) =>
        Log.Error($"{hook} of {component.GetType().Name} on '{component.SceneObject}' failed", e);

    /// <summary>Destroys everything not marked to survive in the active scene; called when the next scene takes over.</summary>
    internal void ReplaceActiveScene(Scene next)
    {
        var old = ActiveScene;
        for (var i = old.roots.Count - 1; i >= 0; i--)
        {
            var root = old.roots[i];
            if (root.SurvivesSceneChange && !root.IsDestroyed)
            {
                root.MoveToScene(next);
            }
            else
            {
                SceneObject.Destroy(root);
            }
        }

        FinishDestroys();
        old.IsLoaded = false;
        ActiveScene = next;
        CreationScene = next;
        next.IsLoaded = true;
        for (var i = 0; i < next.roots.Count; i++)
        {
            next.roots[i].RefreshActive();
        }
    }

    private void MergePending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        foreach (var c in pending)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var index = FindInsertIndex(c);
            updateList.Insert(index, c);
            if (updates.Length < updateList.Count)
            {
                Array.Resize(ref updates, updates.Length * 2);
            }

            Array.Copy(updates, index, updates, index + 1, updateList.Count - 1 - index);
            updates[index] = c.Updates;
            c.InUpdateList = true;
        }

        pending.Clear();
    }

    private int FindInsertIndex(Component c)
    {
        var order = c.ExecutionOrder;
        int lo = 0, hi = updateList.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            var m = updateList[mid];
            var before = m.ExecutionOrder < order || (m.ExecutionOrder == order && m.Sequence < c.Sequence);
            if (before)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }

        (startingNow, startQueue) = (startQueue, startingNow);
        startingNow.Sort(static (a, b) =>
        {
            var byOrder = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var c in startingNow)
        {
            if (c.Started || !c.IsActiveAndEnabled || c.IsDestroyed)
            {
                continue;
            }

            c.Started = true;
            Invoke(c, HookKind.Start);
        }

        startingNow.Clear();
    }

    /// <summary>Takes a change of whether <paramref name="component"/> runs, if it is in this world's update list.</summary>
    internal void RefreshUpdates(Component component)
    {
        // The list is sorted by order and sequence, and no two components share a sequence.
        var index = FindInsertIndex(component);
        if (index < updateList.Count && updateList[index] == component)
        {
            updates[index] = component.Updates;
        }
    }

    // One guard for the whole pass rather than one per component: a throw is logged and the pass goes on with the next.
    private void RunUpdates()
    {
        var list = updateList;
        var runs = updates;
        var i = 0;
        while (i < list.Count)
        {
            Component? current = null;
            try
            {
                for (; i < list.Count; i++)
                {
                    if (runs[i])
                    {
                        current = list[i];
                        current.RunUpdate();
                    }
                }
            }
            catch (Exception e) when (!RethrowHookExceptions)
            {
                LogHookFailure(current!, HookKind.Update, e);
                i++;
            }
        }
    }

    private void FinishDestroys()
    {
        if (destroyObjects.Count == 0 && destroyComponents.Count == 0)
        {
            return;
        }

        // Hooks run here may destroy more; keep going until nothing is queued.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            for (var i = 0; i < destroyComponents.Count; i++)
            {
                destroyComponents[i].FinishDestroy();
            }

            destroyComponents.Clear();
            for (var i = 0; i < destroyObjects.Count; i++)
            {
                destroyObjects[i].FinishDestroy();
            }

            destroyObjects.Clear();
        }

        var kept = 0;
        for (var i = 0; i < updateList.Count; i++)
        {
            var c = updateList[i];
            if (!c.IsDestroyed)
            {
                updateList[kept] = c;
                updates[kept] = updates[i];
                kept++;
            }
        }

        updateList.RemoveRange(kept, updateList.Count - kept);
    }
}
