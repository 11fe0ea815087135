using EpochLanes.Engine.Rendering;
using Raylib_cs;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>
/// Fills the bars of a window wider or taller than the picture: the bar art stretched over the window behind the
/// picture, lined up with it, with a soft shadow along the picture's edges so it sits above the bars.
/// </summary>
internal static class LetterboxBars
{
    /// <summary>Canvas units of shadow either side of the picture.</summary>
    private const float ShadowWidth = 48f;

    private const byte ShadowAlpha = 140;

    public static void Draw(in LetterboxArt _art, in Letterbox _box, uint _texture, int _width, int _height)
    {
        var view = _box.Viewport;
        var wide = view.Width < _width - 0.5f;
        var tall = view.Height < _height - 0.5f;
        if (_art.Texture is not { } texture || (!wide && !tall))
        {
            return;
        }

        var x0 = wide ? 0f : view.X;
        var x1 = wide ? _width : view.Right;
        var y0 = tall ? 0f : view.Y;
        var y1 = tall ? _height : view.Bottom;

        // A texel in from the region's edges, so its neighbours on the page never bleed in.
        var du = 1f / Math.Max(texture.Width, 1);
        var dv = 1f / Math.Max(texture.Height, 1);
        var uv = _art.Uv;
        var tint = _art.Tint;
        var a = Math.Clamp(tint.A, 0f, 1f);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(tint.R * a), Byte(tint.G * a), Byte(tint.B * a), Byte(a));
        Corner(uv.X + du, uv.Y + dv, x0, y0);
        Corner(uv.X + du, uv.W - dv, x0, y1);
        Corner(uv.Z - du, uv.W - dv, x1, y1);
        Corner(uv.Z - du, uv.Y + dv, x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);

        var shadow = ShadowWidth * _box.Scale;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        if (wide)
        {
            Shade(view.X - shadow, view.Y, view.X, view.Bottom, false, true);
            Shade(view.Right, view.Y, view.Right + shadow, view.Bottom, true, true);
        }
        else
        {
            Shade(view.X, view.Y - shadow, view.Right, view.Y, false, false);
            Shade(view.X, view.Bottom, view.Right, view.Bottom + shadow, true, false);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static void Corner(float _u, float _v, float _x, float _y)
    {
        Rlgl.TexCoord2f(_u, _v);
        Rlgl.Vertex2f(_x, _y);
    }

    /// <summary>A band dark on the picture's side, fading away from it.</summary>
    private static void Shade(float _x0, float _y0, float _x1, float _y1, bool _darkFirst, bool _across)
    {
        var first = _darkFirst ? ShadowAlpha : (byte)0;
        var second = _darkFirst ? (byte)0 : ShadowAlpha;
        Vertex(_x0, _y0, first);
        Vertex(_x0, _y1, _across ? first : second);
        Vertex(_x1, _y1, second);
        Vertex(_x1, _y0, _across ? second : first);
    }

    private static void Vertex(float _x, float _y, byte _alpha)
    {
        Rlgl.Color4ub(0, 0, 0, _alpha);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(_x, _y);
    }

    private static byte Byte(float _v) => (byte)Math.Clamp((int)((_v * 255f) + 0.5f), 0, 255);
}
