namespace Castlespin.Game;

/// <summary>
/// What a battle needs across the change from the lobby to the battle scene: the mode, the chosen dungeon
/// level, the summed rune values, the player's attack and a one-shot start action.
/// </summary>
public sealed class BattleMgr : DontDestroy<BattleMgr>
{
    public delegate void GamePlayEvent();

    // Skill holding bonus: a player with five skills breaks even, with none the attack halves.
    private const int HoldingBonusBase = -50;
    private const int HoldingBonusPerSkill = 10;

    private static readonly eEQUIP_TYPE[] EquipOrder =
        [eEQUIP_TYPE.Hat, eEQUIP_TYPE.Armor, eEQUIP_TYPE.Shoes, eEQUIP_TYPE.Weapon, eEQUIP_TYPE.Necklace, eEQUIP_TYPE.Ring];

    public Dictionary<eRUNE_PROPERTY, double> CurrentRuneValue = new();
    public double Atk;
    public double AtkOrigin;
    public int SelectDungeonLevel;
    public eGAME_TYPE GameType;
    private GamePlayEvent? _playEvent;

    /// <summary>Every entry into the game, to the lobby or the first battle.</summary>
    public void Login()
    {
        PlayerDataMgr.Instance?.AddQuestCount(eDAILY_QUEST.Login, 1);
        InitRuneData();
        InitAtk();
    }

    public void InitRuneData()
    {
        CurrentRuneValue.Clear();
        var slots = PlayerDataMgr.Instance?.GameData?.EquipSlotData;
        var runes = GameDataMgr.Instance?.RuneDataCtrl?.RuneDataTable;
        if (slots is null || runes is null) return;
        foreach (var slot in slots.Values)
        {
            if (slot?.RuneSlot is null) continue;
            foreach (var socket in slot.RuneSlot)
            {
                if (socket is not { } rune || !runes.TryGetValue(rune.Property, out var row)) continue;
                double v = row.GetValue(rune.Tier);
                CurrentRuneValue[rune.Property] = CurrentRuneValue.TryGetValue(rune.Property, out double sum) ? sum + v : v;
            }
        }
    }

    public void InitAtk()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null)
        {
            AtkOrigin = Atk = 0;
            return;
        }

        double origin = 5 * data.PlayerLevel - 5;
        if (data.EquipSlotData is not null)
            foreach (var type in EquipOrder)
                if (data.EquipSlotData.TryGetValue(EnumName.Of(type), out var slot) && slot is not null)
                    origin += Util.GetEquipValue(slot.Level);

        int h = HoldingBonusBase;
        if (data.SkillLevelData is not null)
            foreach (int level in data.SkillLevelData.Values)
                if (level >= 1) h += HoldingBonusPerSkill;
        if (data.MergeSkillLevelData is not null)
            foreach (int level in data.MergeSkillLevelData.Values)
                if (level >= 1) h += HoldingBonusPerSkill;

        // 0.01 stays single precision; the sum runs in this order in double.
        AtkOrigin = origin;
        Atk = origin
            + origin * GetRuneValue(eRUNE_PROPERTY.AttackPowerIncrease) * 0.01f
            + origin * Util.GetCharacterValue(eCHARACTER.King) * 0.01f
            + origin * Util.GetCharacterValue(eCHARACTER.Wolf) * 0.01f
            + h * 0.01f * origin;
    }

    public double GetRuneValue(eRUNE_PROPERTY key) => CurrentRuneValue.TryGetValue(key, out double v) ? v : 0;

    public bool IsEquipRune(eRUNE_PROPERTY key) => CurrentRuneValue.ContainsKey(key);

    public bool CheckArtifact(eARTIFACT artifact) => OwnedLevel(artifact) > 0;

    public double GetArtifactValue(eARTIFACT artifact)
    {
        var table = GameDataMgr.Instance?.ArtifactDataCtrl?.ArtifactTable;
        return table is not null && table.TryGetValue(artifact, out var row) ? row.GetCurrentValue(OwnedLevel(artifact)) : 0;
    }

    private static int OwnedLevel(eARTIFACT artifact)
    {
        var all = PlayerDataMgr.Instance?.GameData?.ArtifactData;
        return all is not null && all.TryGetValue(EnumName.Of(artifact), out var state) && state is not null ? state.Level : 0;
    }

    /// <summary>Stores the start action the battle scene runs once, replacing any earlier one.</summary>
    public void SetPlayEvent(GamePlayEvent action) => _playEvent = action;

    /// <summary>Runs the stored start action, if any, and forgets it.</summary>
    public void Play()
    {
        var action = _playEvent;
        _playEvent = null;
        action?.Invoke();
    }
}
