namespace Castlespin.Game;

/// <summary>Holds the signed-in player's two documents for the whole run; every screen changes them through here.</summary>
public partial class PlayerDataMgr : DontDestroy<PlayerDataMgr>
{
    /// <summary>The account document, or null before sign-in.</summary>
    public AccountData? AccountData { get; set; }

    /// <summary>The progress document, or null before it is loaded.</summary>
    public GameData? GameData { get; set; }

    public void SetAccountData(AccountData data) => AccountData = data;

    /// <summary>Stores the document first: its migration draws daily-shop offers against the stored record.</summary>
    public void SetGameData(GameData data)
    {
        GameData = data;
        data.Init();
    }

    /// <summary>Forgets both documents (sign-out, account deletion).</summary>
    public void Init()
    {
        AccountData = null;
        GameData = null;
    }

    /// <summary>Copies still needed to reach the artifact's maximum level; int.MaxValue without a cap. Copies held are not subtracted.</summary>
    public int GetRemainArtifactCount(eARTIFACT artifact)
    {
        int max = GameDataMgr.Instance!.ArtifactDataCtrl.ArtifactTable[artifact].MaxLevel;
        if (max == ArtifactData.NoCap) return int.MaxValue;
        int level = GameData!.ArtifactData.TryGetValue(EnumName.Of(artifact), out var state) ? state.Level : 0;
        int sum = 0;
        for (int lv = level; lv < max; lv++) sum += Util.GetArtifactAmountPerLevel(lv);
        return sum;
    }
}
