/*
 * Builds the message box on a given canvas and returns the QBMsgBox that holds references to its
 * parts. The component sits on the canvas object, while the background and the card hang under a
 * panel that is left switched off. The panel fades in and the card also grows, each through a
 * ScreenTransition of its own. Texts start empty, and all three answers are built every time, so
 * choosing which to show is left to the box.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the message box: a dimmed background that closes the message, and a card that pops in with the texts and answers.</summary>
public static class MsgBoxBuilder
{
    public const string PanelName = "Message Box Panel";
    public const string BackgroundName = "Message Background";
    public const string CardName = "Message Card";
    public const string TitleName = "Message Title";
    public const string BodyName = "Message Text";
    public const string YesName = "Message Yes";
    public const string NoName = "Message No";
    public const string OkName = "Message Ok";
    public const string CloseName = "Message Close";

    /// <summary>
    /// Used by both the panel's fade and the card's growth, so the two take equally long.
    /// </summary>
    public const float PopSeconds = 0.15f;
    public const float PopFrom = 0.9f;

    public static QBMsgBox Build(SceneObject _canvas)
    {
        var box = _canvas.AddComponent<QBMsgBox>();
        var panel = UiBuilder.Rect(PanelName, _canvas).Owner;
        var fade = panel.AddComponent<ScreenTransition>();
        fade.duration = PopSeconds;
        fade.startAlpha = 0f;
        box.panelParent = panel;

        var background = UiBuilder.Rect(BackgroundName, panel);
        UiBuilder.Image(background, null, UiBuilder.Veil, raycast: true);
        var backgroundButton = background.Owner.AddComponent<Button>();
        // The background is a button as large as the panel, so these settings cancel the usual
        // reactions; otherwise the whole veil would brighten, move or shrink under the pointer.
        backgroundButton.HoverBrighten = 0f;
        backgroundButton.HoverLift = 0f;
        backgroundButton.PressedScale = 1f;
        backgroundButton.PressedDrop = 0f;
        backgroundButton.PressedTint = Color.White;
        backgroundButton.Quiet = true;
        // Keeps keyboard focus for the card's own buttons.
        backgroundButton.Focusable = false;
        box.backgroundCloseButton = backgroundButton;

        // Added after the background, so the card is drawn over the veil.
        var card = UiBuilder.DialogPanel(CardName, panel, new Vector2(0.5f, 0.5f), new Vector2(920f, 680f));
        var pop = card.Owner.AddComponent<ScreenTransition>();
        pop.duration = PopSeconds;
        pop.startScale = PopFrom;
        box.scaleParent = card.Owner;
        box.cardTransition = pop;

        var title = UiBuilder.Text(UiBuilder.Centred(TitleName, card.Owner, new Vector2(0.5f, 0f), new Vector2(660f, 100f), new Vector2(0f, 96f)), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);
        title.BestFit = true;
        title.MaxFontSize = UiBuilder.HeadingSize;
        title.MinFontSize = UiBuilder.SmallSize;
        title.WordWrap = false;
        box.titleLabel = title;

        var bodyRect = UiBuilder.Rect(BodyName, card.Owner);
        // Leaves 920 - 140 = 780 by 680 - 370 = 310 for the message. The top inset of 160 clears
        // the title, which ends at 96 + 50 = 146, and the bottom inset of 210 keeps room for the
        // answers.
        bodyRect.SetEdges(70f, 160f, 70f, 210f);
        var body = UiBuilder.Text(bodyRect, string.Empty, UiBuilder.BodySize, Color.White);
        body.BestFit = true;
        body.MaxFontSize = UiBuilder.BodySize;
        body.MinFontSize = UiBuilder.SmallSize;
        box.mainTextLabel = body;

        var close = UiBuilder.IconButton(CloseName, card.Owner, new Vector2(1f, 0f), new Vector2(120f, 120f), ButtonStyle.Slate, "icon/close", new Vector2(-84f, 84f));
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        box.buttonClose = close;

        var bottom = new Vector2(0.5f, 1f);
        // OK spans -220 to 220 around the middle, over the places of Yes (-400 to -20) and No (20
        // to 400). It is therefore an alternative to that pair and must not be shown together with
        // it.
        box.buttonOk = Answer(OkName, card.Owner, bottom, new Vector2(440f, UiBuilder.ButtonHeight), ButtonStyle.Gold, "OK", new Vector2(0f, -120f), "Enter");
        box.buttonOk.MainAction = true;
        box.buttonYes = Answer(YesName, card.Owner, bottom, new Vector2(380f, UiBuilder.ButtonHeight), ButtonStyle.Gold, "Yes", new Vector2(-210f, -120f), "Y");
        box.buttonNo = Answer(NoName, card.Owner, bottom, new Vector2(380f, UiBuilder.ButtonHeight), ButtonStyle.Slate, "No", new Vector2(210f, -120f), "N");

        // A question starts on its safe answer.
        box.buttonNo.MainAction = true;
        panel.SetActive(false);
        return box;
    }

    /// <summary>
    /// Makes an answer button and puts the hint for its key on it, so that the three answers are
    /// built alike.
    /// </summary>
    private static Button Answer(string _name, SceneObject _parent, Vector2 _anchor, Vector2 _size, ButtonStyle _style, string _label, Vector2 _offset, string _key)
    {
        var button = UiBuilder.Button(_name, _parent, _anchor, _size, _style, _label, _offset);
        UiBuilder.KeyHint(button.SceneObject, _key);
        return button;
    }
}
