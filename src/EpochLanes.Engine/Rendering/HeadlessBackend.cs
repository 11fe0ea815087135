using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>The backend without a window: keeps a copy of the last frame's texts and counts what was drawn.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    private readonly List<string> texts = [];

    public int FramesRendered { get; private set; }

    public int LastQuadCount { get; private set; }

    public Color LastClearColor { get; private set; }

    /// <summary>The texts of the last frame, in drawing order.</summary>
    public IReadOnlyList<string> LastTexts => texts;

    public void Render(DrawList drawList, Color clearColor)
    {
        FramesRendered++;
        LastClearColor = clearColor;
        texts.Clear();
        var quads = 0;
        foreach (ref readonly var c in drawList.Commands)
        {
            if (c.Kind == DrawKind.Quad)
            {
                quads++;
            }
            else if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                texts.Add(c.Text.Text);
            }
        }

        LastQuadCount = quads;
    }
}
