using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.UI;

/// <summary>The root of a UI tree: fills the 1080 × 1920 canvas, is drawn above the world in sort order and routes the pointer.</summary>
/// <remarks>
/// Each frame the first canvas to update routes the pointer for all of them (see <see cref="UiInput"/>),
/// so click handlers run early in the Update phase, before the game's own updates.
/// </remarks>
public sealed class Canvas : Component
{
    private UiPass? pass;

    /// <summary>The canvas in canvas units: the whole picture.</summary>
    public static RectF ReferenceRect => new(0f, 0f, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    public static Vector2 ReferenceSize => new(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    /// <summary>Canvases with a higher order are drawn on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    public override int ExecutionOrder => UiInput.ExecutionOrder;

    /// <summary>Registration order, to keep canvases of equal sort order in a stable order.</summary>
    internal long Serial { get; set; }

    protected override void Awake()
    {
        if (Transform is RectTransform rect)
        {
            rect.SetEdges(0f, 0f, 0f, 0f);
        }
    }

    protected override void Update() => pass?.Router.Process();

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            pass = UiPass.Current;
            pass.Add(this);
        }
        else
        {
            pass?.Remove(this);
            pass = null;
        }
    }
}
