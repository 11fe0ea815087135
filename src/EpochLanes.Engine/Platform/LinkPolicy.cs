using System.Diagnostics.CodeAnalysis;

namespace EpochLanes.Engine.Platform;

/// <summary>Which links the game may hand to the system: web pages and mail, nothing that could run or open a local file.</summary>
internal static class LinkPolicy
{
    public static bool TryAccept(string? text, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? reason)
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

        var web = parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps;
        if (!web && parsed.Scheme != Uri.UriSchemeMailto)
        {
            reason = $"only http, https and mailto links are opened, not {parsed.Scheme}";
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
}
