/*
 * Flattens the journal in a profile's state folder, one JSON object per line, into one string per
 * event, so tests can compare whole event lists in file order.
 */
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
        // No journal file means no events were written, so the result is empty rather than an
        // error.
        if (!File.Exists(path))
        {
            return [];
        }

        var events = new List<string>();
        foreach (var line in File.ReadAllLines(path))
        {
            using var json = JsonDocument.Parse(line);
            var parts = new List<string> { json.RootElement.GetProperty("event").GetString()! };
            foreach (var parameter in json.RootElement.GetProperty("params").EnumerateObject())
            {
                // Strings lose their quotes and other kinds keep their raw JSON, so an event "Buy"
                // with id "x" and n 3 reads "Buy id=x n=3". The number 3 and the string "3" look
                // the same.
                parts.Add($"{parameter.Name}={(parameter.Value.ValueKind == JsonValueKind.String ? parameter.Value.GetString() : parameter.Value.GetRawText())}");
            }

            events.Add(string.Join(' ', parts));
        }

        return events;
    }
}
