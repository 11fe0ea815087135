namespace EpochLanes.Game.Content.Art.Units;

/// <summary>How far a figure's sleeves reach.</summary>
internal enum FigureSleeves
{
    Bare,
    Short,
    Long,
    Puffed,
}
