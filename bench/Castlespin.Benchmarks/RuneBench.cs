using System.Diagnostics;
using System.Globalization;
using Castlespin.Game;

namespace Castlespin.Benchmarks;

/// <summary>
/// The equipment tab with every one of the 1,404 rune kinds held: one refresh of the rune side (the list of 1,404
/// tiles, the rune totals, the attack and the merge marker) and one merge-all (the list of what merges, then the merge).
/// </summary>
public static class RuneBench
{
    private const int Rounds = 15;

    public static void Run()
    {
        using var host = new HeadlessHost(7);
        new SceneObject("GameDataMgr").AddComponent<GameDataMgr>();
        var players = new SceneObject("PlayerDataMgr").AddComponent<PlayerDataMgr>();
        new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        host.Step();
        SpriteCatalogTemplate.SpriteMgr.Make();
        var data = new GameData();
        players.SetGameData(data);
        foreach (var name in data.SkillLevelData.Keys.ToList()) data.SkillLevelData[name] = name == "Fireball" ? 0 : 5;

        // a bare lobby root makes its layers, the tab and the popups as the scene would lack them
        var lobby = new SceneObject("UIMgr").AddComponent<UIMgr>();
        var panel = lobby.MainUI_Panel.EquipmentPanel;
        var merge = lobby.MainUI_Popup.RuneMergePopup;
        var result = lobby.MainUI_Popup.RuneMergeResult;
        panel.SceneObject.SetActive(true);
        try
        {
            HoldEveryKind(data, 5);
            var list = new List<double>();
            for (int i = 0; i < Rounds; i++)
            {
                var watch = Stopwatch.StartNew();
                panel.UpdateSlotList();
                list.Add(watch.Elapsed.TotalMilliseconds);
            }
            int tiles = panel.ShownTiles().Count(), kinds = data.RuneTable.Count;

            var mergeTimes = new List<double>();
            int made = 0;
            for (int i = 0; i < Rounds; i++)
            {
                HoldEveryKind(data, 5);
                var watch = Stopwatch.StartNew();
                merge.SceneObject.SetActive(true); // builds the list of what merges
                merge.OnClickMerge();
                mergeTimes.Add(watch.Elapsed.TotalMilliseconds);
                made = result._pool!.ObjectList!.Count(r => r.SceneObject.ActiveSelf);
                result.OnClickClose();
                merge.SceneObject.SetActive(false); // no popup stack here to close it
            }
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(inv, $"runes: UpdateSlotList with {kinds} kinds held ({tiles} tiles): first {list[0]:0.00} ms, then median {Median(list.Skip(1)):0.00} ms"));
            Console.WriteLine(string.Create(inv, $"runes: merge-all of every kind x5 ({made} runes made): first {mergeTimes[0]:0.00} ms, then median {Median(mergeTimes.Skip(1)):0.00} ms (list, merge, result and the tab's refresh)"));
        }
        finally
        {
            SceneObject.Destroy(lobby.SceneObject);
        }
    }

    private static void HoldEveryKind(GameData d, int amount)
    {
        d.RuneTable.Clear();
        d.NewRuneList.Clear();
        for (var tier = eTIER.D; tier < eTIER.Max; tier++)
            for (var type = eEQUIP_TYPE.Hat; type < eEQUIP_TYPE.Max; type++)
                for (var p = (eRUNE_PROPERTY)0; p < eRUNE_PROPERTY.Max; p++)
                    d.RuneTable[Util.GetRuneKeyStr(new RuneKey(tier, type, p))] = new RuneState(amount, false);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
