/*
 * Draws a tower as three sprites: the structure, the parapet and the flag, so that the crew can
 * stand between the first two. PaintParts hands a painter for each to the PartBook, which runs it
 * at once with a fresh Pen. Back and Front share an origin at the middle of the tower's foot and
 * take the platform's height from Deck, which keeps them aligned. The flag has its own origin at
 * the foot of its pole, for which FlagFoot gives the spot on the tower. Later shapes cover earlier
 * ones, so the order of the drawing calls matters.
 */
using System.Numerics;
using EpochLanes.Game.Content.Rigs;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// The towers beside the bases: a structure behind the crew, a parapet in front of it and a flag, all taller than
/// any unit. Rounded and bannered for the player, pointed and spiked for the opponent.
/// </summary>
internal static partial class TowerPainter
{
    /// <summary>
    /// Goes through the same name function as the RigSlot slots, so whatever places the flag has to
    /// ask for this exact slot.
    /// </summary>
    public const string FlagSlot = "tower-flag";

    private static readonly SKColor Log = Paint.Hex(0x8A5A32);
    private static readonly SKColor Plank = Paint.Hex(0xB07C48);
    private static readonly SKColor Hide = Paint.Hex(0xC9A06A);
    private static readonly SKColor Rope = Paint.Hex(0xD8C08A);
    private static readonly SKColor Bone = Paint.Hex(0xEDE3C8);
    private static readonly SKColor Stone = Paint.Hex(0xA3A6A8);
    private static readonly SKColor Sand = Paint.Hex(0xCDB47E);
    private static readonly SKColor Concrete = Paint.Hex(0x9A9C96);
    private static readonly SKColor Steel = Paint.Hex(0x5E666E);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The parapet's height above the deck.</summary>
    public const float Parapet = 0.1f;

    /// <summary>How high the crew's pelvis is above the deck: enough to show the arms over the parapet.</summary>
    public const float CrewLift = 0.06f;

    /// <summary>How high the crew stands.</summary>
    public static float Deck(TowerKind kind) => kind switch
    {
        TowerKind.Stone => 1.5f,
        TowerKind.Farm => 1.55f,
        TowerKind.Medieval => 1.6f,
        TowerKind.Renaissance => 1.45f,
        _ => 1.6f,
    };

    /// <summary>Where the flag's pole stands on the tower.</summary>
    public static Vector2 FlagFoot(TowerKind kind) => kind switch
    {
        TowerKind.Medieval => V(-0.3f, Deck(kind) + 0.2f),
        TowerKind.Renaissance => V(-0.5f, Deck(kind) + 0.1f),
        _ => V(-0.38f, Deck(kind) + 0.1f),
    };

    /// <summary>
    /// Records the parts under the names the function returns for their slots. Each painter has run
    /// by the time Add returns, but the atlas gets nothing until the book is finished.
    /// </summary>
    public static void PaintParts(PartBook book, Func<string, string> name, TowerKind kind, TeamStyle team)
    {
        // A design without a tower must leave here: Flag does not look at the kind, so it would
        // still paint a flag.
        if (kind == TowerKind.None)
        {
            return;
        }

        var light = team.LightFromRight;
        book.Add(name(RigSlot.TowerBack), light, pen => Back(pen, kind, team));
        book.Add(name(RigSlot.TowerFront), light, pen => Front(pen, kind, team));
        book.Add(name(FlagSlot), light, pen => Flag(pen, team));
    }

