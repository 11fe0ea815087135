using System.Net.Mail;
using System.Text.Json;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Services;

/// <summary>Where the settings screen sends the player: the support mail address and the page to rate the game on.</summary>
/// <remarks>Read from <see cref="FileName"/> among the shipped documents; a value missing or unusable keeps its default, with a log line.</remarks>
public sealed record GameLinks
{
    public const string FileName = "links.json";
    public const string SupportEmailKey = "supportEmail";
    public const string RatePageKey = "ratePage";

    public static readonly GameLinks Defaults = new()
    {
        SupportEmail = "support@epochlanes.example",
        RatePage = "https://epochlanes.example/rate",
    };

    public string SupportEmail { get; init; } = string.Empty;

    /// <summary>An https page.</summary>
    public string RatePage { get; init; } = string.Empty;

    /// <summary>The links in the file at <paramref name="_path"/>, each falling back to its default.</summary>
    public static GameLinks Load(string _path)
    {
        JsonDocument document;
        try
        {
            if (!File.Exists(_path))
            {
                Log.Info($"No links file at {_path}; the built-in links stand.");
                return Defaults;
            }

            document = JsonDocument.Parse(File.ReadAllText(_path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Links file {_path} cannot be used ({e.Message}); the built-in links stand.");
            return Defaults;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Links file {_path} should hold one JSON object; the built-in links stand.");
                return Defaults;
            }

            return new GameLinks
            {
                SupportEmail = Read(_path, document.RootElement, SupportEmailKey, IsMailAddress, Defaults.SupportEmail),
                RatePage = Read(_path, document.RootElement, RatePageKey, IsSecurePage, Defaults.RatePage),
            };
        }
    }

    private static string Read(string _path, JsonElement _root, string _key, Func<string, bool> _valid, string _default)
    {
        if (!_root.TryGetProperty(_key, out var value))
        {
            return _default;
        }

        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is null || !_valid(text))
        {
            Log.Warning($"Links file {_path}: {_key} \"{value.GetRawText()}\" is not usable; \"{_default}\" stands.");
            return _default;
        }

        return text;
    }

    // A plain address: no display name, nothing a mail link would read as its query.
    private static bool IsMailAddress(string _text) =>
        _text.IndexOfAny(['?', '&', '#', ' ', '<', '>']) < 0
        && MailAddress.TryCreate(_text, out var address)
        && string.Equals(address.Address, _text, StringComparison.Ordinal);

    private static bool IsSecurePage(string _text) =>
        Uri.TryCreate(_text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
