/*
 * Holds one shared set of synthesised clips for the whole process. The first read of Instance, or
 * a call to SynthesiseAsync, runs the private constructor once through a Lazy; it fills every
 * property, and later callers get the same finished object. Single sounds are one clip each, while
 * battle sounds are lists built by Make from a variant number.
 */
using EpochLanes.Engine.Audio;

namespace EpochLanes.Game.Content.Sounds;

/// <summary>Every clip of the game, synthesised once per process on first use.</summary>
public sealed class GameSounds
{
    /// <summary>
    /// Variant numbers run from 0 to 2; the formulas in EffectSounds shift pitch or noise seed by
    /// them, so check their ranges before raising this.
    /// </summary>
    private const int Variants = 3;

    /// <summary>
    /// One thread runs the constructor while others wait for it. If it throws, the exception is
    /// cached and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<GameSounds> All = new(() => new GameSounds(), LazyThreadSafetyMode.ExecutionAndPublication);

    private GameSounds()
    {
        // The music's loop takes about as long as every other clip together: it is made on a worker of its own meanwhile.
        var loop = Task.Run(BattleMusic.Loop);
        ButtonClick = EffectSounds.ButtonClick();
        HoverTick = EffectSounds.HoverTick();
        EpicButtonClick = EffectSounds.EpicButtonClick();
        CoinReward = EffectSounds.CoinReward();
        EnemyDied = EffectSounds.EnemyDied();
        SpawnDestroyed = EffectSounds.SpawnDestroyed();
        UnitUnlocked = EffectSounds.UnitUnlocked();
        Evolution = EffectSounds.Evolution();
        LevelWon = EffectSounds.LevelWon();
        LevelLost = EffectSounds.LevelLost();
        BattleMusicStart = BattleMusic.Start();
        // Each call makes a list of three clips, synthesised one after another on the constructing
        // thread.
        Blunt = Make(EffectSounds.Blunt);
        Throw = Make(EffectSounds.Throw);
        Spear = Make(EffectSounds.Spear);
        FryingPan = Make(EffectSounds.FryingPan);
        Sword = Make(EffectSounds.Sword);
        Archer = Make(EffectSounds.Archer);
        ArrowHit = Make(EffectSounds.ArrowHit);
        Pistol = Make(EffectSounds.Pistol);
        CannonFired = Make(EffectSounds.CannonFired);
        CannonHit = Make(EffectSounds.CannonHit);
        Rifle = Make(EffectSounds.Rifle);
        // Blocks until the worker is done, so no caller sees the set without its loop.
        // BattleMusic.Loop must not read Instance: it would wait for this constructor while this
        // constructor waits for it.
        BattleMusicLoop = loop.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The first read blocks its thread for the whole synthesis unless SynthesiseAsync has finished
    /// before.
    /// </summary>
    public static GameSounds Instance => All.Value;

    /// <summary>Synthesises every clip on a worker thread; clips made already are handed over at once.</summary>
    public static Task<GameSounds> SynthesiseAsync() => All.IsValueCreated ? Task.FromResult(All.Value) : Task.Run(() => All.Value);

    public AudioClip ButtonClick { get; }

    public AudioClip HoverTick { get; }

    public AudioClip EpicButtonClick { get; }

    public AudioClip CoinReward { get; }

    public AudioClip EnemyDied { get; }

    public AudioClip SpawnDestroyed { get; }

    public AudioClip UnitUnlocked { get; }

    public AudioClip Evolution { get; }

    public AudioClip LevelWon { get; }

    public AudioClip LevelLost { get; }

    public AudioClip BattleMusicStart { get; }

    public AudioClip BattleMusicLoop { get; }

    public IReadOnlyList<AudioClip> Blunt { get; }

    public IReadOnlyList<AudioClip> Throw { get; }

    public IReadOnlyList<AudioClip> Spear { get; }

    public IReadOnlyList<AudioClip> FryingPan { get; }

    public IReadOnlyList<AudioClip> Sword { get; }

    public IReadOnlyList<AudioClip> Archer { get; }

    public IReadOnlyList<AudioClip> ArrowHit { get; }

    public IReadOnlyList<AudioClip> Pistol { get; }

    public IReadOnlyList<AudioClip> CannonFired { get; }

    public IReadOnlyList<AudioClip> CannonHit { get; }

    public IReadOnlyList<AudioClip> Rifle { get; }

    /// <summary>Every clip once, for checks.</summary>
    public IEnumerable<AudioClip> Everything()
    {
        // Yields 12 single clips and then 11 lists of 3, 45 in all. The list is kept by hand, so a
        // new clip property has to be added here too.
        yield return ButtonClick;
        yield return HoverTick;
        yield return EpicButtonClick;
        yield return CoinReward;
        yield return EnemyDied;
        yield return SpawnDestroyed;
        yield return UnitUnlocked;
        yield return Evolution;
        yield return LevelWon;
        yield return LevelLost;
        yield return BattleMusicStart;
        yield return BattleMusicLoop;
        foreach (var list in (IReadOnlyList<AudioClip>[])[Blunt, Throw, Spear, FryingPan, Sword, Archer, ArrowHit, Pistol, CannonFired, CannonHit, Rifle])
        {
            foreach (var clip in list)
            {
                yield return clip;
            }
        }
    }

    /// <summary>
    /// The index doubles as the variant, so a clip's position in its list matches the number in its
    /// name: Blunt[1] is "blunt1".
    /// </summary>
    private static AudioClip[] Make(Func<int, AudioClip> make)
    {
        var clips = new AudioClip[Variants];
        for (var i = 0; i < Variants; i++)
        {
            clips[i] = make(i);
        }

        return clips;
    }
}
