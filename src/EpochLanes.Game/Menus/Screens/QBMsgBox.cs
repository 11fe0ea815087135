/*
 * Queues requests for a modal dialog and shows them one at a time, in the order they were made.
 * The static Show overloads only enqueue; Update takes the next request once nothing is on screen,
 * so a dialog appears on a later Update and not inside the Show call. Button clicks, keys and the
 * back key all end in Answer, which passes the response to FinishMsgDialog; that runs the callback
 * and then either chains straight to the next queued message or hides the panel. The field
 * currentMessage is the shared state that decides whether the box is busy.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The game's one modal dialog: requests queue up and show one at a time, each answer going to its callback.</summary>
/// <remarks>On the desktop Enter answers an OK message; a yes/no question takes a click, Y or N, so it is never confirmed by accident.</remarks>
public sealed class QBMsgBox : SceneSingleton<QBMsgBox>
{
    public const string AdFailedTitle = "An Error Ocurred";
    public const string AdFailedMessage = "Something went wrong with the advert, please try again soon.";

    /// <summary>
    /// Requests not yet on screen. The one showing has already been dequeued, so a count of 0 does
    /// not mean that no dialog is up.
    /// </summary>
    public readonly Queue<QBMsgBoxMessage> messageBoxQueue = new();
    /// <summary>
    /// Null while the box is idle. It stays set while its own callback runs and is replaced or
    /// cleared only afterwards.
    /// </summary>
    public QBMsgBoxMessage? currentMessage;

    /// <summary>The whole dialog with its dimmed background.</summary>
    public SceneObject? panelParent;

    /// <summary>The card that carries the texts and buttons.</summary>
    public SceneObject? scaleParent;

    public Text? titleLabel;
    public Text? mainTextLabel;
    public Button? buttonYes;
    public Button? buttonNo;
    public Button? buttonOk;
    public Button? buttonClose;
    public Button? backgroundCloseButton;

    /// <summary>Pops the card each time a message shows, chained ones included.</summary>
    public ScreenTransition? cardTransition;

    public static QBMsgBox? Instance => Current;

    public static void Show(string _title, string _message) => Show(_title, _message, QBMsgBoxType.Ok, null);

    public static void Show(string _title, string _message, QBMsgBoxType _type) => Show(_title, _message, _type, null);

    /// <summary>
    /// The null checks come before the instance check, so a null title or message throws even in a
    /// scene without a box. With no box the request is logged and dropped, and its callback is
    /// never called.
    /// </summary>
    public static void Show(string _title, string _message, QBMsgBoxType _type, QBMsgBoxHandler? _callbackHandle)
    {
        ArgumentNullException.ThrowIfNull(_title);
        ArgumentNullException.ThrowIfNull(_message);
        if (Current is null)
        {
            Log.Error("QBMsgBox:: Show(): Instance is null!!!");
            return;
        }

        Current.messageBoxQueue.Enqueue(new QBMsgBoxMessage
        {
            title = _title.ToUpper(CultureInfo.CurrentCulture),
            message = _message,
            msgType = _type,
            callBack = _callbackHandle,
        });
    }

    public static void ShowAdFailedMessage() => ShowAdFailedMessage(null);

    public static void ShowAdFailedMessage(QBMsgBoxHandler? _callbackHandle) =>
        Show(AdFailedTitle, AdFailedMessage, QBMsgBoxType.Ok, _callbackHandle);

    /// <summary>
    /// False right after Show on an idle box, because a queued request counts only once Update has
    /// put it on screen.
    /// </summary>
    public static bool IsShowingDialog() => Current is { currentMessage: not null };

    /// <summary>A yes-or-no question is on screen.</summary>
    public static bool IsAskingQuestion() => Current is { currentMessage.msgType: QBMsgBoxType.YesNo };

    /// <summary>The back key: the same as the close button.</summary>
    public static void EscapePressed() => Current?.ButtonCloseOnClick();

    public void ButtonYesOnClick() => Answer(QBMsgBoxResponse.Yes);

    public void ButtonNoOnClick() => Answer(QBMsgBoxResponse.No);

    public void ButtonOkOnClick() => Answer(QBMsgBoxResponse.Ok);

    /// <summary>
    /// Closing still gives an answer: Ok for an OK message, No for a question, so a callback never
    /// has to handle a separate dismissed case.
    /// </summary>
    public void ButtonCloseOnClick()
    {
        if (currentMessage is { } current)
        {
            Answer(current.msgType == QBMsgBoxType.Ok ? QBMsgBoxResponse.Ok : QBMsgBoxResponse.No);
        }
    }


    protected override void Start()
    {
        buttonYes?.OnClick.AddListener(ButtonYesOnClick);
        buttonNo?.OnClick.AddListener(ButtonNoOnClick);
        buttonOk?.OnClick.AddListener(ButtonOkOnClick);
        buttonClose?.OnClick.AddListener(ButtonCloseOnClick);
        backgroundCloseButton?.OnClick.AddListener(ButtonCloseOnClick);
    }

    protected override void Update()
    {
        if (currentMessage is not null)
        {
            // Only a message already on screen before this frame hears the keys.
            AnswerFromKeys(currentMessage.msgType);
            return;
        }

        if (messageBoxQueue.Count > 0)
        {
            // The message becomes current here, after the key check above was passed over, so a
            // key pressed in this frame cannot answer it.
            ShowMsgDialog(messageBoxQueue.Dequeue());
        }
        else if (panelParent is { ActiveSelf: true })
        {
            // Hides a panel that is active with nothing to show, for instance one that starts out
            // active in the scene.
            panelParent.SetActive(false);
        }
    }


    /// <summary>
    /// At most one answer per call: when an answer chains to the next message, the same key press
    /// is not tested against that message in this pass.
    /// </summary>
    private void AnswerFromKeys(QBMsgBoxType _type)
    {
        if (_type == QBMsgBoxType.Ok)
        {
            if (GameInput.WasPressed(Key.Enter))
            {
                ButtonOkOnClick();
            }
        }
        else if (GameInput.WasPressed(Key.Y))
        {
            ButtonYesOnClick();
        }
        else if (GameInput.WasPressed(Key.N))
        {
            ButtonNoOnClick();
        }
    }

    private void ShowMsgDialog(QBMsgBoxMessage _message)
    {
        currentMessage = _message;
        panelParent?.SetActive(true);
        if (titleLabel is not null)
        {
            titleLabel.Value = _message.title;
        }

        if (mainTextLabel is not null)
        {
            mainTextLabel.Value = _message.message;
        }

        scaleParent?.SetActive(true);
        cardTransition?.Play();
        var ok = _message.msgType == QBMsgBoxType.Ok;
        buttonYes?.SceneObject.SetActive(!ok);
        buttonNo?.SceneObject.SetActive(!ok);
        buttonOk?.SceneObject.SetActive(ok);
    }

    private void Answer(QBMsgBoxResponse _response)
    {
        // A click or back key with no message showing is ignored, without a sound.
        if (currentMessage is null)
        {
            return;
        }

        AudioController.PlayButtonClick();
        FinishMsgDialog(_response);
    }

    private void FinishMsgDialog(QBMsgBoxResponse _response)
    {
        // The callback runs before the queue is checked, so a message it requests through Show is
        // picked up just below and replaces this one without the panel closing in between.
        currentMessage?.callBack?.Invoke(_response);
        if (messageBoxQueue.Count > 0)
        {
            ShowMsgDialog(messageBoxQueue.Dequeue());
            return;
        }

        currentMessage = null;
        if (panelParent is { ActiveSelf: true })
        {
            panelParent.SetActive(false);
        }
    }
}
