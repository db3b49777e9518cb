namespace Castlespin.Game;

/// <summary>
/// Fans analytics events out to the back-ends, and builds the common parameters every sender starts from.
/// </summary>
public sealed class TpAnalyticsProp
{
    private const int LastChapterIndex = 33;
    private const int ClearedWave = 50;

    private static readonly List<TpParameter> NoParameters = new();

    /// <summary>The back-ends by <see cref="Analytics"/> index: the analytics service, then the attribution one.</summary>
    public readonly List<IAnalytics> analyticsList = new() { new TpFirebaseProp(), new TpAppsflyerProp() };

    /// <summary>Something records events: without it senders may skip building their parameters.</summary>
    public static bool IsRecording => FBAnalytics.IsRecording;

    public TpAppsflyerProp Appsflyer => (TpAppsflyerProp)analyticsList[(int)Analytics.Appsflyer];

    /// <summary>"stage" (1 + the first chapter not yet cleared, at most the last), with
    /// <paramref name="includeWave"/> its best "wave", and "lv".</summary>
    public List<TpParameter> GetBaseParam(bool includeWave)
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var waves = data?.LastWaveArray;
        int frontier = 0;
        if (waves is not null)
            for (int i = waves.Length - 1; i >= 0; i--)
                if (waves[i] > ClearedWave)
                {
                    frontier = Math.Min(i + 1, LastChapterIndex);
                    break;
                }

        var list = new List<TpParameter> { new("stage", frontier + 1) };
        if (includeWave)
            list.Add(new TpParameter("wave", waves is not null && frontier < waves.Length ? waves[frontier] : 0));
        list.Add(new TpParameter("lv", data?.PlayerLevel ?? 0));
        return list;
    }

    public void TargetEvent(Analytics analytics, IngameEventType eventType, string eventName, object[] args)
    {
        if (!IsRecording) return;
        GetAnalytics(analytics)?.Event(eventType, eventName, args);
    }

    public void AllEvent(IngameEventType eventType, string eventName, object[] args)
    {
        if (!IsRecording) return;
        foreach (var a in analyticsList) a.Event(eventType, eventName, args);
    }

    public void ExcludeEvent(Analytics ex, IngameEventType eventType, string eventName, object[] args)
    {
        if (!IsRecording) return;
        for (int i = 0; i < analyticsList.Count; i++)
            if (i != (int)ex) analyticsList[i].Event(eventType, eventName, args);
    }

    public IAnalytics? GetAnalytics(Analytics analytics)
        => (int)analytics >= 0 && (int)analytics < analyticsList.Count ? analyticsList[(int)analytics] : null;

    public void AppsflyerSendReadyLog() => Appsflyer.AppsflyerReadyLogComplete();

    /// <summary>The parameter list an event's <c>args</c> carry: their first element, or none.</summary>
    internal static List<TpParameter> ParametersOf(object[] args)
        => args is { Length: > 0 } && args[0] is List<TpParameter> list ? list : NoParameters;
}
