namespace Castlespin.Game;

/// <summary>Stand-in lobby status bar: records each refresh; the two icons are where reward coins fly.</summary>
public sealed class MainUI_Top : Behaviour
{
    public Transform? _gemIconTrs;
    public Transform? _goldIconTrs;

    public void UpdateGemTxt() => StandinLog.Record("MainUI_Top.UpdateGemTxt");

    public void UpdateGoldTxt() => StandinLog.Record("MainUI_Top.UpdateGoldTxt");

    public void UpdateEnergyTxt() => StandinLog.Record("MainUI_Top.UpdateEnergyTxt");

    public void UpdateProfile() => StandinLog.Record("MainUI_Top.UpdateProfile");
}
