using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.UI;

/// <summary>Draws every enabled canvas above the world, lowest sort order first, each in hierarchy order.</summary>
/// <remarks>Children are drawn after their parent and later siblings on top; inactive objects and their children are skipped.</remarks>
public sealed class UiPass : IDrawPass
{
    public const int Order = 100;

    private readonly List<Canvas> canvases = [];
    private long nextSerial;

    private UiPass()
    {
        Router = new UiRouter(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The pass of the running world, added to it on first use.</summary>
    public static UiPass Current => World.Current.DrawPass(static _ => new UiPass());

    public int DrawOrder => Order;

    public int CanvasCount => canvases.Count;

    internal UiRouter Router { get; }

    internal FocusNavigator Focus { get; }

    /// <summary>Hears hovers and clicks of this world's controls; none until the game sets one.</summary>
    internal IUiFeedback? Feedback { get; set; }

    /// <summary>The enabled canvases, lowest sort order first.</summary>
    internal List<Canvas> Canvases
    {
        get
        {
            // Sorting happens on each read, so a changed SortOrder takes effect without any notice
            // to the pass. The list returned is the live one, not a copy.
            Sort();
            return canvases;
        }
    }

    public void Build(DrawList drawList)
    {
        var list = Canvases;
        for (var i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (canvas.IsActiveAndEnabled && !canvas.IsDestroyed)
            {
                Draw(canvas.SceneObject, canvas.SceneObject, drawList, 1f, 0f, false, default);
            }
        }
    }

    /// <summary>Applies pending layout-group changes everywhere, as drawing would.</summary>
    internal void RefreshLayouts()
    {
        var list = Canvases;
        for (var i = 0; i < list.Count; i++)
        {
            RefreshLayouts(list[i].SceneObject, list[i].SceneObject);
        }
    }

    internal void Add(Canvas canvas)
    {
        // Serials start at 1 and only grow, so among equal sort orders the canvas added last is
        // drawn last. One that is removed and added again moves to the top of its equals.
        canvas.Serial = ++nextSerial;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>True for objects that are drawn: active, alive, and not the root of another canvas.</summary>
    internal static bool IsVisited(SceneObject obj, SceneObject root)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return false;
        }

        // An enabled canvas below another one is left to its own walk from the list; entering it
        // here would draw it twice. With its Canvas component disabled, the object counts as a
        // plain child of the outer canvas.
        return obj == root || obj.GetComponent<Canvas>() is not { IsActiveAndEnabled: true };
    }

    internal static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        // Rectangles that don't meet give a zero size, not a negative one: spans 0 to 100 and 150
        // to 200 give x 150 and width 0, where the bare subtraction would give -50.
        return new RectF(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    // A control under the pointer brightens every picture drawn inside it, its icons too; texts keep their colour.
    private static void Draw(SceneObject obj, SceneObject root, DrawList drawList, float alpha, float flash, bool clipped, RectF clip)
    {
        if (!IsVisited(obj, root))
        {
            return;
        }

        var components = obj.Components;
        var clipsChildren = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Selectable { IsHovered: true } control:
                    flash = MathF.Max(flash, control.LookFlash);
                    break;
                case GridLayoutGroup { IsActiveAndEnabled: true } grid:
                    grid.EnsureLayout();
                    break;
                case ScrollRect { IsActiveAndEnabled: true } scroll:
                    scroll.Refresh();
                    if (scroll.ClipsContent && obj.Transform is RectTransform view)
                    {
                        clip = clipped ? Intersect(clip, view.Rect) : view.Rect;
                        clipped = clipsChildren = true;
                    }

                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && obj.Transform is RectTransform rect)
            {
                graphic.Draw(drawList, rect, alpha, flash);
            }
        }

        if (clipsChildren)
        {
            drawList.PushClip(clip);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], root, drawList, alpha, flash, clipped, clip);
        }

        if (clipsChildren)
        {
            drawList.PopClip();
        }
    }

    /// <summary>
    /// Goes parent first, in the same order as Draw, but ignores alpha, so layouts under a fully
    /// faded group are settled too.
    /// </summary>
    private static void RefreshLayouts(SceneObject obj, SceneObject root)
    {
        if (!IsVisited(obj, root))
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case GridLayoutGroup { IsActiveAndEnabled: true } grid:
                    grid.EnsureLayout();
                    break;
                case ScrollRect { IsActiveAndEnabled: true } scroll:
                    scroll.Refresh();
                    break;
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshLayouts(children[i], root);
        }
    }

    // Few canvases, nearly always in order already: insertion sort is then one pass, stable, and allocates nothing.
    private void Sort()
    {
        // Everything before i is already in order. With sort orders 0, 5, 2 the last step moves 5
        // one place right and puts 2 in the gap.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Serial < b.Serial);
}
