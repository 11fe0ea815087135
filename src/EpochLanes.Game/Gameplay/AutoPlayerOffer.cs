namespace EpochLanes.Game.Gameplay;

/// <summary>A unit the bot could summon: whether it may, its food cost, and its attack times its health.</summary>
public readonly record struct AutoPlayerOffer(bool Unlocked, int Cost, float Strength)
{
    /// <summary>Fighting strength per food; a unit that cannot be had is worth nothing.</summary>
    public float Worth => Unlocked && Cost > 0 ? Strength / Cost : 0f;
}
