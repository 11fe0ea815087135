using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;

namespace EpochLanes.Game.Content.Ui;

/// <summary>
/// Names a counter or plate on a small chip across its top edge: "WALLET" on the top bar's coins and "THIS BATTLE" on
/// the battle screen's, so the two never read as one number, and "OPPONENT" on the main menu's era, which is the
/// opponent's, not the player's.
/// </summary>
public static class CounterCaptionBuilder
{
    public const string ChipName = "Caption";
    public const string Wallet = "WALLET";
    public const string ThisBattle = "THIS BATTLE";
    public const string Opponent = "OPPONENT";

    /// <returns>The chip.</returns>
    public static SceneObject Add(SceneObject _counter, string _caption)
    {
        ArgumentNullException.ThrowIfNull(_counter);
        var width = 40f + (17f * _caption.Length);
        var chip = UiBuilder.Centred(ChipName, _counter, new Vector2(0.5f, 0f), new Vector2(width, 40f), new Vector2(0f, -4f));
        UiBuilder.Image(chip, GameArt.Interface.Get(UiArt.KeyChip));
        var label = UiBuilder.Text(UiBuilder.Rect("Label", chip.Owner), _caption, 24f, UiBuilder.Muted);
        label.WordWrap = false;
        return chip.Owner;
    }
}
