using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>The backend without a window: keeps a copy of the last frame's texts and counts what was drawn.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    private readonly List<string> texts = [];

    public int FramesRendered { get; private set; }

    public int LastQuadCount { get; private set; }

    /// <summary>Quads of the last frame lit towards white, and the strongest such light.</summary>
    public int LastFlashedQuadCount { get; private set; }

    public float LastStrongestFlash { get; private set; }

    public Color LastClearColor { get; private set; }

    /// <summary>The texts of the last frame, in drawing order.</summary>
    public IReadOnlyList<string> LastTexts => texts;

    public void Render(DrawList drawList, Color clearColor)
    {
        FramesRendered++;
        LastClearColor = clearColor;
        texts.Clear();
        var quads = 0;
        var flashed = 0;
        var strongest = 0f;
        foreach (ref readonly var c in drawList.Commands)
        {
            if (c.Kind == DrawKind.Quad)
            {
                quads++;
                if (c.Flash > 0f)
                {
                    flashed++;
                    strongest = MathF.Max(strongest, c.Flash);
                }
            }
            else if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                texts.Add(c.Text.Text);
            }
        }

        LastQuadCount = quads;
        LastFlashedQuadCount = flashed;
        LastStrongestFlash = strongest;
    }
}
