/*
 * Paints a figure's trunk in figure units, with y running up and the front of the body at positive
 * x. PaintTorso picks the clothes by FigureLook.Wear and PaintPelvis does the same for the hips,
 * while TeamStyle supplies the side's colours and decides between round and pointed trim. The
 * usual path fills the torso shape, paints details inside Pen.Within, strokes the outline again
 * and then adds neckwear on top. PaintTorsoSkin has to come before PaintTorso, because the hide
 * wrap leaves part of the skin in view. Calls paint over one another, so their order matters
 * throughout.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>Torsos and hips, dressed by era; hems and trim in the side's shapes.</summary>
internal static partial class FigurePainter
{
    /// <summary>
    /// Material colours that are the same for both sides; whatever marks the side is taken from
    /// TeamStyle instead.
    /// </summary>
    private static readonly SKColor Mail = Paint.Hex(0x8E979F);
    private static readonly SKColor Linen = Paint.Hex(0xEDE2C6);
    private static readonly SKColor Leather = Paint.Hex(0x8A5A34);
    private static readonly SKColor Olive = Paint.Hex(0x66733D);

    /// <summary>
    /// Bulk scales x only, so belts, pockets and collars can keep fixed heights on a figure of any
    /// width. At bulk 1 the outermost points are -0.112 and 0.125; at 1.2 they are -0.134 and 0.15.
    /// Each call builds a new path, which the caller disposes.
    /// </summary>
    internal static SKPath TorsoShape(float bulk) => Pen.Blob(
        V(-0.095f * bulk, -0.035f), V(-0.112f * bulk, 0.1f), V(-0.105f * bulk, 0.22f), V(-0.06f * bulk, 0.285f), V(0.05f * bulk, 0.29f),
        V(0.11f * bulk, 0.245f), V(0.125f * bulk, 0.15f), V(0.115f * bulk, 0.04f), V(0.095f * bulk, -0.035f));

    private static void PaintTorsoSkin(Pen pen, FigureLook look)
    {
        // Hide is the one wear here that leaves a shoulder bare. The others fill the whole torso
        // shape, so skin beneath them would not be seen.
        if (look.Wear == FigureWear.Hide)
        {
            using var torso = TorsoShape(look.Bulk);
            pen.Fill(torso, SkinNear);
        }
    }

    private static void PaintTorso(Pen pen, FigureLook look, TeamStyle team)
    {
        var b = look.Bulk;
        using var torso = TorsoShape(b);
        // There is no default case: a wear not listed paints no torso at all, whereas PaintPelvis
        // falls back to plain hips.
        switch (look.Wear)
        {
            case FigureWear.Hide:
                PaintHideWrap(pen, torso, b, team);
                break;
            case FigureWear.Farmer:
                pen.Fill(torso, team.Main);
                pen.Within(torso, () =>
                {
                    // Pen.RoundRect takes two opposite corners, not a width and height as
                    // SKRect.Create does. The bib's top edge is at 0.17, where the two straps
                    // start, and the buttons at 0.15 sit just below those ends.
                    using var bib = Pen.RoundRect(-0.05f * b, -0.06f, 0.14f * b, 0.17f, 0.03f);
                    pen.Fill(bib, look.Cloth);
                    pen.Line(V(-0.02f * b, 0.17f), V(-0.06f * b, 0.3f), look.Cloth, 8f * Pen.Px);
                    pen.Line(V(0.11f * b, 0.17f), V(0.07f * b, 0.3f), look.Cloth, 8f * Pen.Px);
                    pen.Fill(Pen.Circle(-0.02f * b, 0.15f, 0.014f), team.Accent, Pen.Thin);
                    pen.Fill(Pen.Circle(0.1f * b, 0.15f, 0.014f), team.Accent, Pen.Thin);
                    using var pocket = Pen.RoundRect(0.0f, 0.03f, 0.09f * b, 0.1f, 0.01f);
                    pen.Stroke(pocket, Paint.Darken(look.Cloth, 0.3f), Pen.Thin);
                });
                Collar(pen, team);
                break;
            case FigureWear.Vest:
                pen.Fill(torso, Linen);
                pen.Within(torso, () =>
                {
                    // The two panels leave a strip of linen between them, from about 0.03 to 0.07
                    // at the bottom for bulk 1. Only the front panel's inner edge scales with
                    // bulk, so a broader body shows more linen. The outer edges at 0.2 overshoot
                    // the torso and count on Within to trim them.
                    using var back = Pen.Poly(V(-0.2f, -0.1f), V(-0.2f, 0.32f), V(0.02f, 0.32f), V(0.03f, -0.1f));
                    pen.Fill(back, team.Main);
                    using var front = Pen.Poly(V(0.07f * b, -0.1f), V(0.06f * b, 0.26f), V(0.2f, 0.26f), V(0.2f, -0.1f));
                    pen.Fill(front, team.Main);
                    Belt(pen, b, 0.0f, Leather, team);
                });
                // The details painted inside the torso cover the inner half of its outline, so it
                // is stroked again after Within. Doing this earlier would let panels and belt eat
                // into the line.
                Outline(pen, torso, Linen);
                break;
            case FigureWear.Mail:
                pen.Fill(torso, Mail);
                pen.Within(torso, () =>
                {
                    // Rings go first, over the full torso, and the tabard then hides those in the
                    // middle, so mail stays visible only at the sides and shoulders.
                    MailRings(pen, -0.15f, 0.15f, -0.05f, 0.3f);
                    using var tabard = Pen.Poly(V(-0.085f * b, -0.1f), V(-0.075f * b, 0.25f), V(0.095f * b, 0.26f), V(0.11f * b, -0.1f));
                    pen.Fill(tabard, team.Main);
                    Emblem(pen, V(0.015f * b, 0.13f), 0.042f, team);
                    Belt(pen, b, 0.015f, Leather, team);
                });
                Outline(pen, torso, Mail);
                break;
            case FigureWear.Jerkin:
                pen.Fill(torso, team.Main);
                pen.Within(torso, () =>
                {
                    // The jerkin stops at 0.22 while the torso goes up to 0.29, which leaves the
                    // shoulders in the side's colour.
                    using var jerkin = Pen.Poly(V(-0.2f, -0.1f), V(-0.2f, 0.22f), V(0.2f, 0.22f), V(0.2f, -0.1f));
                    pen.Fill(jerkin, look.Cloth);
                    for (var i = 0; i < 3; i++)
                    {
                        // Each pass crosses two short lines into one lace, at heights 0.06, 0.11
                        // and 0.16.
                        var y = 0.06f + (i * 0.05f);
                        pen.Line(V(0.06f * b, y), V(0.1f * b, y + 0.02f), Linen, Pen.Thin);
                        pen.Line(V(0.1f * b, y), V(0.06f * b, y + 0.02f), Linen, Pen.Thin);
                    }

                    Belt(pen, b, 0.01f, Paint.Darken(look.Cloth, 0.3f), team);
                });
                Outline(pen, torso, team.Main);
                break;
            case FigureWear.Doublet:
            case FigureWear.Gunner:
                pen.Fill(torso, team.Main);
                pen.Within(torso, () =>
                {
                    for (var i = -2; i <= 2; i++)
                    {
                        // Five slashes centred on 0.01; at bulk 1 they stand at -0.08, -0.035,
                        // 0.01, 0.055 and 0.1. Bulk spreads them apart, but each stays 0.018 wide.
                        var x = (0.01f + (i * 0.045f)) * b;
                        using var slash = Pen.RoundRect(x - 0.009f, 0.02f, x + 0.009f, 0.22f, 0.009f);
                        pen.Flat(slash, team.Light);
                    }

                    if (look.Wear == FigureWear.Gunner)
                    {
                        // The apron reaches up to 0.19 and the slashes to 0.22, so in front only
                        // their tips show above it. It takes the place of the Doublet's buttons,
                        // which would fall in the same area.
                        using var apron = Pen.Poly(V(-0.02f * b, -0.1f), V(0.0f, 0.19f), V(0.13f * b, 0.19f), V(0.14f * b, -0.1f));
                        pen.Fill(apron, Leather);
                    }
                    else
                    {
                        for (var i = 0; i < 4; i++)
                        {
                            pen.Fill(Pen.Circle(0.1f * b, 0.02f + (i * 0.05f), 0.011f), team.Accent, Pen.Thin);
                        }
                    }

                    Belt(pen, b, 0.0f, Leather, team);
                    // Within PaintTorso the bandolier is read only here, so it shows with Doublet
                    // and Gunner and with no other wear.
                    if (look.Back == FigureBack.Bandolier)
                    {
                        pen.Line(V(-0.12f, 0.27f), V(0.13f, 0.0f), Leather, 7f * Pen.Px);
                        for (var i = 0; i < 4; i++)
                        {
                            // t is the share of the way down the strap, which drops 0.27 while it
                            // runs 0.25 forward. The pouches sit at 0.2, 0.4, 0.6 and 0.8; the
                            // first hangs from (-0.07, 0.216). Moving the strap's ends means
                            // changing these numbers too.
                            var t = 0.2f + (i * 0.2f);
                            var x = -0.12f + (0.25f * t);
                            var y = 0.27f - (0.27f * t);
                            pen.Fill(Pen.RoundRect(x - 0.012f, y - 0.03f, x + 0.012f, y + 0.0f, 0.006f), Paint.Hex(0xC9A24E), Pen.Thin);
                        }
                    }
                });
                Outline(pen, torso, team.Main);
                // The ruff is painted outside Within because it rises to about 0.3, past the top
                // of the torso, and clipping would cut it off.
                Ruff(pen, team);
                break;
            case FigureWear.Armour:
                pen.Fill(torso, Olive);
                PaintPlates(pen, b, team);
                break;
            case FigureWear.Fatigues:
                pen.Fill(torso, Olive);
                pen.Within(torso, () =>
                {
                    using var pocketA = Pen.RoundRect(0.0f, 0.12f, 0.09f * b, 0.2f, 0.012f);
                    pen.Fill(pocketA, Paint.Darken(Olive, 0.1f), Pen.Thin);
                    // A diagonal band from the back shoulder to the front hip. Its points ignore
                    // bulk, so it keeps its slope on broad and slim figures.
                    using var webbing = Pen.Poly(V(-0.2f, 0.22f), V(-0.1f, 0.3f), V(0.16f, -0.02f), V(0.08f, -0.06f));
                    pen.Fill(webbing, team.Main);
                    Belt(pen, b, 0.0f, Paint.Hex(0x3A3A2A), team);
                });
                Outline(pen, torso, Olive);
                Scarf(pen, team);
                break;
        }
    }

    private static void PaintHideWrap(Pen pen, SKPath torso, float b, TeamStyle team)
    {
        // The slanted edge from (-0.04, 0.31) down to (0.14, 0.08) is what bares the front
        // shoulder: whatever lies above it is left out of the hide.
        using var wrap = Pen.Build(p =>
        {
            p.MoveTo(-0.13f * b, 0.3f);
            p.LineTo(-0.04f * b, 0.31f);
            p.LineTo(0.14f * b, 0.08f);
            p.LineTo(0.14f * b, -0.09f);
            p.LineTo(-0.13f * b, -0.09f);
            p.Close();
        });
        // The added strip lowers the body's edge from -0.035 to -0.09, giving the hem room to be
        // cut out below the waist. Intersect then applies the slant, and Difference takes the hem
        // shape away last, so the spots and the fill both follow the finished edge.
        using var body = Pen.Union(torso, Pen.RoundRect(-0.1f * b, -0.09f, 0.1f * b, 0f, 0.01f));
        using var hide = Pen.Intersect(body, wrap);
        using var hem = Hem(-0.11f * b, 0.11f * b, -0.07f, 0.035f, team.IsPlayer, 5);
        using var cut = Pen.Difference(hide, hem);
        pen.Fill(cut, team.Main);
        pen.Within(cut, () =>
        {
            var spot = team.IsPlayer ? team.Light : team.Dark;
            pen.Flat(Pen.Ellipse(-0.05f * b, 0.12f, 0.025f, 0.018f), spot);
            pen.Flat(Pen.Ellipse(0.04f * b, 0.03f, 0.02f, 0.015f), spot);
            pen.Flat(Pen.Ellipse(-0.06f * b, -0.02f, 0.018f, 0.013f), spot);
            pen.Flat(Pen.Ellipse(0.07f * b, 0.1f, 0.016f, 0.012f), spot);
        });
        using var rope = Pen.Curve(V(-0.12f * b, 0.0f), V(0f, -0.01f), V(0.125f * b, 0.005f));
        pen.Stroke(rope, Paint.Hex(0x6E5230), 5f * Pen.Px);
    }

    private static void PaintPlates(Pen pen, float b, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            // The vest's points stay just inside those of TorsoShape, 0.12 against 0.125 in front,
            // so it needs no clipping and leaves a thin edge of olive.
            using var vest = Pen.Blob(V(-0.1f * b, -0.02f), V(-0.11f * b, 0.16f), V(-0.06f * b, 0.27f), V(0.06f * b, 0.27f), V(0.12f * b, 0.17f), V(0.11f * b, -0.02f));
            pen.Fill(vest, team.Main);
            using var plate = Pen.RoundRect(-0.04f * b, 0.07f, 0.1f * b, 0.22f, 0.03f);
            pen.Fill(plate, team.Light, Pen.Thin);
            pen.Fill(Pen.RoundRect(-0.03f * b, -0.01f, 0.03f * b, 0.05f, 0.012f), Paint.Darken(team.Main, 0.2f), Pen.Thin);
            pen.Fill(Pen.RoundRect(0.04f * b, -0.01f, 0.1f * b, 0.05f, 0.012f), Paint.Darken(team.Main, 0.2f), Pen.Thin);
            return;
        }

        // The names end in 2 because C# does not let a local share its name with one in a nested
        // block, here the vest and plate of the player's branch.
        using var vest2 = Pen.Poly(V(-0.1f * b, -0.03f), V(-0.11f * b, 0.2f), V(-0.05f * b, 0.28f), V(0.07f * b, 0.28f), V(0.13f * b, 0.2f), V(0.11f * b, -0.03f));
        pen.Fill(vest2, team.Main);
        using var plate2 = Pen.Poly(V(-0.04f * b, 0.08f), V(-0.04f * b, 0.2f), V(0.03f * b, 0.24f), V(0.1f * b, 0.2f), V(0.1f * b, 0.08f), V(0.03f * b, 0.05f));
        pen.Fill(plate2, team.Dark, Pen.Thin);
        pen.Fill(Pen.Poly(V(-0.03f * b, -0.01f), V(0.03f * b, -0.01f), V(0.03f * b, 0.04f), V(-0.03f * b, 0.04f)), team.Trim, Pen.Thin);
        pen.Fill(Pen.Poly(V(0.04f * b, -0.01f), V(0.1f * b, -0.01f), V(0.1f * b, 0.04f), V(0.04f * b, 0.04f)), team.Trim, Pen.Thin);
    }

    private static void PaintPelvis(Pen pen, FigureLook look, TeamStyle team)
    {
        // The hips take no bulk and stay the same width on any figure. They reach up to 0.05 while
        // the torso ends at -0.035, and this overlap keeps a gap from opening at the waist.
        using var hips = Pen.Blob(V(-0.1f, 0.05f), V(0.1f, 0.05f), V(0.108f, -0.02f), V(0.07f, -0.075f), V(-0.07f, -0.075f), V(-0.108f, -0.02f));
        switch (look.Wear)
        {
            case FigureWear.Hide:
                // The using statements have their own blocks since C# does not allow a using
                // declaration directly in a switch section. The slightly darker cloth sets the
                // skirt apart from the wrap above it.
                using (var cloth = Pen.Blob(V(-0.11f, 0.05f), V(0.11f, 0.05f), V(0.115f, -0.05f), V(0f, -0.1f), V(-0.115f, -0.05f)))
                using (var hem = Hem(-0.12f, 0.12f, -0.08f, 0.04f, team.IsPlayer, 4))
                using (var cut = Pen.Difference(cloth, hem))
                {
                    pen.Fill(cut, Paint.Darken(team.Main, 0.08f));
                }

                break;
            case FigureWear.Mail:
                pen.Fill(hips, Mail);
                pen.Within(hips, () => MailRings(pen, -0.12f, 0.12f, -0.08f, 0.05f));
                using (var flap = Pen.Poly(V(-0.07f, 0.05f), V(0.09f, 0.05f), V(0.09f, -0.09f), V(-0.07f, -0.09f)))
                using (var hem = Hem(-0.08f, 0.1f, -0.085f, 0.03f, team.IsPlayer, 3))
                using (var cut = Pen.Difference(flap, hem))
                {
                    pen.Fill(cut, team.Main);
                }

                break;
            case FigureWear.Doublet:
            case FigureWear.Gunner:
                // The puffed breeches are 0.13 to each side, wider than the plain hips at 0.108,
                // and their slashes repeat the torso's spacing of 0.045.
                using (var puff = Pen.Blob(V(-0.11f, 0.05f), V(0.11f, 0.05f), V(0.13f, -0.04f), V(0.08f, -0.1f), V(-0.08f, -0.1f), V(-0.13f, -0.04f)))
                {
                    pen.Fill(puff, team.Dark);
                    pen.Within(puff, () =>
                    {
                        for (var i = -2; i <= 2; i++)
                        {
                            using var slash = Pen.RoundRect((i * 0.045f) - 0.008f, -0.09f, (i * 0.045f) + 0.008f, 0.03f, 0.008f);
                            pen.Flat(slash, team.Light);
                        }
                    });
                }

                break;
            default:
                // A farmer's hips take the colour of the bib so that both read as one garment;
                // other wears without a case of their own use the trousers' colour.
                var cloth2 = look.Wear is FigureWear.Farmer ? look.Cloth : look.Trousers;
                pen.Fill(hips, cloth2);
                break;
        }
    }

    /// <summary>A belt across the waist with a buckle in the side's accent.</summary>
    private static void Belt(Pen pen, float b, float y, SKColor color, TeamStyle team)
    {
        // The belt runs to 0.2 * b on both sides, well past the torso's 0.125 * b, so it has to be
        // called inside Within or its ends would stick out.
        using var belt = Pen.RoundRect(-0.2f * b, y - 0.018f, 0.2f * b, y + 0.018f, 0.005f);
        pen.Fill(belt, color, Pen.Thin);
        if (team.IsPlayer)
        {
            // Both buckles are centred at 0.075 * b and are 0.022 high to each side of y, against
            // 0.018 for the belt, so they stand out above and below it.
            pen.Fill(Pen.Circle(0.075f * b, y, 0.022f), team.Accent, Pen.Thin);
        }
        else
        {
            pen.Fill(Pen.Poly(V(0.05f * b, y + 0.022f), V(0.1f * b, y + 0.022f), V(0.1f * b, y - 0.022f), V(0.05f * b, y - 0.022f)), team.Accent, Pen.Thin);
        }
    }

    /// <summary>The side's badge: a ring for the player, a chevron for the opponent.</summary>
    private static void Emblem(Pen pen, System.Numerics.Vector2 c, float r, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(c.X, c.Y, r), team.Trim, Pen.Thin);
            // The inner disc covers 0.55 of the radius and leaves a ring 0.45 of r wide, about
            // 0.019 for the tabard's badge of 0.042.
            pen.Fill(Pen.Circle(c.X, c.Y, r * 0.55f), team.Accent, Pen.Thin);
            return;
        }

        // With y running up, the arms rise at the sides and the tip points down. Upper and lower
        // edges are 0.7 * r apart at the ends and in the middle alike, which keeps the stroke of
        // the chevron even.
        using var chevron = Pen.Poly(V(c.X - r, c.Y + r), V(c.X, c.Y - (r * 0.3f)), V(c.X + r, c.Y + r), V(c.X + r, c.Y + (r * 0.3f)), V(c.X, c.Y - r), V(c.X - r, c.Y + (r * 0.3f)));
        pen.Fill(chevron, team.Trim, Pen.Thin);
    }

    private static void Collar(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var round = Pen.Ellipse(0.01f, 0.275f, 0.07f, 0.028f);
            pen.Fill(round, team.Trim, Pen.Thin);
            return;
        }

        using var sharp = Pen.Poly(V(-0.07f, 0.29f), V(0.0f, 0.25f), V(0.08f, 0.29f), V(0.09f, 0.24f), V(0f, 0.22f), V(-0.06f, 0.25f));
        pen.Fill(sharp, team.Trim, Pen.Thin);
    }

    private static void Ruff(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            for (var i = 0; i < 5; i++)
            {
                // Centres are 0.033 apart and each circle is 0.044 across, so neighbours overlap
                // by 0.011 and form an unbroken frill from -0.06 to 0.072.
                pen.Fill(Pen.Circle(-0.06f + (i * 0.033f), 0.275f, 0.022f), Linen, Pen.Thin);
            }

            return;
        }

        using var points = Pen.Poly(V(-0.08f, 0.28f), V(-0.06f, 0.24f), V(-0.03f, 0.27f), V(0f, 0.225f), V(0.03f, 0.27f), V(0.06f, 0.23f), V(0.09f, 0.28f), V(0.05f, 0.3f), V(-0.04f, 0.3f));
        pen.Fill(points, Linen, Pen.Thin);
    }

    private static void Scarf(Pen pen, TeamStyle team)
    {
        using var scarf = Pen.Blob(V(-0.07f, 0.27f), V(0.0f, 0.3f), V(0.08f, 0.28f), V(0.07f, 0.24f), V(0f, 0.25f), V(-0.06f, 0.24f));
        pen.Fill(scarf, team.Main, Pen.Thin);
    }

    private static void MailRings(Pen pen, float x0, float x1, float y0, float y1)
    {
        var ring = Paint.Darken(Mail, 0.25f);
        var row = 0;
        // Rows are 0.028 apart, and both upper limits are exclusive. For the torso, -0.05 to 0.3
        // gives 13 rows of 11 arcs.
        for (var y = y0; y < y1; y += 0.028f, row++)
        {
            // Odd rows start half a step to the right, so each arc hangs between two in the row
            // below. Arcs reach 0.012 to each side of x and can pass the given range, which is why
            // callers wrap this in Within.
            for (var x = x0 + ((row % 2) * 0.014f); x < x1; x += 0.028f)
            {
                using var arc = Pen.Curve(V(x - 0.012f, y + 0.006f), V(x, y - 0.007f), V(x + 0.012f, y + 0.006f));
                pen.Stroke(arc, ring, 1.5f * Pen.Px);
            }
        }
    }

    /// <summary>Re-draws a shape's outline over details painted inside it.</summary>
    private static void Outline(Pen pen, SKPath path, SKColor fill) => pen.Stroke(path, Paint.Darken(fill, 0.45f));
}
