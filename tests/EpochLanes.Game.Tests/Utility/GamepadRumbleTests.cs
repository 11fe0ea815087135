/*
 * Plays a battle with a recording motor in place of the real one and checks which pulses of
 * strength and length reach it, depending on whether a pad is connected and vibration is on.
 */
using EpochLanes.Engine.Input;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Utility;

[Collection(GameCollection.Name)]
public sealed class GamepadRumbleTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_hit_on_the_player_s_base_jolts_the_pad_and_a_victory_rolls_it_while_vibration_is_on(bool padConnected, bool vibrationOn, bool felt)
    {
        var motors = new RecordingMotors();
        var game = TestBattle.Build();
        Gamepad.Motors = motors;
        DesktopSettings.Vibration = vibrationOn;
        game.Host.ConnectPad(padConnected);
        game.Play();
        game.Run(1);
        var battle = TestBattle.Field;
        // The opponent's base is hit first, while nothing has been recorded, so the empty list
        // shows that this hit gives no pulse.
        battle.opponentSpawn!.Damage(5f);
        Assert.Empty(motors.Pulses);

        battle.playerSpawn!.Damage(5f);
        GameController.Instance!.EndGame(true);

        (float, float)[] expected = felt
            ? [(GamepadRumble.BaseHitStrength, GamepadRumble.BaseHitSeconds), (GamepadRumble.VictoryStrength, GamepadRumble.VictorySeconds)]
            : [];
        // Order counts too: the base hit, then the victory, and nothing at all when either
        // condition is missing.
        Assert.Equal(expected, motors.Pulses);
        Assert.Equal(vibrationOn, DesktopSettings.Vibration);
    }

    private sealed class RecordingMotors : IGamepadRumble
    {
        public List<(float Strength, float Seconds)> Pulses { get; } = [];

        public void Rumble(float strength, float seconds) => Pulses.Add((strength, seconds));
    }
}
