using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>The base of controls the pointer presses: an interactable flag, a target graphic, hover, pressed and disabled looks.</summary>
/// <remarks>
/// Under the pointer the control lifts a little and its pictures brighten; pressed, it is pushed down and shrinks; not
/// interactable, its target graphic (the object's own graphic unless set) is tinted darker and it does neither.
/// The looks move what is drawn only, never where the pointer finds the control.
/// </remarks>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;
    private bool targetChosen;
    private bool pointerDown;
    private bool pointerOver;
    private bool interactable = true;

    /// <summary>False makes the control ignore presses; it still blocks the pointer.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic the looks tint; the first graphic on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (targetGraphic is null && !targetChosen && SceneObject is not null)
            {
                Attach(GetComponent<Graphic>());
            }

            return targetGraphic;
        }

        set
        {
            targetChosen = true;
            Attach(value);
        }
    }

    /// <summary>The scale of the control while it is pressed.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>How far the control moves down while it is pressed, in canvas units.</summary>
    public float PressedDrop { get; set; } = 4f;

    /// <summary>Multiplies the target graphic's tint while the control is pressed.</summary>
    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f, 1f);

    /// <summary>How far the control's pictures are lit towards white while the pointer is over it, 0..1.</summary>
    public float HoverBrighten { get; set; } = 0.12f;

    /// <summary>How far the control rises while the pointer is over it, in canvas units.</summary>
    public float HoverLift { get; set; } = 6f;

    /// <summary>Multiplies the tint while the control is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>Keys and gamepads may put the focus here; false for full-screen catchers that only skip or block.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Controls that take turns in one place (a button and its dimmed stand-in) share a slot: the focus passes between them.</summary>
    public string? FocusSlot { get; set; }

    /// <summary>The screen's main action (Play, Collect, Buy): the focus starts here when the screen comes up.</summary>
    public bool MainAction { get; set; }

    /// <summary>Gives no hover tick or click sound of its own: a full-screen catcher, a slider.</summary>
    public bool Quiet { get; set; }

    /// <summary>Interactable here and in every group above, and active.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var o = SceneObject; o is not null; o = o.Parent)
            {
                var group = o.GetComponent<UiGroup>();
                if (group is { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => pointerDown && pointerOver;

    public bool IsHovered => pointerOver;

    /// <summary>How far the control's pictures are lit towards white now: under the pointer, interactable, not held down.</summary>
    internal float LookFlash => pointerOver && !pointerDown && IsInteractable ? HoverBrighten : 0f;

    /// <summary>The pointer went down on the control; a canvas point.</summary>
    protected virtual void OnPointerDown(Vector2 canvasPoint)
    {
    }

    /// <summary>The pointer moved while held after going down on the control.</summary>
    protected virtual void OnPointerDrag(Vector2 canvasPoint)
    {
    }

    /// <summary>The press ended, over the control or not.</summary>
    protected virtual void OnPointerUp()
    {
    }

    /// <summary>Pressed and released over the control while interactable.</summary>
    protected virtual void OnClicked()
    {
    }

    internal Color ApplyLook(Color color)
    {
        if (!IsInteractable)
        {
            return color.Multiply(DisabledTint);
        }

        return IsPressed ? color.Multiply(PressedTint) : color;
    }

    /// <summary>A graphic that became active on the control's object; it becomes the target if none was chosen.</summary>
    internal void OfferGraphic(Graphic graphic)
    {
        if (targetGraphic is null && !targetChosen)
        {
            Attach(graphic);
        }
    }

    internal void NotifyPointerDown(Vector2 point) => OnPointerDown(point);

    internal void NotifyPointerDrag(Vector2 point) => OnPointerDrag(point);

    internal void NotifyPointerUp() => OnPointerUp();

    internal void NotifyClick()
    {
        OnClicked();
        if (!Quiet && Component.Exists(this))
        {
            UiPass.Current.Feedback?.Clicked(this);
        }
    }

    internal void SetPointerDown(bool down)
    {
        pointerDown = down;
        RefreshLook();
    }

    internal void SetPointerOver(bool over)
    {
        var entered = over && !pointerOver;
        pointerOver = over;
        RefreshLook();
        if (entered && !Quiet && IsInteractable)
        {
            UiPass.Current.Feedback?.Hovered(this);
        }
    }

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            _ = TargetGraphic;
        }
        else
        {
            pointerDown = pointerOver = false;
            RefreshLook();
        }
    }

    private void Attach(Graphic? graphic)
    {
        if (targetGraphic is not null && targetGraphic.LookSource == this)
        {
            targetGraphic.LookSource = null;
        }

        targetGraphic = graphic;
        if (graphic is not null)
        {
            graphic.LookSource = this;
        }
    }

    // Set as the pointer comes, goes, presses and lets go; the brightening is read as each frame is drawn.
    private void RefreshLook()
    {
        if (SceneObject?.Transform is not RectTransform rect)
        {
            return;
        }

        var pressed = IsPressed;
        var lifted = pointerOver && !pointerDown && interactable;
        rect.LookScale = pressed ? PressedScale : 1f;
        rect.LookShift = pressed ? new Vector2(0f, PressedDrop) : lifted ? new Vector2(0f, -HoverLift) : Vector2.Zero;
    }
}
