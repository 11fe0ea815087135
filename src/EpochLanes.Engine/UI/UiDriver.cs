using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.UI;

/// <summary>Drives the UI of a headless host as a player would: by object name, through the real hit-testing.</summary>
public static class UiDriver
{
    /// <summary>The first active object with this name in the active scene, in drawing order.</summary>
    public static SceneObject Find(this HeadlessHost host, string objectName) =>
        TryFind(host, objectName)
        ?? throw new InvalidOperationException($"No active object named '{objectName}' in scene '{host.World.ActiveScene.Name}'.");

    public static SceneObject? TryFind(this HeadlessHost host, string objectName)
    {
        ArgumentNullException.ThrowIfNull(host);
        var roots = host.World.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], objectName);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The canvas point at the centre of the object's rectangle, with layouts brought up to date.</summary>
    public static Vector2 CentreOf(this HeadlessHost host, string objectName)
    {
        var obj = Find(host, objectName);
        if (obj.Transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"'{obj}' is not a UI object: it has no RectTransform.");
        }

        UiPass.Current.RefreshLayouts();
        var area = rect.Rect;
        var centre = area.Center;
        if (!(area.Width > 0f && area.Height > 0f) || !Canvas.ReferenceRect.Contains(centre))
        {
            throw new InvalidOperationException($"'{obj}' cannot be clicked: its rectangle {area} is empty or off the canvas.");
        }

        return centre;
    }

    /// <summary>Presses and releases at the centre of the named object; whatever lies on top there gets the click.</summary>
    public static void Click(this HeadlessHost host, string objectName) => host.Click(CentreOf(host, objectName));

    /// <summary>Presses and releases at the centre of the named object within one frame.</summary>
    public static void Tap(this HeadlessHost host, string objectName) => host.Tap(CentreOf(host, objectName));

    /// <summary>Presses at one point, moves in steps while held, and releases at the other.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 4)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        host.PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, (float)i / steps));
            host.Step();
        }

        host.PointerUp();
    }

    /// <summary>The text on the named object, or the first one below it.</summary>
    public static Text FindText(this HeadlessHost host, string objectName)
    {
        var obj = Find(host, objectName);
        return obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>()
            ?? throw new InvalidOperationException($"'{obj}' has no text.");
    }

    public static string ReadText(this HeadlessHost host, string objectName) => FindText(host, objectName).Value;

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
