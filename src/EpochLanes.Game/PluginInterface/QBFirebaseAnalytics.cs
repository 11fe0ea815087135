/*
 * Passes game events to AnalyticsJournal.Write and holds back those logged before
 * QBFirebaseManager.SetUp turns true. The manager sets that flag and then calls SendQueued in the
 * same method, so the backlog is written ahead of events logged afterwards. Page views go straight
 * to the journal and never join the backlog.
 */
using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Analytics events. Events logged before set-up wait and go out in order after it; page views before set-up are dropped.</summary>
public sealed class QBFirebaseAnalytics
{
    public const string PageViewEvent = "screen_view";
    public const string PageViewParameter = "screen_name";
    public const string PaidAdImpressionEvent = "paid_ad_impression";

    private readonly List<(string Name, QBAnalyticsParameter[] Parameters)> waiting = [];

    internal QBFirebaseAnalytics()
    {
    }

    public void LogEvent(string _name, string _paramName, string _stringValue) =>
        LogEvent(_name, [new QBAnalyticsParameter(_paramName, _stringValue)]);

    public void LogEvent(string _name, QBAnalyticsParameter[] _parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(_name);
        ArgumentNullException.ThrowIfNull(_parameters);
        if (!QBFirebaseManager.SetUp)
        {
            // The copy keeps a queued event as it was logged, even if the caller reuses its array
            // before set-up.
            waiting.Add((_name, (QBAnalyticsParameter[])_parameters.Clone()));
            return;
        }

        AnalyticsJournal.Write(_name, _parameters);
    }

    /// <summary>A screen was shown.</summary>
    public void LogPageView(string _pageName)
    {
        ArgumentNullException.ThrowIfNull(_pageName);
        if (QBFirebaseManager.SetUp)
        {
            AnalyticsJournal.Write(PageViewEvent, [new QBAnalyticsParameter(PageViewParameter, _pageName)]);
        }
    }

    /// <summary>
    /// Goes through LogEvent, so an impression reported before set-up is queued.
    /// </summary>
    public void LogPaidAdImpression(string _adSource, string _adUnitId, string _currency, double _value, long _valueMicros, int _precision) =>
        LogEvent(PaidAdImpressionEvent,
        [
            new QBAnalyticsParameter("valuemicros", _valueMicros),
            new QBAnalyticsParameter("value", _value),
            new QBAnalyticsParameter("currency", _currency),
            new QBAnalyticsParameter("precision", (long)_precision),
            new QBAnalyticsParameter("adunitid", _adUnitId),
            new QBAnalyticsParameter("network", _adSource),
        ]);

    /// <summary>
    /// The journal stamps the time as it writes, so a queued event carries the time of this call,
    /// not of its logging.
    /// </summary>
    internal void SendQueued()
    {
        foreach (var (name, parameters) in waiting)
        {
            AnalyticsJournal.Write(name, parameters);
        }

        waiting.Clear();
    }

    /// <summary>
    /// Drops unsent events so that none of them reaches the next run.
    /// </summary>
    internal void ResetForNewRun() => waiting.Clear();
}
