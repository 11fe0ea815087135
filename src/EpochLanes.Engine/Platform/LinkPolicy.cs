using System.Diagnostics.CodeAnalysis;

namespace EpochLanes.Engine.Platform;

/// <summary>
/// Which links the game may hand to the system: secure web pages, mail, and the documents shipped with the game;
/// nothing that could run a program or open any other local file.
/// </summary>
internal static class LinkPolicy
{
    public static bool TryAccept(string? text, string? documentsFolder, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the link is empty";
            return false;
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
        {
            reason = "it is not an absolute link";
            return false;
        }

        // A bare path parses as a file link on Unix; only a link that says "file:" may name a document.
        if (parsed.Scheme == Uri.UriSchemeFile && text.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (!IsShippedDocument(parsed, documentsFolder, out reason))
            {
                return false;
            }

            uri = parsed;
            return true;
        }

        var web = parsed.Scheme == Uri.UriSchemeHttps;
        if (!web && parsed.Scheme != Uri.UriSchemeMailto)
        {
            reason = $"only https and mailto links and the game's own documents are opened, not {parsed.Scheme}";
            return false;
        }

        if (web && string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the web link has no host";
            return false;
        }

        uri = parsed;
        reason = null;
        return true;
    }

    private static bool IsShippedDocument(Uri link, string? documentsFolder, [NotNullWhen(false)] out string? reason)
    {
        if (documentsFolder is null)
        {
            reason = "no documents are shipped with this build";
            return false;
        }

        if (!string.IsNullOrEmpty(link.Host) || link.Query.Length > 0 || link.Fragment.Length > 0)
        {
            reason = "a document link names a file of this computer and nothing else";
            return false;
        }

        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(documentsFolder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(link.LocalPath);
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (!path.StartsWith(folder, comparison))
        {
            reason = "it is not one of the game's own documents";
            return false;
        }

        var file = new FileInfo(path);
        if (!file.Exists || file.LinkTarget is not null)
        {
            reason = "the document is missing";
            return false;
        }

        reason = null;
        return true;
    }
}
