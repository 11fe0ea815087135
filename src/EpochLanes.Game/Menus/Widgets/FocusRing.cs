using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Rings the control keys and gamepads act on, while the player uses them; the pointer hides it.</summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands off the control's edge, in canvas units.</summary>
    public const float Margin = 10f;

    /// <summary>The ring breathes this often a second, between a faint and a full line.</summary>
    public const float PulsesPerSecond = 0.8f;

    /// <summary>A control covering this much of the canvas gets no ring.</summary>
    public const float ScreenShare = 0.8f;

    public Image? ring;

    /// <summary>A copy of the ringed control's key chip drawn over the ring, so the line never hides the key's name.</summary>
    public Image? chip;

    public Text? chipLabel;

    private float phase;
    private Selectable? chipOwner;
    private KeyHintChip? ownerChip;

    /// <summary>The control ringed this frame; null while the ring is hidden.</summary>
    public Selectable? Ringed { get; private set; }

    protected override void Update()
    {
        if (ring is null || ring.Transform is not RectTransform place)
        {
            return;
        }

        // A full-screen catcher (a scene skipped by any press) is the whole screen: a ring round it says nothing.
        Ringed = UiFocus.Visible && UiFocus.Current is { Transform: RectTransform rect } control && !FillsScreen(rect.Rect) ? control : null;
        ring.Enabled = Ringed is not null;
        if (Ringed?.Transform is not RectTransform target)
        {
            ShowChip(null);
            return;
        }

        var area = target.Rect;
        place.AnchoredPosition = new Vector2(area.X - Margin, area.Y - Margin);
        place.SetSize(area.Width + (2f * Margin), area.Height + (2f * Margin));
        phase = (phase + (GameTime.UnscaledDeltaTime * PulsesPerSecond)) % 1f;
        ring.Color = ring.Color.WithAlpha(0.8f + (0.2f * MathF.Cos(phase * MathF.Tau)));
        if (chipOwner != Ringed)
        {
            chipOwner = Ringed;
            ownerChip = ChipOf(Ringed);
        }

        ShowChip(ownerChip);
    }

    private static KeyHintChip? ChipOf(Selectable control)
    {
        var children = control.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<KeyHintChip>() is { } hint)
            {
                return hint;
            }
        }

        return null;
    }

    private void ShowChip(KeyHintChip? source)
    {
        if (chip is null || chipLabel is null)
        {
            return;
        }

        // The chip hides itself for a key the gamepad has no button for; its copy follows.
        var from = source is { IsActiveAndEnabled: true, chip.IsActiveAndEnabled: true, label: not null } ? source.chip.Transform as RectTransform : null;
        chip.Enabled = from is not null;
        chipLabel.Enabled = from is not null;
        if (from is null || chip.Transform is not RectTransform place)
        {
            return;
        }

        var area = from.Rect;
        place.AnchoredPosition = new Vector2(area.X, area.Y);
        place.SetSize(area.Width, area.Height);
        chipLabel.Value = source!.label!.Value;
    }

    private static bool FillsScreen(RectF _area)
    {
        var screen = Canvas.ReferenceRect;
        return _area.Width * _area.Height >= ScreenShare * screen.Width * screen.Height;
    }
}
