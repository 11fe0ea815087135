namespace EpochLanes.Engine.Text;

/// <summary>What a <see cref="RichTextRun"/> holds.</summary>
public enum RichTextRunKind
{
    Text,
    Sprite,
    LineBreak,
}