    private static void Back(Pen pen, TowerKind kind, TeamStyle team)
    {
        var deck = Deck(kind);
        // A kind without a case draws nothing, and the book then adds no sprite for the slot. Deck
        // would still answer 1.6 through its default, as it does for Modern, so a new kind needs a
        // case both here and in Front.
        switch (kind)
        {
            case TowerKind.Stone:
                // The far pair comes first and darker, so the near legs cover it where they meet.
                // With the deck at 1.5 the far legs end at 1.55, while the near ones run on to
                // 1.85 as posts.
                foreach (var (x0, x1, far) in new[] { (-0.3f, -0.2f, true), (0.3f, 0.2f, true), (-0.42f, -0.3f, false), (0.42f, 0.3f, false) })
                {
                    pen.Fill(Pen.Capsule(V(x0, 0f), V(x1, deck + (far ? 0.05f : 0.35f)), 0.045f, 0.035f), far ? Paint.Darken(Log, 0.25f) : Log);
                }

                // Each pass crosses two braces that climb 0.3; the upper pair ends at 1.3, below
                // the deck. Widths in Px are canvas pixels, so 8 of them are 8/192, about 0.042
                // units.
                foreach (var y in new[] { 0.45f, 1.0f })
                {
                    pen.Line(V(-0.39f, y), V(0.33f, y + 0.3f), Paint.Darken(Log, 0.1f), 8f * Pen.Px);
                    pen.Line(V(0.39f, y), V(-0.33f, y + 0.3f), Paint.Darken(Log, 0.2f), 8f * Pen.Px);
                    foreach (var x in new[] { -0.38f, 0.38f })
                    {
                        pen.Fill(Pen.RoundRect(x - 0.05f, y - 0.02f, x + 0.05f, y + 0.04f, 0.01f), Rope, Pen.Thin);
                    }
                }

                pen.Fill(Pen.RoundRect(-0.5f, deck - 0.08f, 0.5f, deck + 0.02f, 0.02f), Plank);
                break;
            case TowerKind.Farm:
                // The posts rise 0.75 above the deck to meet the roof. Its eaves are at 0.7 or
                // 0.68 and it is filled later, so it covers the post tops.
                foreach (var x in new[] { -0.36f, 0.36f })
                {
                    pen.Fill(Pen.RoundRect(x - 0.04f, 0f, x + 0.04f, deck + 0.75f, 0.01f), Log);
                }

                pen.Line(V(-0.34f, 0.2f), V(0.34f, deck - 0.2f), Paint.Darken(Log, 0.15f), 9f * Pen.Px);
                pen.Line(V(0.34f, 0.2f), V(-0.34f, deck - 0.2f), Paint.Darken(Log, 0.3f), 9f * Pen.Px);
                // Rungs climb by 0.18 while below 1.45, so the eighth and last is at 1.41, just
                // under the platform. The ladder's rails are drawn afterwards and cover the rung
                // ends.
                for (var y = 0.15f; y < deck - 0.1f; y += 0.18f)
                {
                    pen.Fill(Pen.RoundRect(-0.2f, y, -0.12f, y + 0.03f, 0.01f), Plank, Pen.Thin);
                }

                pen.Line(V(-0.2f, 0f), V(-0.2f, deck), Paint.Darken(Log, 0.2f), 5f * Pen.Px);
                pen.Line(V(-0.12f, 0f), V(-0.12f, deck), Paint.Darken(Log, 0.2f), 5f * Pen.Px);
                pen.Fill(Pen.RoundRect(-0.5f, deck - 0.1f, 0.5f, deck + 0.02f, 0.02f), Plank);

                // The roof over the lookout.
                using (var roof = team.IsPlayer
                    ? Pen.Build(b => { b.MoveTo(-0.58f, deck + 0.7f); b.CubicTo(-0.3f, deck + 1.0f, 0.3f, deck + 1.0f, 0.58f, deck + 0.7f); b.Close(); })
                    : Pen.Poly(V(-0.6f, deck + 0.68f), V(0f, deck + 1.05f), V(0.6f, deck + 0.68f)))
                {
                    pen.Fill(roof, team.Main);
                    // The seams draw together towards the ridge, where x shrinks to 0.3 of itself:
                    // one from -0.6 ends at -0.18. They start at deck + 0.68, below the player's
                    // roof edge at 0.7, so the clip has to trim them.
                    pen.Within(roof, () =>
                    {
                        for (var x = -0.6f; x < 0.6f; x += 0.1f)
                        {
                            pen.Line(V(x, deck + 0.68f), V(x * 0.3f, deck + 1.05f), Paint.Darken(team.Main, 0.2f), 2f * Pen.Px);
                        }
                    });
                }

                break;
            case TowerKind.Medieval:
                // The joints run over the inner half of the outline that Fill has drawn, so the
                // wall is stroked once more afterwards with the same shade and width. The door and
                // the slit follow, to cover the joints.
                using (var tower = Pen.RoundRect(-0.42f, 0f, 0.42f, deck + 0.02f, 0.02f))
                {
                    pen.Fill(tower, Stone);
                    pen.Within(tower, () => Masonry(pen, -0.45f, 0.45f, 0f, deck + 0.05f, 0.14f, 0.09f));
                    pen.Stroke(tower, Paint.Darken(Stone, 0.45f));
                }

                using (var door = Pen.Build(b => { b.MoveTo(-0.12f, 0f); b.LineTo(-0.12f, 0.22f); b.CubicTo(-0.12f, 0.36f, 0.12f, 0.36f, 0.12f, 0.22f); b.LineTo(0.12f, 0f); b.Close(); }))
                {
                    pen.Fill(door, Paint.Hex(0x5A3A22));
                }

                pen.Fill(Pen.RoundRect(-0.03f, 0.8f, 0.03f, 0.98f, 0.03f), Paint.Hex(0x2A2A30), Pen.Thin);
                pen.Fill(Pen.RoundRect(-0.5f, deck - 0.06f, 0.5f, deck + 0.02f, 0.01f), Paint.Darken(Stone, 0.1f));
                break;
            case TowerKind.Renaissance:
                using (var bastion = Pen.Poly(V(-0.62f, 0f), V(-0.5f, deck), V(0.5f, deck), V(0.62f, 0f)))
                {
                    pen.Fill(bastion, Paint.Hex(0xD9B48A));
                    pen.Within(bastion, () => Masonry(pen, -0.65f, 0.65f, 0f, deck, 0.2f, 0.1f));
                    pen.Stroke(bastion, Paint.Darken(Paint.Hex(0xD9B48A), 0.45f));
                }

                // At this height, about 0.8, the sloping wall reaches some 0.554 to either side,
                // so the band at 0.58 stands out slightly. A wider bastion needs a wider band.
                pen.Fill(Pen.RoundRect(-0.58f, deck * 0.55f, 0.58f, (deck * 0.55f) + 0.06f, 0.02f), Paint.Hex(0xEFD9B8));
                pen.Fill(Pen.RoundRect(-0.54f, deck - 0.05f, 0.54f, deck + 0.02f, 0.01f), Paint.Hex(0xC49A6C));
                break;
            case TowerKind.Modern:
                foreach (var (x0, x1) in new[] { (-0.4f, -0.28f), (0.4f, 0.28f) })
                {
                    pen.Fill(Pen.Capsule(V(x0, 0f), V(x1, deck), 0.03f), Steel);
                }

                // Braces start at 0.1, 0.55 and 1.0; the next, at 1.45, is past the limit of 1.4.
                // The top pair ends at 1.42, under the platform.
                for (var y = 0.1f; y < deck - 0.2f; y += 0.45f)
                {
                    pen.Line(V(-0.39f, y), V(0.31f, y + 0.42f), Paint.Darken(Steel, 0.1f), 5f * Pen.Px);
                    pen.Line(V(0.39f, y), V(-0.31f, y + 0.42f), Paint.Darken(Steel, 0.25f), 5f * Pen.Px);
                }

                pen.Fill(Pen.RoundRect(-0.48f, deck - 0.08f, 0.48f, deck + 0.02f, 0.01f), Concrete);

                // A searchlight on a post behind the crew.
                pen.Line(V(0.36f, deck), V(0.36f, deck + 0.5f), Steel, 6f * Pen.Px);
                // The housing begins at deck + 0.46 and the post runs to 0.5, so the housing hides
                // the post's end. The lens sits on its +x edge.
                pen.Fill(Pen.RoundRect(0.3f, deck + 0.46f, 0.46f, deck + 0.58f, 0.03f), Paint.Hex(0x3E444C));
                pen.Fill(Pen.Ellipse(0.46f, deck + 0.52f, 0.02f, 0.05f), Paint.Hex(0xFFF2B0), Pen.Thin);
                break;
        }
    }

