namespace EpochLanes.Game.Content.Fonts;

/// <summary>The text font that ships beside the game, so the game reads the same on every machine (licence in THIRD-PARTY-NOTICES.txt).</summary>
public static class ShippedFont
{
    public const string FolderName = "fonts";
    public const string FileName = "DejaVuSans.ttf";

    /// <summary>The font file beside the game's assemblies.</summary>
    public static string Path => System.IO.Path.Join(AppContext.BaseDirectory, FolderName, FileName);
}
