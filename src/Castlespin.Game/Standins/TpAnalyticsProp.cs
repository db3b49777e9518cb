namespace Castlespin.Game;

/// <summary>
/// The common parameters of every analytics event (complete), and a stand-in for the sending: each event is
/// recorded as "TpAnalyticsProp.TargetEvent name key=value ..." and the recent ones kept in <see cref="Sent"/>.
/// </summary>
public sealed class TpAnalyticsProp
{
    private const int LastChapterIndex = 33;
    private const int ClearedWave = 50;
    private const int SentCapacity = 1024;

    public List<(Analytics Target, string Name, List<TpParameter> Parameters)> Sent { get; } = new();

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

    public void TargetEvent(Analytics target, IngameEventType eventType, string eventName, object[] args)
    {
        var parameters = args is { Length: > 0 } && args[0] is List<TpParameter> p ? p : new List<TpParameter>();
        if (Sent.Count >= SentCapacity) Sent.RemoveRange(0, SentCapacity / 2);
        Sent.Add((target, eventName, parameters));
        var line = "TpAnalyticsProp.TargetEvent " + eventName;
        foreach (var parameter in parameters) line += " " + parameter;
        StandinLog.Record(line);
    }
}
