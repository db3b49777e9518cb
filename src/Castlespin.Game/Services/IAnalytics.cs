namespace Castlespin.Game;

/// <summary>
/// One analytics back-end. <c>args</c> is empty (an event without parameters) or holds a
/// <c>List&lt;TpParameter&gt;</c> first; any other first element counts as an empty list.
/// </summary>
public interface IAnalytics
{
    void Event(IngameEventType eventType, string eventName, object[] args);
}
