/*
 * Checks that the focus ring leaves the key hint chip of the control it surrounds readable. Each
 * test runs the menus headless, brings the focus to one control by the game's own input, then
 * calls AssertChipUncovered, which finds the chip beneath that control and asks the backend
 * whether anything was drawn over its centre after its text.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class FocusRingTests
{
    [Fact]
    public void The_ring_round_the_quit_question_s_no_leaves_its_N_chip_readable()
    {
        var (host, _, _) = MenuGame.Start();
        host.PressBack();
        host.Step(30, MenuGame.Frame);

        Assert.Equal(MsgBoxBuilder.NoName, UiFocus.Current?.SceneObject.Name);
        AssertChipUncovered(host, MsgBoxBuilder.NoName, "N");
    }

    [Fact]
    public void The_ring_round_a_lost_battle_s_collect_leaves_its_Esc_chip_readable_and_follows_the_gamepad_s_name_for_it()
    {
        var (host, _, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.PlayName);
        TempData.coinsCollectedThisBattle = 40;
        GameController.Instance!.EndGame(false);
        // The first finished battle brings the consent form up over the result, so it is answered
        // before the eight seconds that see the defeat scene and the count-up through.
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Run(8f, MenuGame.Frame);

        // Whether by keys or with the gamepad in hand, when the chips name its buttons.
        MoveToCollect(() => host.PressKey(Key.Tab));
        AssertChipUncovered(host, EndOfLevelBuilder.CollectName, "Esc");
        MoveToCollect(() => host.PressPad(PadButton.Down));
        AssertChipUncovered(host, EndOfLevelBuilder.CollectName, "B");

        void MoveToCollect(Action _press)
        {
            // Pressed once even if Collect already has the focus, so that the device in hand has
            // changed before the chip is read.
            _press();
            for (var i = 0; i < 10 && UiFocus.Current?.SceneObject.Name != EndOfLevelBuilder.CollectName; i++)
            {
                _press();
            }

            host.Step(2, MenuGame.Frame);
            Assert.Equal(EndOfLevelBuilder.CollectName, UiFocus.Current?.SceneObject.Name);
        }
    }

    private static void AssertChipUncovered(HeadlessHost _host, string _control, string _key)
    {
        // With no ring on show the cover check would pass and prove nothing.
        Assert.True(_host.Find(FocusRingBuilder.RingName).GetComponent<Image>()!.IsActiveAndEnabled, "the ring is not showing");
        var chip = (RectTransform)_host.Find(_control).Find(KeyHintChip.ObjectName)!.Transform;
        Assert.False(_host.Backend.IsCoveredAfter(_key, chip.Rect.Center), $"something is drawn over the \"{_key}\" chip of {_control}");
    }
}
