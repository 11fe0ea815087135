namespace EpochLanes.Game.Gameplay;

/// <summary>What the bot weighs before a summon: its food, what each unit offers, and who stands in the player's half of the lane.</summary>
/// <remarks>
/// <see cref="Defenders"/> and <see cref="Attackers"/> count the player's and the opponent's units in the player's
/// half, <see cref="Pushers"/> the player's units in the opponent's half; <see cref="Releasing"/> is true while the
/// bot is sending out a squad it saved up for.
/// </remarks>
public readonly record struct AutoPlayerView(
    int Food,
    AutoPlayerOffer Melee,
    AutoPlayerOffer Ranged,
    AutoPlayerOffer Tank,
    int Defenders,
    int Attackers,
    int Pushers,
    bool Releasing);
