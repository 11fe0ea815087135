/*
 * Checks the character rigs: that each template has the parts, drawers and wiring its role calls
 * for, that copies refer to their own parts and not the template's, and that the drawn sizes keep
 * the roles apart. CharacterRoles says what each id should be, and Within decides whether a part
 * belongs to a rig. Sizes come from the headless host's draw list, so the size test needs a camera
 * and steps the host around each rig.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Content.Rigs;

[Collection(GameCollection.Name)]
public sealed class CharacterRigsTests
{
    /// <summary>
    /// Required of every rig, whatever its role.
    /// </summary>
    private static readonly RigPart[] Figure = [RigPart.Body, RigPart.Pelvis, RigPart.Torso, RigPart.Head];
    /// <summary>
    /// Required of every rig but ModernTank's, towers included.
    /// </summary>
    private static readonly RigPart[] Arms =
    [
        RigPart.LeftArmUpper, RigPart.LeftArmLower, RigPart.LeftHand, RigPart.AltLeftArmUpper, RigPart.AltLeftArmLower, RigPart.AltLeftHand,
        RigPart.RightArmUpper, RigPart.RightArmLower, RigPart.RightHand, RigPart.Weapon,
    ];

    /// <summary>
    /// Required of melee and ranged units and of RenaissanceTank, the one tank that must have legs.
    /// </summary>
    private static readonly RigPart[] Legs = [RigPart.LeftLegUpper, RigPart.LeftLegLower, RigPart.RightLegUpper, RigPart.RightLegLower];

    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Two cases per id: true for the player's side, false for the opponent's.
    /// </summary>
    public static TheoryData<CharacterIds, bool> EveryRig()
    {
        var data = new TheoryData<CharacterIds, bool>();
        foreach (var id in Enum.GetValues<CharacterIds>())
        {
            data.Add(id, true);
            data.Add(id, false);
        }

        return data;
    }

    /// <summary>
    /// Compares one template with a list of parts built up from its role. The list is a minimum: a
    /// rig with parts beyond it still passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryRig))]
    public void Every_character_has_a_rig_for_each_side_with_its_parts_drawers_and_launch_point(CharacterIds id, bool player)
    {
        var rig = CharacterRigs.Template(id, player);
        var animator = rig.GetComponent<Animator>()!;
        var renderer = rig.GetComponent<UnitRenderer>()!;

        Assert.Equal(SortingLayers.Units, rig.GetComponent<SortingGroup>()!.SortingLayer);
        Assert.Same(UnitAnimatorController.Shared, animator.Controller);
        Assert.Same(animator, renderer.animator);
        Assert.Same(rig.GetComponent<UnitAnimEventListener>(), renderer.animsListener);
        Assert.Same(renderer.animsListener, animator.EventReceiver);
        // Parts is indexed by the RigPart value, so it has the full length even where a rig lacks
        // a part; such slots hold null.
        Assert.Equal((int)RigPart.Count, animator.Parts.Count);
        // The sides face each other by mirroring: a positive X scale is the player's, anything
        // else the opponent's.
        Assert.Equal(player, rig.Transform.LocalScale.X > 0f);

        // Adds up per role: a melee unit needs 4 figure, 10 arm and 4 leg parts, 18 in all; a
        // tower 14; ModernTank only the figure and a mount, 5; RenaissanceTank all four groups,
        // 19.
        var role = CharacterRoles[id];
        var expected = new List<RigPart>(Figure);
        if (id != CharacterIds.ModernTank)
        {
            expected.AddRange(Arms);
        }

        if (role is CharacterType.Melee or CharacterType.Ranged || id == CharacterIds.RenaissanceTank)
        {
            expected.AddRange(Legs);
        }

        if (role == CharacterType.Tank)
        {
            expected.Add(RigPart.Mount);
        }

        foreach (var part in expected)
        {
            // A filled slot is not enough: the transform must also sit under this rig, or
            // animating it would move something else.
            Assert.True(animator.Parts[(int)part] is { } t && Within(t, rig), $"{id} has no {part} of its own.");
        }

        Assert.True(renderer.GetProjectileSpawnPoint() is { } launch && Within(launch, rig), $"{id} has no launch point.");
        Assert.NotEmpty(renderer.skinRenderers);
        Assert.NotEmpty(renderer.armourRenderers);

        var drawers = new List<SpriteRenderer>();
        // Inactive children are included, so parts hidden at first are held to the same rules.
        rig.GetComponentsInChildren(drawers, includeInactive: true);
        Assert.All(drawers, d => Assert.Equal(SortingLayers.Units, d.SortingLayer));
        // A drawer may lack a sprite only while it is disabled.
        Assert.All(drawers, d => Assert.True(!d.Enabled || d.Sprite is not null, $"{id}: drawer '{d.SceneObject.Name}' shows nothing."));
        Assert.All(renderer.skinRenderers, p => Assert.Equal(renderer.skinColour, p.renderer!.Color));
    }

    /// <summary>
    /// Instantiating must redirect references inside the rig to the copy. One left pointing at the
    /// template would animate or recolour the template, and nothing would be seen on the copy.
    /// </summary>
    [Fact]
    public void A_copied_rig_animates_and_reports_through_its_own_parts()
    {
        var template = CharacterRigs.Template(CharacterIds.MedievalRanged, false);

        var copy = SceneObject.Instantiate(template);

        var animator = copy.GetComponent<Animator>()!;
        var renderer = copy.GetComponent<UnitRenderer>()!;
        Assert.All(animator.Parts, part => Assert.True(part is null || Within(part, copy)));
        // The check above lets null parts through, so the counts are compared to catch parts lost
        // in copying.
        Assert.Equal(template.GetComponent<Animator>()!.Parts.Count(p => p is not null), animator.Parts.Count(p => p is not null));
        Assert.Same(animator, renderer.animator);
        Assert.Same(copy.GetComponent<UnitAnimEventListener>(), animator.EventReceiver);
        Assert.True(Within(renderer.GetProjectileSpawnPoint()!, copy));
        Assert.All(renderer.skinRenderers.Concat(renderer.armourRenderers), p => Assert.True(Within(p.renderer!.Transform, copy)));
        // MedievalRanged is used because it carries a bow, whose drawer is one more reference to
        // redirect.
        Assert.True(Within(renderer.weaponRenderer.spriteRendererBow!.Transform, copy));
    }

    /// <summary>
    /// Both sides hang under the same unit as children, and must be copies: parenting the template
    /// itself would tie it to this one unit.
    /// </summary>
    [Fact]
    public void A_unit_template_carries_both_sides_of_its_character()
    {
        var unit = SceneObject.CreateTemplate("Unit");

        var (player, opponent) = CharacterRigs.AddBothSides(CharacterIds.FarmTank, unit);

        Assert.Same(unit, player.SceneObject.Parent);
        Assert.Same(unit, opponent.SceneObject.Parent);
        Assert.NotSame(CharacterRigs.Template(CharacterIds.FarmTank, true), player.SceneObject);
        Assert.True(player.Transform.LocalScale.X > 0f);
        Assert.True(opponent.Transform.LocalScale.X < 0f);
        Assert.NotNull(player.SceneObject.GetComponent<UnitRenderer>()!.GetProjectileSpawnPoint());
    }

    /// <summary>
    /// Measures every player-side rig first and judges afterwards, since ranged units and tanks are
    /// compared with their era's melee unit and towers with the tallest unit of any era.
    /// </summary>
    [Fact]
    public void Melee_ranged_and_tanks_differ_in_size_and_towers_stand_above_them_all()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 2f, -10f);
        var sizes = new Dictionary<CharacterIds, Vector2>();
        foreach (var id in Enum.GetValues<CharacterIds>())
        {
            // Only one rig may be alive while measuring, as DrawnSize takes in everything drawn.
            // The step after Destroy clears the old rig away before the next one appears.
            var rig = SceneObject.Instantiate(CharacterRigs.Template(id, true));
            host.Step();
            sizes[id] = DrawnSize(host.World.DrawList);
            SceneObject.Destroy(rig);
            host.Step();
        }

        foreach (var (id, size) in sizes)
        {
            switch (CharacterRoles[id])
            {
                case CharacterType.Melee:
                    Assert.InRange(size.Y, 0.95f, 1.35f);
                    break;
                case CharacterType.Ranged:
                    Assert.InRange(size.Y, 0.9f, 1.3f);
                    // With a melee unit 0.7 wide, the ranged one must stay under 0.9 and the tank
                    // must exceed 1.26, besides its fixed minimum of 1.2.
                    Assert.True(size.X < sizes[MeleeOf(id)].X + 0.2f, $"{id} should be no bulkier than its era's melee unit.");
                    break;
                case CharacterType.Tank:
                    Assert.True(size.X > 1.2f, $"{id} is {size.X:F2} wide.");
                    Assert.True(size.X > sizes[MeleeOf(id)].X * 1.8f, $"{id} should dwarf its era's melee unit.");
                    break;
            }
        }

        // Towers are left out of the maximum, then each must be strictly higher than it.
        var tallestUnit = sizes.Where(s => CharacterRoles[s.Key] != CharacterType.Tower).Max(s => s.Value.Y);
        Assert.All(sizes.Where(s => CharacterRoles[s.Key] == CharacterType.Tower), s => Assert.True(s.Value.Y > tallestUnit, $"{s.Key} is lower than a unit."));
    }

    /// <summary>
    /// Written out by hand so the tests do not take the roles from the data they check. A new id
    /// needs an entry here, or the lookups throw.
    /// </summary>
    private static readonly Dictionary<CharacterIds, CharacterType> CharacterRoles = new()
    {
        [CharacterIds.StoneChar1] = CharacterType.Melee,
        [CharacterIds.StoneChar2] = CharacterType.Ranged,
        [CharacterIds.StoneChar3] = CharacterType.Tank,
        [CharacterIds.StoneTower] = CharacterType.Tower,
        [CharacterIds.FarmMelee] = CharacterType.Melee,
        [CharacterIds.FarmRanged] = CharacterType.Ranged,
        [CharacterIds.FarmTank] = CharacterType.Tank,
        [CharacterIds.FarmTower] = CharacterType.Tower,
        [CharacterIds.MedievalMelee] = CharacterType.Melee,
        [CharacterIds.MedievalRanged] = CharacterType.Ranged,
        [CharacterIds.MedievalTank] = CharacterType.Tank,
        [CharacterIds.MedievalTower] = CharacterType.Tower,
        [CharacterIds.RenaissanceMelee] = CharacterType.Melee,
        [CharacterIds.RenaissanceRanged] = CharacterType.Ranged,
        [CharacterIds.RenaissanceTank] = CharacterType.Tank,
        [CharacterIds.RenaissanceTower] = CharacterType.Tower,
        [CharacterIds.ModernMelee] = CharacterType.Melee,
        [CharacterIds.ModernRanged] = CharacterType.Ranged,
        [CharacterIds.ModernTank] = CharacterType.Tank,
        [CharacterIds.ModernTower] = CharacterType.Tower,
    };

    /// <summary>
    /// Meant for ranged and tank ids only. Whatever is not listed falls through to ModernMelee, so
    /// ranged and tank ids of a new era need their own arm.
    /// </summary>
    private static CharacterIds MeleeOf(CharacterIds id) => id switch
    {
        CharacterIds.StoneChar2 or CharacterIds.StoneChar3 => CharacterIds.StoneChar1,
        CharacterIds.FarmRanged or CharacterIds.FarmTank => CharacterIds.FarmMelee,
        CharacterIds.MedievalRanged or CharacterIds.MedievalTank => CharacterIds.MedievalMelee,
        CharacterIds.RenaissanceRanged or CharacterIds.RenaissanceTank => CharacterIds.RenaissanceMelee,
        _ => CharacterIds.ModernMelee,
    };

    /// <summary>
    /// Climbs from the transform's owner through its parents. The root counts as within itself;
    /// reaching the top without meeting it gives false.
    /// </summary>
    private static bool Within(Transform transform, SceneObject root)
    {
        for (var o = transform.Owner; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Width and height in world units of everything drawn, at the reference canvas scale.</summary>
    private static Vector2 DrawnSize(DrawList list)
    {
        // The limits start reversed so the first corner replaces them all. If nothing qualifies,
        // the size comes out as negative infinity, which the height checks reject.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in list.Commands)
        {
            // Lines and other kinds, untextured quads and anything less than half opaque do not
            // count towards the size.
            if (c.Kind != DrawKind.Quad || c.Texture is null || c.Color.A < 0.5f)
            {
                continue;
            }

            // All four corners are taken because a rotated quad's extremes can lie at any of them.
            foreach (var p in new[] { c.P0, c.P1, c.P2, c.P3 })
            {
                x0 = MathF.Min(x0, p.X);
                x1 = MathF.Max(x1, p.X);
                y0 = MathF.Min(y0, p.Y);
                y1 = MathF.Max(y1, p.Y);
            }
        }

        // Corners are in pixels: a figure 230 pixels high is about 1.2 units.
        const float PixelsPerUnit = 192f;
        return new Vector2(x1 - x0, y1 - y0) / PixelsPerUnit;
    }
}
