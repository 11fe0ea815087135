/*
 * Appends analytics events to a per-run journal path taken from the desktop settings, one line per
 * call. Write builds the line in memory through Line, makes sure the folder exists, has the start
 * of an existing file checked once, then appends. Two static flags carry state between calls: one
 * stops all writing after the first file error, the other limits the start check to the first
 * attempt. RunStatics is given the reset that clears both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Services;

/// <summary>Analytics on the desktop: each event appended as one JSON line to a file in the state folder. Nothing leaves the machine.</summary>
internal static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    // Strict JSON readers refuse a byte-order mark before the first object.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static bool failed;
    private static bool startChecked;

    static AnalyticsJournal() => RunStatics.Register(ResetForNewRun);

    /// <summary>The journal of this run; null when the run has no state folder.</summary>
    public static string? FilePath => DesktopServices.Settings.Folders is { } folders ? Path.Join(folders.State, FileName) : null;

    public static void Write(string _name, ReadOnlySpan<QBAnalyticsParameter> _parameters)
    {
        // A run without a state folder drops its events silently, before any JSON is built.
        if (failed || FilePath is not { } path)
        {
            return;
        }

        var line = Line(_name, _parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!startChecked)
            {
                // Set before the check runs, so the file is opened for it at most once between
                // resets.
                startChecked = true;
                DropByteOrderMark(path);
            }

            File.AppendAllText(path, line, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Latches until the reset, so a full disk or a denied folder costs one warning instead
            // of one per event.
            failed = true;
            Log.Warning($"Analytics journal {path} cannot be written ({e.Message}); no more events are recorded this run.");
        }
    }

    /// <summary>{"time":…,"event":…,"params":{…}} and a line feed.</summary>
    public static string Line(string _name, ReadOnlySpan<QBAnalyticsParameter> _parameters)
    {
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read: disposing the writer flushes its
        // pending bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", _name);
            json.WriteStartObject("params");
            foreach (var parameter in _parameters)
            {
                switch (parameter.Kind)
                {
                    case QBAnalyticsParameterKind.Integer:
                        json.WriteNumber(parameter.Name, parameter.LongValue);
                        break;
                    case QBAnalyticsParameterKind.Number when double.IsFinite(parameter.DoubleValue):
                        json.WriteNumber(parameter.Name, parameter.DoubleValue);
                        break;
                    // JSON has no literal for NaN or the infinities and WriteNumber throws on
                    // them, so they go out as text, such as "NaN".
                    case QBAnalyticsParameterKind.Number:
                        json.WriteString(parameter.Name, parameter.DoubleValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString(parameter.Name, parameter.StringValue);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        // GetBuffer returns the whole backing array, which may be longer than what was written, so
        // Length bounds the decoding.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    internal static void ResetForNewRun()
    {
        failed = false;
        startChecked = false;
    }

    // Journals written by earlier versions began with a byte-order mark: it goes, through a new file moved over the old.
    private static void DropByteOrderMark(string _path)
    {
        var mark = Encoding.UTF8.Preamble;
        if (!File.Exists(_path))
        {
            return;
        }

        Span<byte> start = stackalloc byte[3];
        using (var file = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            // A file shorter than the three-byte mark, an empty one included, is left as it is.
            if (file.ReadAtLeast(start, mark.Length, throwOnEndOfStream: false) < mark.Length || !start.SequenceEqual(mark))
            {
                return;
            }
        }

        // The copy sits beside the journal and replaces it only once fully written, so a failed
        // write leaves the old events intact.
        var temporary = _path + ".tmp";
        File.WriteAllBytes(temporary, File.ReadAllBytes(_path).AsSpan(mark.Length).ToArray());
        File.Move(temporary, _path, overwrite: true);
    }
}
