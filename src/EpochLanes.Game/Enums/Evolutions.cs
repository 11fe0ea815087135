namespace EpochLanes.Game.Enums;

/// <summary>The five eras, oldest first.</summary>
public enum Evolutions
{
    StoneAge = 0,
    FarmAge = 1,
    MedievalAge = 2,
    RenaissanceAge = 3,
    ModernAge = 4,
}
