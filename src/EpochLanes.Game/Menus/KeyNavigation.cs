using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Menus;

/// <summary>
/// Plays every screen without a mouse: the arrow keys, Tab and the gamepad's direction pad or left stick move the
/// focus, Enter, Space and the pad's lower face button press, Left and Right move a focused slider.
/// </summary>
/// <remarks>In a battle Space keeps pausing and resuming, so there only Enter and the pad press.</remarks>
public static class KeyNavigation
{
    public static void Run()
    {
        if (GameInput.WasPressed(Key.Tab))
        {
            UiFocus.Next();
        }

        if (GameInput.WasPressed(Key.ShiftTab))
        {
            UiFocus.Previous();
        }

        if (Pressed(Key.Up, PadButton.Up))
        {
            UiFocus.Move(FocusDirection.Up);
        }

        if (Pressed(Key.Down, PadButton.Down))
        {
            UiFocus.Move(FocusDirection.Down);
        }

        if (Pressed(Key.Left, PadButton.Left) && !UiFocus.Adjust(-1))
        {
            UiFocus.Move(FocusDirection.Left);
        }

        if (Pressed(Key.Right, PadButton.Right) && !UiFocus.Adjust(1))
        {
            UiFocus.Move(FocusDirection.Right);
        }

        // A key meant for the screen before must not answer a question (a yes or no, the consent form): it takes Y or N,
        // or a choice the player moved to.
        var keysPress = !(QBMsgBox.IsAskingQuestion() || HouseConsent.FormShowing) || UiFocus.PlayerChose;
        var inBattle = TempData.currentGameState is GameState.Playing or GameState.Paused;
        if (GameInput.WasPressed(PadButton.FaceDown) || (keysPress && (GameInput.WasPressed(Key.Enter) || (!inBattle && GameInput.WasPressed(Key.Space)))))
        {
            UiFocus.Press();
        }
    }

    private static bool Pressed(Key _key, PadButton _button) => GameInput.WasPressed(_key) || GameInput.WasPressed(_button);
}