    private static void Front(Pen pen, TowerKind kind, TeamStyle team)
    {
        var deck = Deck(kind);
        // Walls that reach this height cover the crew's pelvis, which CrewLift puts at 0.06
        // against the parapet's 0.1. Ornaments may rise above it.
        var top = deck + Parapet;
        switch (kind)
        {
            case TowerKind.Stone:
                using (var wall = Pen.RoundRect(-0.46f, deck - 0.02f, 0.46f, top, 0.02f))
                {
                    pen.Fill(wall, Hide);
                    pen.Within(wall, () =>
                    {
                        for (var x = -0.44f; x < 0.46f; x += 0.09f)
                        {
                            pen.Line(V(x, deck - 0.02f), V(x + 0.03f, top), Paint.Darken(Hide, 0.2f), 2f * Pen.Px);
                        }
                    });
                }

                foreach (var x in new[] { -0.42f, 0.42f })
                {
                    pen.Fill(Pen.Capsule(V(x, deck - 0.1f), V(x, top + 0.12f), 0.035f), Log);
                }

                if (team.IsPlayer)
                {
                    pen.Fill(Pen.Circle(0f, deck + 0.06f, 0.1f), team.Main);
                    pen.Fill(Pen.Circle(0f, deck + 0.06f, 0.05f), team.Trim, Pen.Thin);
                }
                else
                {
                    foreach (var x in new[] { -0.42f, 0.42f })
                    {
                        // The post's rounded end reaches top + 0.155, so a spike set at top + 0.14
                        // starts inside the wood and leaves no gap.
                        FigurePainter.Spike(pen, V(x, top + 0.14f), V(0f, 1f), 0.1f, 0.05f, Bone);
                    }

                    using var tusks = Pen.Build(b =>
                    {
                        b.MoveTo(-0.22f, deck);
                        b.CubicTo(-0.1f, deck + 0.02f, 0.0f, deck + 0.12f, 0.02f, deck + 0.22f);
                        b.CubicTo(-0.06f, deck + 0.1f, -0.14f, deck + 0.06f, -0.22f, deck + 0.04f);
                        b.Close();
                    });
                    pen.Fill(tusks, Bone);
                    pen.Fill(Pen.Poly(V(0.06f, deck + 0.12f), V(0.16f, deck - 0.02f), V(0.2f, deck + 0.12f)), team.Main, Pen.Thin);
                }

                break;
            case TowerKind.Farm:
                using (var rail = Pen.RoundRect(-0.48f, deck - 0.02f, 0.48f, top, 0.01f))
                {
                    pen.Fill(rail, Plank);
                    pen.Within(rail, () =>
                    {
                        pen.Line(V(-0.5f, deck + 0.06f), V(0.5f, deck + 0.06f), Paint.Darken(Plank, 0.25f), 2f * Pen.Px);
                        // The corners tell the sides apart. The player's radius of 0.06 is more
                        // than half the height of 0.08, so Skia scales it down to 0.04 and the
                        // ends become fully round; the opponent's 0 keeps them square.
                        pen.Flat(Pen.RoundRect(-0.2f, deck, 0.2f, top - 0.02f, team.IsPlayer ? 0.06f : 0f), team.Main);
                    });
                }

                if (team.IsPlayer)
                {
                    pen.Fill(Pen.Circle(0f, deck + 0.06f, 0.045f), team.Trim, Pen.Thin);
                }
                else
                {
                    // Nine spikes, from -0.44 to 0.44. The limit is a little higher, so that
                    // rounding added up over the steps cannot drop the last one.
                    for (var x = -0.44f; x <= 0.45f; x += 0.11f)
                    {
                        FigurePainter.Spike(pen, V(x, top), V(0f, 1f), 0.08f, 0.04f, Paint.Hex(0xCDB58A));
                    }
                }

                break;
            case TowerKind.Medieval:
                using (var parapet = Pen.RoundRect(-0.5f, deck - 0.02f, 0.5f, top - 0.04f, 0.01f))
                {
                    pen.Fill(parapet, Stone);
                }

                for (var i = 0; i < 4; i++)
                {
                    // Merlons 0.13 wide start at -0.5, -0.21, 0.08 and 0.37, so the last one ends
                    // at 0.5, flush with the parapet. Changing the count means changing the step.
                    var x = -0.5f + (i * 0.29f);
                    // Both shapes start at top - 0.05, which is 0.01 below the parapet's upper
                    // edge, so they join without a gap. The team band painted afterwards covers
                    // that seam.
                    using var merlon = team.IsPlayer
                        ? Pen.Build(b => { b.MoveTo(x, top - 0.05f); b.LineTo(x, top + 0.06f); b.CubicTo(x, top + 0.14f, x + 0.13f, top + 0.14f, x + 0.13f, top + 0.06f); b.LineTo(x + 0.13f, top - 0.05f); b.Close(); })
                        : Pen.Poly(V(x, top - 0.05f), V(x, top + 0.06f), V(x + 0.065f, top + 0.18f), V(x + 0.13f, top + 0.06f), V(x + 0.13f, top - 0.05f));
                    pen.Fill(merlon, Stone);
                }

                pen.Fill(Pen.RoundRect(-0.5f, deck + 0.02f, 0.5f, deck + 0.06f, 0.01f), team.Main, Pen.Thin);
                break;
            case TowerKind.Renaissance:
                using (var wall = Pen.RoundRect(-0.56f, deck - 0.02f, 0.56f, top, 0.01f))
                {
                    pen.Fill(wall, Paint.Hex(0xE2C29A));
                }

                pen.Fill(Pen.RoundRect(-0.58f, top - 0.02f, 0.58f, top + 0.02f, 0.01f), team.Main, Pen.Thin);
                if (!team.IsPlayer)
                {
                    FigurePainter.Spike(pen, V(-0.56f, top + 0.02f), V(-0.4f, 1f), 0.07f, 0.035f, team.Accent);
                    FigurePainter.Spike(pen, V(0.56f, top + 0.02f), V(0.4f, 1f), 0.07f, 0.035f, team.Accent);
                }

                break;
            case TowerKind.Modern:
                if (team.IsPlayer)
                {
                    for (var row = 0; row < 2; row++)
                    {
                        for (var i = 0; i < 5; i++)
                        {
                            // The upper row is shifted by 0.1, about half a bag. Its fifth bag
                            // would be centred on 0.52 and is skipped, which leaves four lying on
                            // five. Bags are 0.22 wide on a step of 0.21, so neighbours overlap.
                            var x = -0.42f + (i * 0.21f) + (row * 0.1f);
                            if (x > 0.45f)
                            {
                                continue;
                            }

                            pen.Fill(Pen.RoundRect(x - 0.11f, deck - 0.02f + (row * 0.09f), x + 0.11f, deck + 0.08f + (row * 0.09f), 0.045f), Sand);
                        }
                    }

                    pen.Fill(Pen.RoundRect(-0.15f, deck + 0.02f, 0.15f, deck + 0.08f, 0.02f), team.Main, Pen.Thin);
                }
                else
                {
                    using var block = Pen.Poly(V(-0.5f, deck - 0.02f), V(-0.5f, top), V(-0.3f, top + 0.05f), V(0.3f, top + 0.05f), V(0.5f, top), V(0.5f, deck - 0.02f));
                    pen.Fill(block, Concrete);
                    pen.Within(block, () =>
                    {
                        // Slanted stripes with gaps as wide as themselves. The last starts at 0.46
                        // and leans to 0.58, past the block's edge at 0.5, so it needs the clip.
                        // The pen's bounds still count the unclipped shape, which widens the
                        // sprite.
                        for (var x = -0.5f; x < 0.5f; x += 0.12f)
                        {
                            pen.Flat(Pen.Poly(V(x, deck), V(x + 0.06f, deck), V(x + 0.12f, top), V(x + 0.06f, top)), team.Main);
                        }
                    });
                    for (var x = -0.45f; x <= 0.46f; x += 0.15f)
                    {
                        FigurePainter.Spike(pen, V(x, top + 0.04f), V(0f, 1f), 0.06f, 0.03f, Steel);
                    }
                }

                break;
        }
    }

