namespace Castlespin.Game;

/// <summary>Stand-in for the lobby's battle-pass popup: records each refresh of its view.</summary>
public sealed class BattlePassPopup : Behaviour
{
    public void ShowPassUI() => StandinLog.Record("BattlePassPopup.ShowPassUI");
}
