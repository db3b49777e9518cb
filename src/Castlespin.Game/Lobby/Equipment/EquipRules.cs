namespace Castlespin.Game;

/// <summary>Prices and look-ups of the equipment slots, shared by the tab, its slots and the slot popup.</summary>
public static class EquipRules
{
    public static GameData? Data => PlayerDataMgr.Instance?.GameData;

    /// <summary>The gold taken for the next level: the whole part of the price.</summary>
    public static int ChargedGold(int level) => (int)Util.GetEquipUpgradeGold(level);

    /// <summary>
    /// The saved slot of the type. A slot the dictionary lacks reads as a new one, stored only when something is
    /// written to it.
    /// </summary>
    public static EquipSlotData GetSlot(GameData data, eEQUIP_TYPE type, bool store = false)
    {
        data.EquipSlotData ??= new Dictionary<string, EquipSlotData>();
        string name = EnumName.Of(type);
        if (data.EquipSlotData.TryGetValue(name, out var slot) && slot is not null) return slot;
        slot = new EquipSlotData();
        if (store) data.EquipSlotData[name] = slot;
        return slot;
    }

    /// <summary>Scrolls held for the type; a type the dictionary lacks holds none.</summary>
    public static int Scrolls(GameData data, eEQUIP_TYPE type)
        => data.EquipScroll is not null && data.EquipScroll.TryGetValue(EnumName.Of(type), out int n) ? n : 0;

    public static void SpendScrolls(GameData data, eEQUIP_TYPE type, int amount)
    {
        data.EquipScroll ??= new Dictionary<string, int>();
        data.EquipScroll[EnumName.Of(type)] = Scrolls(data, type) - amount;
    }

    /// <summary>Enough gold by the charged price and enough scrolls for the slot's next level.</summary>
    public static bool IsAffordable(GameData data, eEQUIP_TYPE type)
    {
        int level = GetSlot(data, type).Level;
        return data.Gold >= ChargedGold(level) && Scrolls(data, type) >= Util.GetEquipUpgradeScroll(level);
    }

    /// <summary>One level up, paid: gold, scrolls, the level and the achievement count.</summary>
    public static void Upgrade(GameData data, eEQUIP_TYPE type)
    {
        var slot = GetSlot(data, type, store: true);
        int level = slot.Level;
        PlayerDataMgr.Instance?.UseGold(ChargedGold(level));
        SpendScrolls(data, type, Util.GetEquipUpgradeScroll(level));
        slot.Level += 1;
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.UpgradeEquipment, 1);
    }

    public static string AtkToast(double before, double after)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} -> <color=yellow>{1}</color>", (long)before, (long)after);

    /// <summary>The rune description: the property's term used as a format for the tier's value.</summary>
    public static string RuneDescription(eRUNE_PROPERTY property, eTIER tier)
    {
        var table = GameDataMgr.Instance?.RuneDataCtrl?.RuneDataTable;
        if (table is null || !table.TryGetValue(property, out var row)) return "";
        return Terms.Format(EnumName.Of(row.Key), row.GetValue(tier));
    }

    public static void Sound(eAUDIOCLIP_UI clip) => SoundMgr.Instance?.PlayUISFXSound(clip);

    public static void Toast(string text) => PopupMgr.Instance?.ShowMsg(text);

    private static readonly string[] KeyTexts = BuildKeyTexts();

    private static string[] BuildKeyTexts()
    {
        var texts = new string[(int)eTIER.Max * (int)eEQUIP_TYPE.Max * (int)eRUNE_PROPERTY.Max];
        for (int tier = 0; tier < (int)eTIER.Max; tier++)
            for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
                for (int p = 0; p < (int)eRUNE_PROPERTY.Max; p++)
                    texts[KeyIndex(tier, type, p)] = Util.GetRuneKeyStr(new RuneKey((eTIER)tier, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p));
        return texts;
    }

    private static int KeyIndex(int tier, int type, int property) => (tier * (int)eEQUIP_TYPE.Max + type) * (int)eRUNE_PROPERTY.Max + property;

    /// <summary>The rune key string, made once per kind: the list and the merge walk every kind on each refresh.</summary>
    public static string KeyText(RuneKey key)
    {
        int tier = (int)key.Tier, type = (int)key.Type, p = (int)key.Property;
        if (tier < 0 || tier >= (int)eTIER.Max || type < 0 || type >= (int)eEQUIP_TYPE.Max || p < 0 || p >= (int)eRUNE_PROPERTY.Max)
            return Util.GetRuneKeyStr(key);
        return KeyTexts[KeyIndex(tier, type, p)];
    }

    /// <summary>The inventory stack of the kind, or null when none is held.</summary>
    public static RuneState? Stack(GameData data, RuneKey key)
        => data.RuneTable is not null && data.RuneTable.TryGetValue(KeyText(key), out var state) ? state : null;

    /// <summary>Unlocked runes of one tier and type, over every property: what a merge may use.</summary>
    public static int MergeGroupSize(GameData data, eTIER tier, eEQUIP_TYPE type)
    {
        if (data.RuneTable is null || data.RuneTable.Count == 0) return 0;
        int n = 0;
        for (int p = 0; p < (int)eRUNE_PROPERTY.Max; p++)
            if (Stack(data, new RuneKey(tier, type, (eRUNE_PROPERTY)p)) is { IsLock: false } s) n += s.Amount;
        return n;
    }

    /// <summary>Some group of tier S down to D holds four or more unlocked runes.</summary>
    public static bool CanMergeAny(GameData data)
    {
        for (int tier = (int)eTIER.S; tier >= (int)eTIER.D; tier--)
            for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
                if (MergeGroupSize(data, (eTIER)tier, (eEQUIP_TYPE)type) > 3) return true;
        return false;
    }
}
