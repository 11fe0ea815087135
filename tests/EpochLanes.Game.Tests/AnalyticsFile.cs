using System.Text;
using System.Text.Json;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests;

/// <summary>Reads back the analytics journal of a test profile.</summary>
public static class AnalyticsFile
{
    /// <summary>Every event in order, as "Name key=value key=value".</summary>
    public static List<string> Events(TempFolder _profile)
    {
        var path = Path.Join(UserFolders.FromProfileRoot(_profile.Path).State, AnalyticsJournal.FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        // Read as a strict reader does: bytes, no byte-order mark, one JSON object per line, each line ended.
        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "The journal starts with a byte-order mark.");
        Assert.True(bytes.Length == 0 || bytes[^1] == (byte)'\n', "The journal's last line is not ended.");
        var events = new List<string>();
        var start = 0;
        for (var end = Array.IndexOf(bytes, (byte)'\n'); end >= 0; start = end + 1, end = Array.IndexOf(bytes, (byte)'\n', start))
        {
            using var json = JsonDocument.Parse(bytes.AsMemory(start, end - start));
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
            var parts = new List<string> { json.RootElement.GetProperty("event").GetString()! };
            foreach (var parameter in json.RootElement.GetProperty("params").EnumerateObject())
            {
                parts.Add($"{parameter.Name}={(parameter.Value.ValueKind == JsonValueKind.String ? parameter.Value.GetString() : parameter.Value.GetRawText())}");
            }

            events.Add(string.Join(' ', parts));
        }

        return events;
    }
}
