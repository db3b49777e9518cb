namespace Castlespin.Game;

/// <summary>Stand-in chapter panel: records each refresh of its chapter and best-wave texts.</summary>
public sealed class BattlePanel : Behaviour
{
    public void UpdateDifficultyTxt() => StandinLog.Record("BattlePanel.UpdateDifficultyTxt");

    public void UpdateWaveTxt() => StandinLog.Record("BattlePanel.UpdateWaveTxt");
}
