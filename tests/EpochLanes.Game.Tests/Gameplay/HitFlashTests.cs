/*
 * Checks what a hit looks like by reading the headless backend's flash figures and the sprites'
 * own values after a set number of frames. A blow is dealt through Damage, one or two frames are
 * run so that it is drawn, and more frames then let the effect run out. The reduced-motion setting
 * and the field are static, hence the serial collection.
 */
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class HitFlashTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_struck_unit_or_base_is_drawn_lit_towards_white_for_a_moment_then_in_its_own_colours(bool struckBase)
    {
        var battle = Build(_realRigs: true);
        battle.Play();
        battle.Run(1);
        var unit = Summon(CharacterIds.StoneChar1, false, 0f);
        // Ample health keeps the unit alive through the test, so its sprites are still there to be
        // inspected.
        unit.currentHealth = 1000f;
        battle.Run(2);
        // With nothing lit beforehand, the count after the blow can come only from the struck
        // look.
        Assert.Equal(0, battle.Host.Backend.LastFlashedQuadCount);

        Destroyable struck = struckBase ? Field.opponentSpawn! : unit;
        var look = struckBase ? Field.opponentSpawn!.flash!.SceneObject : unit.VisibleRenderer!.SceneObject;
        var pieces = new List<SpriteRenderer>();
        look.GetComponentsInChildren(pieces);
        var colours = pieces.Select(p => p.Color).ToArray();
        struck.Damage(1f);
        battle.Run(1);

        // Every piece shown of the struck look, and nothing else, lights up.
        var shown = pieces.Count(p => p.IsActiveAndEnabled && p.Sprite is not null);
        Assert.Equal(shown, battle.Host.Backend.LastFlashedQuadCount);
        Assert.InRange(battle.Host.Backend.LastStrongestFlash, 0.3f, HitFlash.Strength);
        // The flash is held apart from Color, so a piece's own tint must not change even while it
        // is lit.
        Assert.Equal(colours, pieces.Select(p => p.Color));

        // The duration is rounded up to whole frames and comes on top of the frame already run, so
        // the flash must be over.
        battle.Run((int)MathF.Ceiling(HitFlash.Duration / Sixtieth));
        Assert.Equal(0, battle.Host.Backend.LastFlashedQuadCount);
        Assert.All(pieces, p => Assert.Equal(0f, p.Flash));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_a_struck_base_neither_flashes_nor_shakes(bool reduced)
    {
        var battle = Build(_realRigs: true);
        DesktopSettings.ReduceMotion = reduced;
        battle.Play();
        battle.Run(2);
        var spawn = Field.opponentSpawn!;
        var look = spawn.shake!.Transform;
        var rest = look.LocalPosition;

        spawn.Damage(1f);
        battle.Run(2);

        // Comparing with the flag tests both ways: without reduced motion the base must flash and
        // be off its resting place.
        Assert.Equal(reduced, battle.Host.Backend.LastFlashedQuadCount == 0);
        Assert.Equal(reduced, look.LocalPosition == rest);
        battle.Run(30);
        Assert.Equal(rest, look.LocalPosition);
    }
}
