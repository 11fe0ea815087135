using System.Numerics;
using EpochLanes.Game.Content.Rigs;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// Paints the parts of a human figure from its look, each around its own joint: a big head, oversized fists, short
/// legs. Skin is painted pale so the rig's skin colour tints it; clothes carry the side's colours.
/// </summary>
internal static partial class FigurePainter
{
    /// <summary>Skin as painted, before the tint: near parts bright, far parts in shade.</summary>
    internal static readonly SKColor SkinNear = Paint.Hex(0xF6F1EC);
    internal static readonly SKColor SkinFar = Paint.Hex(0xCFC8C2);

    /// <summary>Far limbs and clothes are painted this much darker, for depth.</summary>
    internal const float FarShade = 0.16f;

    internal static Vector2 V(float x, float y) => new(x, y);

    public static void PaintParts(PartBook book, Func<string, string> name, FigureLook look, TeamStyle team)
    {
        var light = team.LightFromRight;
        book.Add(name(RigSlot.Head), light, pen => PaintHeadSkin(pen));
        book.Add(name(RigSlot.Face), light, pen => PaintFace(pen, look, team));
        book.Add(name(RigSlot.Gear), light, pen => PaintGear(pen, look, team));
        book.Add(name(RigSlot.TorsoSkin), light, pen => PaintTorsoSkin(pen, look));
        book.Add(name(RigSlot.Torso), light, pen => PaintTorso(pen, look, team));
        book.Add(name(RigSlot.Pelvis), light, pen => PaintPelvis(pen, look, team));
        if (!look.NoArms)
        {
            PaintArms(book, name, look, team);
        }

        if (!look.NoLegs)
        {
            PaintLegs(book, name, look, team);
        }

        if (look.Shield)
        {
            book.Add(name(RigSlot.Shield), light, pen => PaintShield(pen, team));
        }

        if (team.IsPlayer)
        {
            book.Add(name(RigSlot.Pennant), light, pen => PaintPennant(pen, team));
        }

        book.Add(name(RigSlot.Back), light, pen => PaintBack(pen, look, team));
    }

    /// <summary>The player's small pennant on a stick, from its foot on the back.</summary>
    internal static void PaintPennant(Pen pen, TeamStyle team)
    {
        const float Top = 0.64f;
        pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, Top), 0.011f), Paint.Hex(0x6E4B2E), Pen.Thin);
        using var flag = Pen.Build(b =>
        {
            b.MoveTo(0f, Top - 0.01f);
            b.CubicTo(-0.05f, Top + 0.01f, -0.09f, Top - 0.02f, -0.15f, Top - 0.01f);
            b.CubicTo(-0.12f, Top - 0.05f, -0.12f, Top - 0.06f, -0.14f, Top - 0.1f);
            b.CubicTo(-0.09f, Top - 0.1f, -0.05f, Top - 0.12f, 0f, Top - 0.11f);
            b.Close();
        });
        pen.Fill(flag, team.Main);
        pen.Within(flag, () => pen.Flat(Pen.Circle(-0.06f, Top - 0.06f, 0.025f), team.Trim));
        pen.Fill(Pen.Circle(0f, Top + 0.01f, 0.02f), team.Accent, Pen.Thin);
    }

    /// <summary>The far arm's shield: round with a boss for the player, a pointed one with spikes for the opponent.</summary>
    internal static void PaintShield(Pen pen, TeamStyle team)
    {
        var c = V(0.005f, -0.04f);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(c.X, c.Y, 0.125f), team.Trim);
            pen.Fill(Pen.Circle(c.X, c.Y, 0.103f), team.Main, Pen.Thin);
            using var band = Pen.Circle(c.X, c.Y, 0.07f);
            pen.Stroke(band, team.Light, 3f * Pen.Px);
            pen.Fill(Pen.Circle(c.X, c.Y, 0.035f), team.Accent);
            pen.Flat(Pen.Circle(c.X - 0.01f, c.Y + 0.012f, 0.012f), Paint.Lighten(team.Accent, 0.6f));
            return;
        }

        using var body = Pen.Poly(V(c.X - 0.11f, c.Y + 0.12f), V(c.X + 0.11f, c.Y + 0.12f), V(c.X + 0.1f, c.Y - 0.02f), V(c.X, c.Y - 0.16f), V(c.X - 0.1f, c.Y - 0.02f));
        pen.Fill(body, team.Trim);
        using var face = Pen.Poly(V(c.X - 0.088f, c.Y + 0.1f), V(c.X + 0.088f, c.Y + 0.1f), V(c.X + 0.08f, c.Y - 0.015f), V(c.X, c.Y - 0.13f), V(c.X - 0.08f, c.Y - 0.015f));
        pen.Fill(face, team.Main, Pen.Thin);
        using var chevron = Pen.Poly(V(c.X - 0.07f, c.Y + 0.06f), V(c.X, c.Y - 0.01f), V(c.X + 0.07f, c.Y + 0.06f), V(c.X + 0.07f, c.Y + 0.025f), V(c.X, c.Y - 0.045f), V(c.X - 0.07f, c.Y + 0.025f));
        pen.Flat(chevron, team.Dark);
        Spike(pen, V(c.X - 0.11f, c.Y + 0.12f), V(-0.7f, 0.7f), 0.05f, 0.024f, team.Accent);
        Spike(pen, V(c.X + 0.11f, c.Y + 0.12f), V(0.7f, 0.7f), 0.05f, 0.024f, team.Accent);
        Spike(pen, V(c.X, c.Y - 0.155f), V(0f, -1f), 0.05f, 0.024f, team.Accent);
        pen.Fill(Pen.Circle(c.X, c.Y + 0.035f, 0.022f), team.Accent, Pen.Thin);
    }

    /// <summary>A spike standing out of a surface at <paramref name="foot"/>.</summary>
    internal static void Spike(Pen pen, Vector2 foot, Vector2 direction, float length, float width, SKColor color)
    {
        var d = Vector2.Normalize(direction);
        var side = new Vector2(-d.Y, d.X) * (width * 0.5f);
        using var spike = Pen.Poly(foot + side, foot + (d * length), foot - side);
        pen.Fill(spike, color, Pen.Thin);
    }

    /// <summary>A hem along the bottom of a garment: scallops for the player, teeth for the opponent.</summary>
    internal static SKPath Hem(float x0, float x1, float y, float depth, bool rounded, int count)
    {
        return Pen.Build(b =>
        {
            var step = (x1 - x0) / count;
            b.MoveTo(x0, y + depth);
            b.LineTo(x0, y);
            for (var i = 0; i < count; i++)
            {
                var a = x0 + (step * i);
                if (rounded)
                {
                    b.CubicTo(a, y - (depth * 1.2f), a + step, y - (depth * 1.2f), a + step, y);
                }
                else
                {
                    b.LineTo(a + (step * 0.5f), y - depth);
                    b.LineTo(a + step, y);
                }
            }

            b.LineTo(x1, y + depth);
            b.Close();
        });
    }
}
