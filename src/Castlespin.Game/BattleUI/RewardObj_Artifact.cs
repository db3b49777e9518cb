namespace Castlespin.Game;

/// <summary>An artifact: its icon only; the popup tells its value and what a level adds.</summary>
public class RewardObj_Artifact : RewardObj
{
    public UiImage? _iconImg;

    public eARTIFACT Artifact { get; set; }

    public override void SetReward(eARTIFACT artifact)
    {
        Artifact = artifact;
        if (_iconImg != null) _iconImg.Sprite = Sprites?.ArtifactSprite?.GetSprite(artifact);
    }

    public override void OnClickShowRewardInfo()
    {
        string name = EnumName.Of(Artifact);
        string value = "";
        var table = GameDataMgr.Instance?.ArtifactDataCtrl?.ArtifactTable;
        if (table != null && table.TryGetValue(Artifact, out var row))
        {
            int level = 0;
            var owned = PlayerDataMgr.Instance?.GameData?.ArtifactData;
            if (owned != null && owned.TryGetValue(name, out var state)) level = state.Level;
            // one not owned yet shows what it would do at level 1
            double current = level >= 1 ? row.GetCurrentValue(level) : row.DefaultValue;
            value = string.Format("{0}<color=orange>(+{1})</color>", current, row.ValuePerLevel);
        }
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Format(name + "_des", value), Sprites?.ArtifactSprite?.GetSprite(Artifact));
    }
}
