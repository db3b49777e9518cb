/*
 * Rerolls the unlocked ability slots of the current preset for stamps, switches presets and lists
 * the tier chances. The slots live in the game data as sets, AbilityPreset picks the set, and each
 * AbilityObj draws the slot at its own index. A reroll counts the locks, works out the price,
 * writes new abilities into the slots, takes the stamps, then redraws and saves. The slots at
 * index 3 and 4 cannot be clicked while an artifact or a skill, respectively, is still missing.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The ability overlay of the equipment tab: five slots of the current preset, rerolled with stamps around the
/// locked ones (each lock makes the reroll dearer), three presets, and the tier chances.
/// </summary>
public sealed class AbilityPanel : Behaviour
{
    public const string GuideTerm = "능력 안내";

    public AbilityObj[] _abilityObj = [];
    public SceneObject? _hiddenArtifact;
    public SceneObject? _hiddenSkill;
    public UiText? _abilityCoinTxt;
    public UiText? _costTxt;
    public SceneObject? _disableBtnObj;
    public UiText? _presetTxt;
    /// <summary>
    /// Tier chances in percent from D to S, adding up to 100. The index drawn is cast straight to
    /// eTIER, so the order must follow that enum; the chance popup prints these same numbers.
    /// </summary>
    public readonly double[] _table = [56.5, 30, 10, 3, 0.5];
    private bool _built;

    protected override void OnCreated() => EnsureBuilt();

    private void EnsureBuilt()
    {
        if (_built) return;
        _built = true;
        if (_abilityObj.Length == 0) EquipmentLook.BuildAbilityPanel(this);
        for (int i = 0; i < _abilityObj.Length; i++) _abilityObj[i].SetIndex(i);
    }

    protected override void OnActivated() => UpdateUI();

    private static AbilityData[]? CurrentSet()
    {
        var data = EquipRules.Data;
        if (data?.AbilitySet is not { Length: > 0 } sets) return null;
        // The clamp matches the one in AbilityObj.Slot. If the two differed, the panel could price
        // and reroll one set while the slots showed another.
        return sets[Math.Clamp(data.AbilityPreset, 0, sets.Length - 1)];
    }

    private static int LockedCount(AbilityData[] set)
    {
        int n = 0;
        foreach (var slot in set)
            if (slot is { IsLock: true }) n++;
        return n;
    }

    /// <summary>
    /// No artifact table counts as nothing missing, but an entry that is null or at level 0 does
    /// count. One such entry is enough to hide the slot.
    /// </summary>
    private static bool AnyArtifactMissing(GameData data)
    {
        if (data.ArtifactData is null) return false;
        foreach (var state in data.ArtifactData.Values)
            if (state is null || state.Level <= 0) return true;
        return false;
    }

    private static bool AnySkillMissing(GameData data)
    {
        if (data.SkillLevelData is null) return false;
        foreach (int level in data.SkillLevelData.Values)
            if (level <= 0) return true;
        return false;
    }

    /// <summary>1 + the locked slots, less one per hidden slot (those are always locked, so cost nothing).</summary>
    private static int Unclamped(GameData data, int a) => a - (AnyArtifactMissing(data) ? 1 : 0) - (AnySkillMissing(data) ? 1 : 0);

    /// <summary>The stamps the next reroll takes; -1 with every slot locked.</summary>
    public static int RerollCost()
    {
        var data = EquipRules.Data;
        if (data is null || CurrentSet() is not { } set) return -1;
        // With both hidden slots locked and one lock by the player, this is 1 + 3 = 4, less 2, so
        // 2 stamps. With nothing hidden, three locks give 4, clamped to 3. Five locks give 6,
        // which means there is nothing left to reroll.
        int a = 1 + LockedCount(set);
        if (a > 5) return -1;
        return Math.Clamp(Unclamped(data, a), 1, 3);
    }

    public void UpdateUI()
    {
        EnsureBuilt();
        var data = EquipRules.Data;
        if (data is null || CurrentSet() is not { } set) return;
        var inv = CultureInfo.InvariantCulture;
        if (_abilityCoinTxt != null) _abilityCoinTxt.Text = data.Stamp.ToString(inv);
        int a = 1 + LockedCount(set);
        bool artifactMissing = AnyArtifactMissing(data), skillMissing = AnySkillMissing(data);
        _hiddenArtifact?.SetActive(artifactMissing);
        if (_abilityObj.Length > 3) _abilityObj[3].SetInteractable(!artifactMissing);
        _hiddenSkill?.SetActive(skillMissing);
        if (_abilityObj.Length > 4) _abilityObj[4].SetInteractable(!skillMissing);
        int n = Unclamped(data, a);
        int cost;
        if (a > 5)
        {
            if (_costTxt != null) _costTxt.Text = "-";
            cost = n;
        }
        else
        {
            // RerollCost and OnClickAbiltiyChange use the same formula; change all three together,
            // or the price shown will differ from the price charged.
            cost = Math.Clamp(n, 1, 3);
            if (_costTxt != null) _costTxt.Text = string.Format(inv, "x {0}", cost);
        }
        _disableBtnObj?.SetActive(data.Stamp < cost);
        // Presets are stored from 0 and shown from 1.
        if (_presetTxt != null) _presetTxt.Text = (data.AbilityPreset + 1).ToString(inv);
    }

    public void OnClickAbiltiyChange()
    {
        var data = EquipRules.Data;
        if (data is null || CurrentSet() is not { } set) return;
        var tally = new int[(int)eABILITY.Max + 1]; // index 0 counts empty locked slots (-1)
        int locked = 0;
        // The locked slots are counted over the whole set before any draw, because a locked slot
        // late in the set must also limit what the earlier ones can receive.
        foreach (var slot in set)
            if (slot is { IsLock: true })
            {
                locked++;
                // The index is shifted by one to make room for the empty value, and the clamp
                // folds numbers outside the enum into the end entries instead of overrunning the
                // array.
                tally[Math.Clamp((int)slot.Ability + 1, 0, tally.Length - 1)]++;
            }
        int a = 1 + locked;
        if (a > 5) return;
        int cost = Math.Clamp(Unclamped(data, a), 1, 3);
        // With too few stamps nothing is drawn or charged, but the redraw and save below still
        // run, which also stores locks toggled since the last save.
        if (data.Stamp >= cost)
        {
            for (int j = 0; j < set.Length; j++)
            {
                var slot = set[j];
                if (slot is null || slot.IsLock) continue;
                int drawn;
                // Draws again while the ability already fills three slots of the set, locked ones
                // included. Two locked slots with the same ability therefore leave room for only
                // one more.
                do drawn = GameRandom.Range(0, (int)eABILITY.Max);
                while (tally[drawn + 1] >= 3);
                // The tier is drawn on its own, so the ability has no influence on its chances.
                slot.Tier = (eTIER)Util.GetPriority(_table);
                slot.Ability = (eABILITY)drawn;
                tally[drawn + 1]++;
                // The set may hold more slots than there are views; the extra ones are still
                // rerolled and only the drawing is skipped.
                if (j < _abilityObj.Length)
                {
                    _abilityObj[j].Flash();
                    _abilityObj[j].UpdateUI();
                }
            }
            // The price is taken once for the whole reroll, however many slots changed.
            data.Stamp -= cost;
            if (TpPluginSystem.Instance?.AnalyticsProp is { } attribution)
            {
                var parameters = attribution.GetBaseParam(true);
                parameters.Add(new TpParameter("cnt", _abilityObj.Length - locked));
                parameters.Add(new TpParameter("stem", cost));
                attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_ability", [parameters]);
            }
        }
        UpdateUI();
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickPreset()
    {
        var data = EquipRules.Data;
        if (data is null) return;
        data.AbilityPreset += 1;
        // The presets run 0, 1, 2 and then back to 0.
        if (data.AbilityPreset > 2)
        {
            data.AbilityPreset = 0;
            DatabaseMgr.Instance?.SaveGameData();
        }
        // The views keep their indexes while the set beneath them has changed, so each must read
        // its slot again.
        foreach (var view in _abilityObj)
        {
            view.UpdateUI();
            view.Tween();
        }
        UpdateUI();
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickPriorityPopup()
    {
        var inv = CultureInfo.InvariantCulture;
        // The colour is joined into the format string before formatting, so it must not contain
        // braces; the tier name and chance go in as arguments.
        string Line(string color, string tier, double chance) => string.Format(inv, "<color=" + color + ">{0} : {1}%</color>", Terms.Get(tier), chance);
        string body = string.Format(inv, "{0}\n{1}\n{2}\n{3}\n{4}\n\n{5}",
            Line("#FFFFFF", "Tier_D", _table[0]), Line("#2377FF", "Tier_C", _table[1]), Line("#C960FF", "Tier_B", _table[2]),
            Line("#FFE600", "Tier_A", _table[3]), Line("#FF5B45", "Tier_S", _table[4]), Terms.Get(GuideTerm));
        PopupMgr.Instance?.ShowOkPopup(Terms.Get("안내"), body, null, "확인");
    }

    public void OnClickClose() => SceneObject.SetActive(false);
}
