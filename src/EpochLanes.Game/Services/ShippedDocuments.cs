namespace EpochLanes.Game.Services;

/// <summary>The documents that ship beside the game: its privacy policy, its terms of service and its links file.</summary>
public static class ShippedDocuments
{
    public const string FolderName = "docs";
    public const string PrivacyPolicy = "privacy.html";
    public const string TermsOfService = "tos.html";

    /// <summary>The folder beside the game's assemblies.</summary>
    public static string Folder => Path.Join(AppContext.BaseDirectory, FolderName);

    /// <summary>A file link to one of the documents.</summary>
    public static string Link(string _document)
    {
        ArgumentException.ThrowIfNullOrEmpty(_document);
        return new Uri(Path.Join(Folder, _document)).AbsoluteUri;
    }
}
