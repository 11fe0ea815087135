using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>The base of controls the pointer presses: an interactable flag, a target graphic, hover, pressed and disabled looks.</summary>
/// <remarks>The looks tint the target graphic (the object's own graphic unless set) and scale the control while it is pressed.</remarks>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;
    private bool targetChosen;
    private bool pointerDown;
    private bool pointerOver;

    /// <summary>False makes the control ignore presses; it still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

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

    /// <summary>How far the tint moves towards white while the pointer is over the control, 0..1.</summary>
    public float HoverBrighten { get; set; } = 0.15f;

    /// <summary>Multiplies the tint while the control is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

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

        return pointerOver ? Color.Lerp(color, Color.White.WithAlpha(color.A), HoverBrighten) : color;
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

    internal void NotifyClick() => OnClicked();

    internal void SetPointerDown(bool down)
    {
        pointerDown = down;
        RefreshScale();
    }

    internal void SetPointerOver(bool over)
    {
        pointerOver = over;
        RefreshScale();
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
            RefreshScale();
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

    private void RefreshScale()
    {
        if (SceneObject?.Transform is RectTransform rect)
        {
            rect.PressScale = IsPressed ? PressedScale : 1f;
        }
    }
}
