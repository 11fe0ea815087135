/*
 * Fills one atlas page with the sprites of the eras that PageOf assigns to it. PaintPage opens a
 * PartBook, adds a shadow, has PaintCharacter record each matching design once per side, and
 * finishes the book, which sends the parts to the atlas. Character sprites are named by
 * SpriteName, so a lookup has to build the name the same way.
 */
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// Paints the characters' parts, both sides of every character, onto pages of their own: two eras to a page, so
/// a battle between neighbouring eras draws its armies from one or two textures.
/// </summary>
public static class UnitArt
{
    /// <summary>Canvas pixels per world unit: parts are painted at the size they are shown.</summary>
    public const float PixelsPerUnit = 192f;

    /// <summary>
    /// Has to match PageOf, whose results run from 0 to 2.
    /// </summary>
    public const int PageCount = 3;

    /// <summary>
    /// An era that is not listed lands on page 2, the last one.
    /// </summary>
    public static int PageOf(Evolutions _era) => _era switch
    {
        Evolutions.StoneAge or Evolutions.FarmAge => 0,
        Evolutions.MedievalAge or Evolutions.RenaissanceAge => 1,
        _ => 2,
    };

    public static string SpriteName(CharacterIds _id, bool _player, string _slot) =>
        $"unit/{_id}/{(_player ? TeamStyle.Player.Key : TeamStyle.Opponent.Key)}/{_slot}";

    public static void PaintPage(ArtAtlas _atlas, int _page)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        var book = new PartBook(_atlas);
        // The shadow belongs to no character, so it keeps its bare slot name and is painted again
        // on each page.
        book.Add(RigSlot.Shadow, false, pen => pen.Soft(0f, 0f, 0.5f, 0.12f, Paint.Hex(0x1A1208, 110)));
        foreach (var design in RigDesigns.Designs)
        {
            if (PageOf(design.Era) != _page)
            {
                continue;
            }

            PaintCharacter(book, design, TeamStyle.Player);
            PaintCharacter(book, design, TeamStyle.Opponent);
        }

        // Until this call the parts are only recorded; without it the page stays empty.
        book.Finish();
    }

    private static void PaintCharacter(PartBook book, RigDesign design, TeamStyle team)
    {
        string Name(string slot) => SpriteName(design.Id, team.IsPlayer, slot);
        var light = team.LightFromRight;
        var look = design.Look(team);
        FigurePainter.PaintParts(book, Name, look, team);
        if (design.WeaponArt != WeaponKind.None)
        {
            book.Add(Name(RigSlot.Weapon), light, pen => WeaponPainter.PaintWeapon(pen, design.WeaponArt, team));
        }

        if (design.Ammo != AmmoKind.None)
        {
            book.Add(Name(RigSlot.Ammo), light, pen => WeaponPainter.PaintAmmo(pen, design.Ammo, team));
        }

        if (design.Weapon == Gameplay.UnitRenderer.WeaponType.Gun || design.Mount is MountKind.Cannon or MountKind.Tank)
        {
            // The mount is asked before the weapon: a launcher on a cannon mount gets 1.3, not
            // 1.4.
            var size = design.Mount switch { MountKind.Tank => 1.8f, MountKind.Cannon => 1.3f, _ => design.WeaponArt == WeaponKind.Launcher ? 1.4f : 1f };
            book.Add(Name(RigSlot.Flash), false, pen => WeaponPainter.PaintFlash(pen, size));
        }

        if (design.Seated)
        {
            book.Add(Name(RigSlot.SeatedLeg), light, pen => FigurePainter.PaintSeatedLeg(pen, look, team));
        }

        MountPainter.PaintParts(book, Name, design.Mount, team);
        TowerPainter.PaintParts(book, Name, design.Tower, team);
    }
}
