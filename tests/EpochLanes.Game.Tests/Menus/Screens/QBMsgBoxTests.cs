/*
 * Drives the message box through a headless host and checks its answers, its queue, its opening
 * animation and its behaviour when the scene has none. QBMsgBox.Show only queues a request; the
 * next host step opens it, so the tests step before they look or click. Each answer closes the
 * dialog, runs its callback and lets the next request show. Do sends one kind of player input and
 * Offered reports which buttons are on screen.
 */
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// The message box is reached through a static Instance, so these tests must not run beside others
/// that use it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class QBMsgBoxTests
{
    /// <summary>
    /// The ways a player can answer, or try to. Do turns each into real input on the host.
    /// </summary>
    public enum Answer
    {
        BackKey,
        Background,
        CloseButton,
        YesButton,
        NoButton,
        OkButton,
        EnterKey,
        YKey,
        NKey,
    }

    /// <summary>
    /// Back, background and close give the dialog's mildest answer: No for a yes/no question, Ok
    /// for a plain message. A null response means the key doesn't belong to that type, as with
    /// Enter on a yes/no question, and the dialog must stay open.
    /// </summary>
    [Theory]
    [InlineData(QBMsgBoxType.YesNo, Answer.BackKey, QBMsgBoxResponse.No)]
    [InlineData(QBMsgBoxType.Ok, Answer.BackKey, QBMsgBoxResponse.Ok)]
    [InlineData(QBMsgBoxType.YesNo, Answer.Background, QBMsgBoxResponse.No)]
    [InlineData(QBMsgBoxType.Ok, Answer.Background, QBMsgBoxResponse.Ok)]
    [InlineData(QBMsgBoxType.YesNo, Answer.CloseButton, QBMsgBoxResponse.No)]
    [InlineData(QBMsgBoxType.YesNo, Answer.YesButton, QBMsgBoxResponse.Yes)]
    [InlineData(QBMsgBoxType.YesNo, Answer.NoButton, QBMsgBoxResponse.No)]
    [InlineData(QBMsgBoxType.Ok, Answer.OkButton, QBMsgBoxResponse.Ok)]
    [InlineData(QBMsgBoxType.Ok, Answer.EnterKey, QBMsgBoxResponse.Ok)]
    [InlineData(QBMsgBoxType.YesNo, Answer.YKey, QBMsgBoxResponse.Yes)]
    [InlineData(QBMsgBoxType.YesNo, Answer.NKey, QBMsgBoxResponse.No)]
    [InlineData(QBMsgBoxType.YesNo, Answer.EnterKey, null)]
    [InlineData(QBMsgBoxType.Ok, Answer.YKey, null)]
    public void Each_way_of_answering_delivers_its_response_once(QBMsgBoxType type, Answer answer, QBMsgBoxResponse? expected)
    {
        var (host, _, _) = MenuGame.Start();
        var responses = new List<QBMsgBoxResponse>();
        QBMsgBox.Show("Question", "Well?", type, responses.Add);
        host.Step();

        Do(host, answer);
        host.Step();

        // Comparing the whole list also catches a response delivered twice, not just a wrong one.
        Assert.Equal(expected is { } e ? [e] : [], responses);
        Assert.Equal(expected is null, QBMsgBox.IsShowingDialog());
        Assert.Equal(expected is null, host.TryFind(MsgBoxBuilder.PanelName) is not null);
    }

    [Fact]
    public void A_yes_no_message_offers_yes_and_no_and_an_ok_message_only_ok_with_the_title_upper_cased()
    {
        var (host, _, _) = MenuGame.Start();
        QBMsgBox.Show("Quit Game?", "Are you sure you want to quit the game?", QBMsgBoxType.YesNo);
        // Queued behind the question, so it must not change the title or buttons checked first. It
        // appears once No has been clicked.
        QBMsgBox.ShowAdFailedMessage();
        host.Step();

        Assert.Equal(("QUIT GAME?", "Are you sure you want to quit the game?"), (host.ReadText(MsgBoxBuilder.TitleName), host.ReadText(MsgBoxBuilder.BodyName)));
        Assert.Equal((true, true, false), Offered(host));

        host.Click(MsgBoxBuilder.NoName);
        Assert.Equal(("AN ERROR OCURRED", "Something went wrong with the advert, please try again soon."), (host.ReadText(MsgBoxBuilder.TitleName), host.ReadText(MsgBoxBuilder.BodyName)));
        Assert.Equal((false, false, true), Offered(host));
        // The close button is offered on a plain message too, next to Ok.
        Assert.NotNull(host.TryFind(MsgBoxBuilder.CloseName));
    }

    [Fact]
    public void Requests_queue_up_each_showing_the_moment_the_one_before_finishes_and_callbacks_run_in_order()
    {
        var (host, _, _) = MenuGame.Start();
        var heard = new List<string>();
        // The callback records whether a dialog is up while it runs. The expected True shows that
        // there is no gap between one request and the next.
        QBMsgBox.Show("one", "1", QBMsgBoxType.Ok, r => heard.Add($"1 {r} showing={QBMsgBox.IsShowingDialog()}"));
        QBMsgBox.Show("two", "2", QBMsgBoxType.YesNo, r =>
        {
            heard.Add($"2 {r}");
            // Queued from inside a callback while "three" is still waiting, so it goes to the end:
            // the order is one, two, three, four.
            QBMsgBox.Show("four", "4", QBMsgBoxType.Ok, r4 => heard.Add($"4 {r4}"));
        });
        QBMsgBox.Show("three", "3", QBMsgBoxType.Ok, r => heard.Add($"3 {r}"));
        Assert.False(QBMsgBox.IsShowingDialog());

        host.Step();
        Assert.Equal("ONE", host.ReadText(MsgBoxBuilder.TitleName));

        // From here the handlers are called with no host step in between, which proves that the
        // next request opens within the same call and not a frame later.
        QBMsgBox.Instance!.ButtonOkOnClick();
        Assert.Equal("TWO", host.ReadText(MsgBoxBuilder.TitleName));
        QBMsgBox.Instance.ButtonYesOnClick();
        Assert.Equal("THREE", host.ReadText(MsgBoxBuilder.TitleName));
        QBMsgBox.Instance.ButtonCloseOnClick();
        Assert.Equal("FOUR", host.ReadText(MsgBoxBuilder.TitleName));
        QBMsgBox.EscapePressed();

        Assert.Equal(["1 Ok showing=True", "2 Yes", "3 Ok", "4 Ok"], heard);
        Assert.False(QBMsgBox.IsShowingDialog());
    }

    [Fact]
    public void The_card_pops_from_ninety_percent_while_the_dialog_takes_input_from_its_first_frame()
    {
        var (host, _, _) = MenuGame.Start();
        QBMsgBox.Show("Hello", "World");
        host.Step();

        var card = host.Find(MsgBoxBuilder.CardName).Transform;
        // After one step the card has barely grown from its starting scale; after the full pop
        // time it must be exactly 1, with no remainder.
        Assert.InRange(card.LocalScale.X, MsgBoxBuilder.PopFrom, 0.95f);
        host.Run(MsgBoxBuilder.PopSeconds);
        Assert.Equal(1f, card.LocalScale.X);

        var answered = false;
        // "Hello" is still open, so this request waits. The first Ok click answers "Hello" and the
        // second answers "Again".
        QBMsgBox.Show("Again", "Quick", QBMsgBoxType.Ok, _ => answered = true);
        host.Click(MsgBoxBuilder.OkName);
        host.Step();
        // Clicked without waiting out the pop time, so a dialog that ignored input while its card
        // grows would leave answered false.
        host.Click(MsgBoxBuilder.OkName);
        Assert.True(answered);
    }

    [Fact]
    public void A_request_with_no_message_box_in_the_scene_is_logged_and_dropped()
    {
        // TestGame.Start sets up a scene without a message box, unlike MenuGame.Start in the other
        // tests.
        TestGame.Start();
        var called = false;

        var log = LogCapture.During(() => QBMsgBox.Show("Lost", "Nobody hears this", QBMsgBoxType.Ok, _ => called = true));

        Assert.Equal(1, LogCapture.Count(log, "QBMsgBox:: Show(): Instance is null!!!"));
        Assert.False(QBMsgBox.IsShowingDialog());
        // A dropped request doesn't run its callback, so a caller can't count on getting an
        // answer.
        Assert.False(called);
    }

    private static (bool Yes, bool No, bool Ok) Offered(Engine.Hosting.HeadlessHost host) =>
        (host.TryFind(MsgBoxBuilder.YesName) is not null, host.TryFind(MsgBoxBuilder.NoName) is not null, host.TryFind(MsgBoxBuilder.OkName) is not null);

    private static void Do(Engine.Hosting.HeadlessHost host, Answer answer)
    {
        // Give a new Answer its own case: an unhandled value sends no input, which a row expecting
        // null can't tell from an ignored key.
        switch (answer)
        {
            case Answer.BackKey:
                host.PressBack();
                break;
            case Answer.Background:
                // A corner of the dimmed background, well away from the card.
                host.Click(new System.Numerics.Vector2(60f, 1860f));
                break;
            case Answer.CloseButton:
                host.Click(MsgBoxBuilder.CloseName);
                break;
            case Answer.YesButton:
                host.Click(MsgBoxBuilder.YesName);
                break;
            case Answer.NoButton:
                host.Click(MsgBoxBuilder.NoName);
                break;
            case Answer.OkButton:
                host.Click(MsgBoxBuilder.OkName);
                break;
            case Answer.EnterKey:
                host.PressKey(Key.Enter);
                break;
            case Answer.YKey:
                host.PressKey(Key.Y);
                break;
            case Answer.NKey:
                host.PressKey(Key.N);
                break;
        }
    }
}