    /// <summary>A banner on a pole, from the pole's foot: rounded with a ring for the player, swallow-tailed for the opponent.</summary>
    private static void Flag(Pen pen, TeamStyle team)
    {
        // The pole's foot is at the origin because that becomes the sprite's pivot. The cloth
        // flies from the pole towards -x for both sides.
        pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, 0.72f), 0.014f), Paint.Hex(0x5A3A22), Pen.Thin);
        using var cloth = team.IsPlayer
            ? Pen.Build(b =>
            {
                b.MoveTo(0f, 0.7f);
                b.CubicTo(-0.1f, 0.73f, -0.2f, 0.69f, -0.3f, 0.71f);
                b.CubicTo(-0.28f, 0.62f, -0.3f, 0.55f, -0.3f, 0.5f);
                b.CubicTo(-0.2f, 0.48f, -0.1f, 0.52f, 0f, 0.5f);
                b.Close();
            })
            : Pen.Poly(V(0f, 0.7f), V(-0.32f, 0.72f), V(-0.24f, 0.61f), V(-0.32f, 0.49f), V(0f, 0.5f));
        pen.Fill(cloth, team.Main);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(-0.14f, 0.605f, 0.05f), team.Trim, Pen.Thin);
            pen.Fill(Pen.Circle(0f, 0.74f, 0.025f), team.Accent, Pen.Thin);
        }
        else
        {
            using var chevron = Pen.Poly(V(-0.2f, 0.66f), V(-0.12f, 0.57f), V(-0.04f, 0.66f), V(-0.04f, 0.62f), V(-0.12f, 0.53f), V(-0.2f, 0.62f));
            pen.Fill(chevron, team.Trim, Pen.Thin);
            FigurePainter.Spike(pen, V(0f, 0.72f), V(0f, 1f), 0.07f, 0.03f, team.Accent);
        }
    }

    /// <summary>
    /// Draws brick joints over a box: a line under each course of height h and uprights every w,
    /// with odd courses shifted by half a brick so that the uprights do not stack. Courses are
    /// drawn whole and can pass y1: from 0 to 1.45 in steps of 0.1, the last one ends at 1.5. Call
    /// it inside Within to trim that. Both w and h must be above zero, or the loops do not end.
    /// </summary>
    private static void Masonry(Pen pen, float x0, float x1, float y0, float y1, float w, float h)
    {
        var joint = Paint.Hex(0x000000, 45);
        var row = 0;
        for (var y = y0; y < y1; y += h, row++)
        {
            pen.Line(V(x0, y), V(x1, y), joint, 2f * Pen.Px);
            for (var x = x0 + ((row % 2) * w * 0.5f); x < x1; x += w)
            {
                pen.Line(V(x, y), V(x, y + h), joint, 2f * Pen.Px);
            }
        }
    }
}
