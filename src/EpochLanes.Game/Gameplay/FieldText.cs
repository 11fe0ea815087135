using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Gameplay;

/// <summary>A line of text pinned to a place on the battlefield, such as a base's health on its bar; drawn over the field's sprites.</summary>
public sealed class FieldText : Component
{
    public float fontSize = 40f;
    public Color color = Color.White;
    public Color shadowColor = new(0f, 0f, 0f, 0.6f);

    private TextRun? run;
    private float width;

    public string Text
    {
        get => run?.Text ?? string.Empty;
        set => Show((value ?? string.Empty).AsSpan());
    }

    /// <summary>Shows <paramref name="number"/> written with <paramref name="format"/> (such as "N0") without building a string.</summary>
    public void SetNumber<T>(T number, string format, IFormatProvider? provider = null)
        where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[64];
        if (number.TryFormat(chars, out var written, format, provider))
        {
            Show(chars[..written]);
        }
        else
        {
            Text = number.ToString(format, provider);
        }
    }

    // The run and its width change only with the text, never per frame; a new text rewrites the run in place.
    private void Show(ReadOnlySpan<char> value)
    {
        if (run is null)
        {
            run = new TextRun(new string(value));
        }
        else if (!run.Set(value))
        {
            return;
        }

        width = 0f;
        var metrics = UiFonts.Metrics;
        foreach (var rune in value.EnumerateRunes())
        {
            width += metrics.Advance(rune.Value, fontSize);
        }
    }

    internal void Draw(DrawList _drawList, in CameraView _view)
    {
        if (run is null || run.Chars.Length == 0)
        {
            return;
        }

        var p = Transform.Position;
        var centre = _view.WorldToCanvas(new Vector2(p.X, p.Y));
        var topLeft = centre - new Vector2(width * 0.5f, fontSize * 0.5f);
        _drawList.AddText(run, topLeft + new Vector2(2f, 3f), fontSize, shadowColor);
        _drawList.AddText(run, topLeft, fontSize, color);
    }

    protected override void OnEnable() => FieldTextPass.Current.Add(this);

    protected override void OnDisable() => FieldTextPass.Current.Remove(this);
}
