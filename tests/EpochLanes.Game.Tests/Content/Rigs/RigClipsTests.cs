/*
 * Plays the rigs' attack clips on a headless host and checks when their events reach the unit that
 * owns the rig. A RecordingOwner is registered with the renderer, attacks are requested, and the
 * recorded times are compared with the Attacks table. The other test does the same for a miner,
 * counting swings only.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Tests.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Tests.Content.Rigs;

[Collection(GameCollection.Name)]
public sealed class RigClipsTests
{
    /// <summary>
    /// More than one, so that the clip's loop is tested as well as its first play.
    /// </summary>
    private const int Swings = 3;

    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>Who strikes or launches, how long a swing takes and when in it the blow lands or the projectile leaves.</summary>
    private static readonly (CharacterIds Id, bool Rapid, bool Launches, float Swing, float Beat)[] Attacks =
    [
        (CharacterIds.StoneChar1, false, false, 0.9f, 0.42f),
        (CharacterIds.StoneChar2, false, true, 1f, 0.48f),
        (CharacterIds.StoneChar3, false, false, 1.1f, 0.6f),
        (CharacterIds.FarmMelee, false, false, 1f, 0.5f),
        (CharacterIds.FarmRanged, false, true, 1.2f, 0.84f),
        (CharacterIds.MedievalRanged, false, true, 1.2f, 0.76f),
        (CharacterIds.MedievalTank, false, false, 0.85f, 0.42f),
        (CharacterIds.RenaissanceRanged, false, true, 1f, 0.5f),
        (CharacterIds.RenaissanceTank, false, true, 1.4f, 0.86f),
        (CharacterIds.ModernMelee, true, false, 0.8f / 1.8f, 0.4f / 1.8f),
        (CharacterIds.ModernRanged, true, true, 0.45f, 0.12f),
        (CharacterIds.ModernTank, true, true, 0.45f, 0.12f),
    ];

    /// <summary>
    /// Runs each attack with coarse 0.2 second frames and with 60 frames a second, since events
    /// must be neither skipped nor doubled at either rate. The row's index is passed and the test
    /// looks the row up.
    /// </summary>
    public static TheoryData<int, float> AttacksAndSteps()
    {
        var data = new TheoryData<int, float>();
        for (var i = 0; i < Attacks.Length; i++)
        {
            data.Add(i, 0.2f);
            data.Add(i, 1f / 60f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AttacksAndSteps))]
    public void An_attack_lands_or_launches_once_per_swing_on_its_beat(int attack, float step)
    {
        var (id, rapid, launches, swing, beat) = Attacks[attack];
        var rig = SceneObject.Instantiate(CharacterRigs.Template(id, false));
        var renderer = rig.GetComponent<UnitRenderer>()!;
        var owner = new RecordingOwner();
        renderer.RegisterBattleUnitInstance(owner);
        renderer.ActivateRapidAttack(rapid);
        renderer.PlayAnimation(AnimationType.Attack);

        // The attack starts at the end of the frame that asks for it.
        host.Step(step);
        // Read after the first step, so the due times count from the clip's real start.
        var start = GameTime.Time;
        // The small tolerance keeps rounding from adding a frame beyond the last swing.
        while (GameTime.Time < start + (swing * Swings) - 1e-4)
        {
            // Asked again every frame; a restart would push the beat back and fail the timing.
            renderer.PlayAnimation(AnimationType.Attack);
            host.Step(step);
        }

        var hits = launches ? owner.Launches : owner.Blows;
        Assert.Empty(launches ? owner.Blows : owner.Launches);
        Assert.Equal(Swings, hits.Count);
        for (var i = 0; i < Swings; i++)
        {
            // StoneChar1's second blow is due 0.42 + 0.9 = 1.32 seconds after the start. An event
            // is seen only at a frame's end, so with 0.2 second frames anything up to 1.52 passes.
            var due = start + beat + (i * swing);
            Assert.InRange(hits[i], due - 1e-4, due + step + 1e-4);
        }
    }

    [Fact]
    public void A_miner_hears_one_swing_per_blow()
    {
        var rig = SceneObject.Instantiate(CharacterRigs.Template(CharacterIds.StoneChar1, true));
        var renderer = rig.GetComponent<UnitRenderer>()!;
        var miner = new RecordingOwner();
        renderer.RegisterMinerInstance(miner);
        renderer.PlayAnimation(AnimationType.Attack);

        // Four swings of 0.9 seconds from a single request, so the clip has to loop by itself; the
        // last blow falls near 3.12 of 3.6 seconds.
        host.Run(0.9f * 4f, 1f / 60f);

        Assert.Equal(4, miner.Swings.Count);
        Assert.Same(miner, rig.GetComponent<UnitAnimEventListener>()!.miner);
    }
}
