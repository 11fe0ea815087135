namespace EpochLanes.Game.Gameplay;

/// <summary>How the bot plays: in battle, and between battles in a simulated campaign.</summary>
public enum BotPolicy
{
    /// <summary>Saves up a squad of its strongest unit and sends it; evolves as soon as it can.</summary>
    Rush = 0,

    /// <summary>A thoughtful player: unlocks units as they become affordable, keeps a reserve for evolving, fields a mix.</summary>
    Player = 1,

    /// <summary>As <see cref="Player"/>, but never unlocks a unit.</summary>
    MeleeOnly = 2,

    /// <summary>A new player: taps each unit button as soon as the food allows and follows the tutorial's pointers.</summary>
    Newcomer = 3,
}
