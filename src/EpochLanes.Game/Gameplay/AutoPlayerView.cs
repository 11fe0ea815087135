namespace EpochLanes.Game.Gameplay;

/// <summary>What the bot weighs before a summon: its food, the prices, what is unlocked, and who stands on the field.</summary>
/// <remarks><see cref="FrontLine"/> counts the player's melee units and tanks on the field, <see cref="Ranged"/> its ranged units.</remarks>
public readonly record struct AutoPlayerView(
    int Food,
    int MeleeCost,
    int RangedCost,
    int TankCost,
    bool RangedUnlocked,
    bool TankUnlocked,
    int FrontLine,
    int Ranged,
    int OpponentUnits);
