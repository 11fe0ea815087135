/*
 * Checks which sprite drawers a UnitRenderer switches on, and what sprite and colour they get, for
 * a given weapon and set of part sprites. Renderer builds a rig through Drawer, a test may then
 * alter its fields, and UpdateRenderingData has to run before the drawers are read. The last test
 * instead covers animation requests on a rig with no state machine.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class UnitRendererTests
{
    private static readonly Texture Page = Texture.CreateWhite();
    private static readonly Sprite Picture = new("part", Page, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
    private static readonly Sprite WeaponPicture = new("weapon", Page, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f));

    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>A renderer with a skin and an armour drawer on each left arm, and both weapon drawers.</summary>
    private static UnitRenderer Renderer(WeaponType weapon, Sprite? weaponSprite, bool armourPictures = true)
    {
        var root = new SceneObject("rig");
        var renderer = root.AddComponent<UnitRenderer>();
        renderer.weaponRenderer.type = weapon;
        renderer.weaponRenderer.sprite = weaponSprite;
        renderer.weaponRenderer.spriteRendererMelee = Drawer(root, "melee");
        renderer.weaponRenderer.spriteRendererBow = Drawer(root, "bow");
        // Torso is the control: it is no left arm part, so the weapon must not affect it. Skin and
        // armour get separate drawers for the same part, so each list can be checked alone.
        foreach (var part in new[] { RenderSprite.LeftArmUpper, RenderSprite.LeftHand, RenderSprite.AltLeftArmUpper, RenderSprite.AltLeftHand, RenderSprite.Torso })
        {
            renderer.skinRenderers.Add(new RenderData { spriteType = part, renderer = Drawer(root, $"skin {part}"), sprite = Picture });
            renderer.armourRenderers.Add(new RenderData { spriteType = part, renderer = Drawer(root, $"armour {part}"), sprite = armourPictures ? Picture : null });
        }

        renderer.outlierSkinRenderers.Add(Drawer(root, "outlier"));
        return renderer;
    }

    private static SpriteRenderer Drawer(SceneObject root, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(root);
        return obj.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Single throws if the list holds no entry or two for the part, so a wrongly built rig fails
    /// here and not with a misleading flag.
    /// </summary>
    private static bool Shown(UnitRenderer renderer, List<RenderData> parts, RenderSprite part) =>
        parts.Single(p => p.spriteType == part).renderer!.Enabled;

    [Theory]
    [InlineData(WeaponType.SingleHanded, false)]
    [InlineData(WeaponType.TwoHanded, true)]
    [InlineData(WeaponType.Bow, false)]
    [InlineData(WeaponType.Gun, false)]
    public void Only_a_two_handed_weapon_shows_the_reaching_left_arm(WeaponType weapon, bool reaching)
    {
        var renderer = Renderer(weapon, WeaponPicture);

        renderer.UpdateRenderingData();

        // The two left arms exclude each other: for TwoHanded the Alt pair is enabled and the
        // plain pair disabled, and for the other three weapons it is the reverse.
        Assert.Equal(reaching, Shown(renderer, renderer.skinRenderers, RenderSprite.AltLeftArmUpper));
        Assert.Equal(reaching, Shown(renderer, renderer.skinRenderers, RenderSprite.AltLeftHand));
        Assert.Equal(!reaching, Shown(renderer, renderer.skinRenderers, RenderSprite.LeftArmUpper));
        Assert.Equal(!reaching, Shown(renderer, renderer.skinRenderers, RenderSprite.LeftHand));
        Assert.True(Shown(renderer, renderer.skinRenderers, RenderSprite.Torso));
    }

    [Fact]
    public void Armour_with_a_picture_is_shown_and_armour_without_one_is_hidden_whatever_the_left_arm_rule_says()
    {
        var dressed = Renderer(WeaponType.TwoHanded, WeaponPicture);
        var bare = Renderer(WeaponType.SingleHanded, WeaponPicture, armourPictures: false);

        dressed.UpdateRenderingData();
        bare.UpdateRenderingData();

        // TwoHanded hides the plain left arm of the skin, yet armour parts with a sprite have to
        // stay enabled, LeftArmUpper and LeftHand included.
        Assert.All(dressed.armourRenderers, p => Assert.True(p.renderer!.Enabled));
        Assert.All(dressed.armourRenderers, p => Assert.Same(Picture, p.renderer!.Sprite));
        Assert.All(bare.armourRenderers, p => Assert.False(p.renderer!.Enabled));
    }

    [Theory]
    [InlineData(WeaponType.SingleHanded, true, true, false)]
    [InlineData(WeaponType.Bow, true, false, true)]
    [InlineData(WeaponType.Gun, false, false, false)]
    public void The_weapon_picture_goes_in_the_hand_or_on_the_bow_and_no_picture_hides_both(WeaponType weapon, bool hasPicture, bool hand, bool bow)
    {
        // Gun comes with no sprite, so that row shows a null sprite disabling both drawers and
        // says nothing of a gun that has one.
        var renderer = Renderer(weapon, hasPicture ? WeaponPicture : null);

        renderer.UpdateRenderingData();

        Assert.Equal(hand, renderer.weaponRenderer.spriteRendererMelee!.Enabled);
        Assert.Equal(bow, renderer.weaponRenderer.spriteRendererBow!.Enabled);
        if (hasPicture)
        {
            // The sprite is compared on the bow drawer even for SingleHanded, so it must be
            // assigned there while that drawer is disabled.
            Assert.Same(WeaponPicture, renderer.weaponRenderer.spriteRendererBow.Sprite);
        }
    }

    [Fact]
    public void Skin_drawers_take_their_picture_even_an_empty_one_and_the_skin_colour()
    {
        var renderer = Renderer(WeaponType.SingleHanded, null);
        renderer.skinColour = new Color(0.8f, 0.6f, 0.4f, 1f);
        // The last entry is Torso. Its drawer starts with an old sprite, so the null seen
        // afterwards proves that UpdateRenderingData overwrote it, not that it was never set.
        renderer.skinRenderers[^1].sprite = null;
        renderer.skinRenderers[^1].renderer!.Sprite = Picture;

        renderer.UpdateRenderingData();

        Assert.All(renderer.skinRenderers, p => Assert.Equal(renderer.skinColour, p.renderer!.Color));
        Assert.Null(renderer.skinRenderers[^1].renderer!.Sprite);
        Assert.Equal(renderer.skinColour, renderer.outlierSkinRenderers[0].Color);
        // A new instance is needed to read the default colour, because this test replaced it on
        // its own renderer.
        Assert.Equal(Color.FromRgba(164, 77, 32), new UnitRenderer().skinColour);
    }

    [Fact]
    public void A_renderer_without_a_state_machine_still_records_the_request()
    {
        var renderer = Renderer(WeaponType.SingleHanded, null);

        renderer.PlayAnimation(AnimationType.Walk);
        renderer.ActivateRapidAttack(true);
        host.Step();

        Assert.Equal(AnimationType.Walk, renderer.prevAnimType);
        Assert.Null(renderer.GetProjectileSpawnPoint());
    }
}
