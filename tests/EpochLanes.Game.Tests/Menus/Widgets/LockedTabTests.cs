/*
 * Checks the notes on the tabs that stay locked until enough battles have ended. The count is
 * written to the save before the menus start, then the pointer is moved and clicked, and the note
 * is looked up by the lock's name plus a suffix: it exists in the scene only while it is showing.
 */
using System.Numerics;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class LockedTabTests
{
    /// <summary>
    /// A spot off the tabs, so that moving here ends the hover.
    /// </summary>
    private static readonly Vector2 Away = new(540f, 1000f);

    /// <summary>
    /// The note gives the total needed, not what remains: with 6 battles ended the shop still says
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(0, BarsBuilder.UpgradesLockName, "Opens after 1 battle")]
    [InlineData(0, BarsBuilder.CardsLockName, "Opens after 7 battles")]
    [InlineData(6, BarsBuilder.ShopLockName, "Opens after 7 battles")]
    public void A_locked_tab_says_when_it_opens_while_the_pointer_is_on_it_and_for_a_moment_after_a_click(int ended, string place, string says)
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = ended);
        var note = place + BarsBuilder.NoteSuffix;
        Assert.NotNull(host.Find(place).Find("Lock"));
        Assert.Null(host.TryFind(note));

        host.MovePointer(host.CentreOf(place));
        host.Step();
        Assert.Equal(says, host.ReadText(note));

        host.MovePointer(Away);
        host.Step();
        Assert.Null(host.TryFind(note));

        host.Click(place);
        host.MovePointer(Away);
        host.Step();
        Assert.Equal(says, host.ReadText(note));
        // The pointer has already left, so only the click keeps the note up, and it must be gone
        // once its full time has run.
        host.Run(LockedTab.ClickNoteSeconds);
        Assert.Null(host.TryFind(note));
    }

    [Fact]
    public void An_open_tab_covers_its_place_and_its_own_highlight_says_nothing_of_locks()
    {
        // Seven is the very count the cards tab asks for, so the lock must already be off.
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 7);
        Assert.False(host.Find(BarsBuilder.CardsLockName).Find("Lock")!.ActiveSelf);

        host.MovePointer(host.CentreOf(BarsBuilder.CardsTabName));
        host.Step();
        Assert.Null(host.TryFind(BarsBuilder.CardsLockName + BarsBuilder.NoteSuffix));
        Assert.Equal(BarsBuilder.CardsTabName, UiInput.Hovered!.SceneObject.Name);

        // On the upgrades screen its tab is its highlight, which takes no press: the pointer there reaches no padlock.
        host.Click(BarsBuilder.UpgradesTabName);
        host.MovePointer(host.CentreOf(BarsBuilder.UpgradesTabName + " Selected"));
        host.Step();
        host.Click(host.CentreOf(BarsBuilder.UpgradesTabName + " Selected"));
        Assert.Null(host.TryFind(BarsBuilder.UpgradesLockName + BarsBuilder.NoteSuffix));
        Assert.Equal(["Main Menu", "Upgrades"], menus.Stack());
    }
}
