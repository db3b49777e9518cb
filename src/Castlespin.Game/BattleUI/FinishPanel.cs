/*
 * Settles a finished chapter battle in two steps, SetUI and Claim, each guarded to run once. SetUI
 * draws the rewards into AssetReward, RuneReward and CharacterReward, updates the save, and starts
 * Cor_Show, which turns those collections into tiles and then shows the claim buttons. Claim
 * credits the same collections, multiplied by its factor, and leaves through Cor_MoveLobby.
 * ComputeRewards must therefore run before both. FillSkillRows and LoadLobby are static and also
 * serve DungeonFinishPanel.
 */
using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The end of a chapter battle, won or lost: works out every reward at once, writes the chapter's records,
/// advances the chapter on a first clear, saves, reveals itself a few frames at a time, and on the claim
/// (single, or doubled after an ad) credits the rewards and fades back to the lobby. Used once per battle scene.
/// </summary>
public class FinishPanel : Behaviour
{
    /// <summary>
    /// Zero-based, like CurrentChapter; the events add 1, so this is stage 34 there. Clearing it
    /// does not advance the chapter, and FrontierChapter never returns more.
    /// </summary>
    private const int LastChapter = 33;
    /// <summary>
    /// A chapter counts as cleared when its stored wave is above this number: RecordClear writes 51
    /// and FrontierChapter tests for more than 50. A lost run that reached wave 50 therefore stays
    /// uncleared.
    /// </summary>
    private const int LastWave = 50;
    private const int RevealFrames = 10;
    private const int LeaveFrames = 5;
    /// <summary>
    /// Positions stand for eTIER values, since ComputeRewards casts what Util.GetPriority returns
    /// for this array straight to the enum. Reordering the weights would change the tier each one
    /// applies to.
    /// </summary>
    private static readonly int[] RuneTierWeights = [85, 12, 3, 0];
    private static readonly eASSET[] Scrolls =
        [eASSET.HatScroll, eASSET.ArmorScroll, eASSET.ShoesScroll, eASSET.WeaponScroll, eASSET.NecklaceScroll, eASSET.RingScroll];
    private static readonly eEQUIP_TYPE[] EquipOrder =
        [eEQUIP_TYPE.Hat, eEQUIP_TYPE.Armor, eEQUIP_TYPE.Shoes, eEQUIP_TYPE.Weapon, eEQUIP_TYPE.Necklace, eEQUIP_TYPE.Ring];
    /// <summary>
    /// Parallel to EquipOrder: AddBuild reports the level of slot i under key i, so a change to one
    /// array needs the same change in the other.
    /// </summary>
    private static readonly string[] EquipKeys = ["hat", "arm", "shoe", "wpn", "neck", "ring"];

    /// <summary>The last moment a letter of the new-year event can be won (server time).</summary>
    public static readonly DateTime LetterEventEnd = new(2026, 2, 28, 11, 59, 59);

    public SceneObject? _clearObj;
    public UiText? _headerTxt;
    public SceneObject? _waveStateObj;
    public UiText? _waveTxt;
    public SceneObject? _skillStateObj;
    public SkillStateInfo[] _skillStateInfo = [];
    public SkillStateInfo[] _mergeSkillStateInfo = [];
    public SceneObject? _rewardStateObj;
    public RewardObjPool? _rewardObjPool;
    public SceneObject? _blind;
    public SceneObject? _adBtn;
    public SceneObject? _okBtn;
    public SceneObject? _bestRecordObj;
    public Color _successColor = new(1f, 0.85f, 0.3f, 1f);
    public Color _failColor = new(0.9f, 0.9f, 0.95f, 1f);

    public Dictionary<eASSET, int> AssetReward = new();
    public List<RuneKey> RuneReward = new();
    public Dictionary<eCHARACTER, int> CharacterReward = new();

    /// <summary>The header object, revealed first.</summary>
    internal SceneObject? _headerObj;

    /// <summary>Filled by <see cref="SetUI"/>; read by the battle's own tests and benches.</summary>
    public bool IsShown { get; private set; }
    public bool IsClear { get; private set; }
    public bool IsGiveUp { get; private set; }

    /// <summary>Set once a claim has started; a second tap does nothing.</summary>
    public bool IsClaimed { get; private set; }

    /// <summary>The leaderboard submission started by <see cref="SetUI"/>, for tests to wait on.</summary>
    public Task? RankTask { get; private set; }

    public void SetUI(bool isClear, bool isGiveUp)
    {
        if (IsShown) return; // once per battle scene
        IsShown = true;
        IsClear = isClear;
        IsGiveUp = isGiveUp;

        var gm = GameMgr.Instance;
        var data = PlayerDataMgr.Instance?.GameData ?? gm?.GameData;
        int w = gm?.WaveCtrl?.Wave ?? 0;
        // Index of the chapter just played, held in a local because RecordClear may raise
        // CurrentChapter while the event name at the end still needs the old value.
        int c = data?.CurrentChapter ?? 0;

        // 1. header, wave and skill rows
        _blind?.SetActive(false);
        if (_headerTxt != null)
        {
            _headerTxt.Text = Terms.Get(isClear ? "웨이브 클리어!" : "웨이브 종료");
            _headerTxt.Color = isClear ? _successColor : _failColor;
        }
        // Only the label is capped at 50; the rewards, the best wave and the events take w as it
        // is.
        if (_waveTxt != null) _waveTxt.Text = Math.Min(w, LastWave).ToString(CultureInfo.InvariantCulture);
        FillSkillRows(gm?.SkillController, _skillStateInfo, _mergeSkillStateInfo);

        // The header and rows above can be drawn without a save; the rewards, the records and the
        // reveal need both objects.
        if (data == null || gm == null) return;

        // 2. rewards
        ComputeRewards(isClear, w, gm.BattlePoint, Math.Max(1, data.PlayStep), c, data);

        // 3. play time
        var now = TimeMgr.Instance?.ServerTime ?? Clock.Now;
        // This run's time joins a total carried across attempts. RecordClear reports that total on
        // a first clear and then zeroes it, so the addition has to come first.
        double seconds = (now - gm.ChapterStartTime).TotalSeconds;
        data.LastChapterPlayTime += seconds;

        // 4. best wave
        if (c < data.LastWaveArray.Length && w > data.LastWaveArray[c])
        {
            // Comes before RecordClear, which overwrites the entry with 51 on a clear. A replay of
            // a cleared chapter that ends at wave 30 leaves the 51 standing, as 30 is not higher.
            data.LastWaveArray[c] = w;
            _bestRecordObj?.SetActive(true);
        }

        var prop = TpPluginSystem.Instance?.AnalyticsProp;
        // Losses are reported only from the frontier chapter; losing a replay of an earlier one
        // sends no fail events.
        if (isClear) RecordClear(data, c, seconds, prop);
        else if (c == FrontierChapter(data)) SendLoss(data, c, w, seconds, isGiveUp, prop);

        // 7. closing steps
        DatabaseMgr.Instance?.SaveGameData();
        UpdateRanking();
        StartRoutine(Cor_Show());
        var sound = SoundMgr.Instance;
        if (sound != null)
        {
            sound.StopBGMPlayer();
            sound.SetBGMPitch(1);
            sound.SetSFXPitch(1);
            sound.PlayUISFXSound(eAUDIOCLIP_UI.Finish);
        }
        _clearObj?.SetActive(isClear);
        FBAnalytics.SendEvent(string.Format(CultureInfo.InvariantCulture, "Chapter_{0}_Finish_{1}_Wave", c + 1, w));
        gm.WaveCtrl?.DisableAll();
    }

    /// <summary>Hides every row, then fills one per owned skill in the order they were taken.</summary>
    internal static void FillSkillRows(SkillController? skills, SkillStateInfo[] rows, SkillStateInfo[] mergeRows)
    {
        foreach (var row in rows) row.SceneObject.SetActive(false);
        foreach (var row in mergeRows) row.SceneObject.SetActive(false);
        if (skills == null) return;
        int i = 0;
        foreach (var (skill, state) in skills.SelectSkills)
        {
            // Skills beyond the rows laid out on the panel are left out, so the index cannot run
            // past the array.
            if (i >= rows.Length) break;
            rows[i].SceneObject.SetActive(true);
            rows[i++].SetUI(skill.SkillData.Skill, state.LevelUpCount, state.TotalDamage);
        }
        i = 0;
        foreach (var (skill, state) in skills.SelectMergeSkills)
        {
            if (i >= mergeRows.Length) break;
            mergeRows[i].SceneObject.SetActive(true);
            mergeRows[i++].SetUI(skill.SkillData.MergeSkill, state.LevelUpCount, state.TotalDamage);
        }
    }

    /// <summary>
    /// Takes the wave (w), the battle points (k), the play step of at least 1 (p) and the
    /// zero-based chapter (c). With no battle points, exp, gems and gold are skipped, while the
    /// stamp and the wave draws further down still run.
    /// </summary>
    private void ComputeRewards(bool isClear, int w, int k, int p, int c, GameData data)
    {
        if (k >= 1)
        {
            Add(AssetReward, eASSET.BattlePoint, k * p);
            // With w = 23, c = 2 and p = 1: exp is 3 * 23 * 120 = 8280, gems are 23 / 5 * 5 = 20,
            // and there are 2 + 2 * 4 + 2 = 12 gold draws. Integer division drops an unfinished
            // step of five, so waves 20 to 24 give the same gems.
            Add(AssetReward, eASSET.Exp, (c + 1) * w * p * 120);
            if (w >= 5) Add(AssetReward, eASSET.Gem, w / 5 * 5 * p);
            int goldDraws = c + 2 * (w / 5) + 2;
            for (int i = 0; i < goldDraws; i++) Add(AssetReward, eASSET.Gold, GameRandom.Range(1, 3) * p * 250);
        }
        if (isClear) Add(AssetReward, eASSET.Stamp, p);

        // One draw per five full waves, times p: wave 23 with p = 2 gives 4 * 2 = 8 draws. Each
        // yields either a stack of one scroll type or a single rune.
        int drops = w / 5 * p;
        for (int i = 0; i < drops; i++)
        {
            if (GameRandom.Range(0, 10) < 6)
            {
                int type = GameRandom.Range(0, 6);
                Add(AssetReward, Scrolls[type], GameRandom.Range(4, 7));
            }
            else
            {
                var tier = (eTIER)Util.GetPriority(RuneTierWeights);
                RuneReward.Add(Util.GetRandomRuneKey(tier));
            }
        }

        if (w > 30 && GameRandom.Range(0, 10) == 0) Add(AssetReward, eASSET.ArtifactKey, p);

        // One roll per ten full waves, so wave 37 rolls three times. Drawing the same character
        // twice ends in one entry, because Add sums by key.
        if (w >= 10)
            for (int i = 0; i < w / 10; i++)
                if (GameRandom.Range(0, 4) == 0) Add(CharacterReward, Util.GetRandomCharacter(), p);

        var now = TimeMgr.Instance?.ServerTime ?? Clock.Now;
        if (w >= 30 && now < LetterEventEnd)
        {
            // The chance climbs with the wave; from wave 50 on, the threshold of 100 lets every
            // roll through. One letter is given whatever p is.
            int threshold = w < 40 ? 50 : w < 50 ? 70 : 100;
            if (GameRandom.Range(0, 100) <= threshold)
            {
                // The same number picks the reward and the slot in the event word, so the twelve
                // letter assets must stay consecutive in eASSET from H on, in the order of the
                // word's slots.
                int letter = GameRandom.Range(0, 12);
                Add(AssetReward, (eASSET)((int)eASSET.H + letter), 1);
                // the letters count at once; neither claim credits them again
                var word = data.HappyNewYearEventWord;
                if (word != null && letter < word.Length) word[letter] = SaveCounter.Add(word[letter], 1);
            }
        }
    }

    private static void Add<TKey>(Dictionary<TKey, int> map, TKey key, int amount) where TKey : notnull
    {
        // A missing key leaves have at 0, so the first amount creates the entry and later ones
        // pile onto it: gold draws of 250 and 500 end as one entry of 750.
        map.TryGetValue(key, out int have);
        map[key] = have + amount;
    }

    private static void RecordClear(GameData data, int c, double seconds, TpAnalyticsProp? prop)
    {
        // ClearCountArray and PlayCountArray are indexed by c after this one check, so they must
        // be at least as long as LastWaveArray.
        if (c >= data.LastWaveArray.Length) return;
        data.LastWaveArray[c] = LastWave + 1;
        int previous = data.ClearCountArray[c];
        data.ClearCountArray[c] = SaveCounter.Add(previous, 1);
        if (previous == 0)
        {
            if (prop != null)
            {
                var clear = new List<TpParameter>
                {
                    new("stage", c + 1),
                    new("lv", data.PlayerLevel),
                    new("time", seconds.ToString(CultureInfo.InvariantCulture)),
                    new("time_all", data.LastChapterPlayTime.ToString(CultureInfo.InvariantCulture)),
                    new("try", data.PlayCountArray[c]),
                };
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_stage_clear", [clear]);
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None,
                    string.Format(CultureInfo.InvariantCulture, "m_stage_clear_{0}", c + 1), [new List<TpParameter>()]);
            }
            // Zeroed after time_all has been read for the event above, and also when there is no
            // analytics, so the next chapter starts its total from nothing.
            data.LastChapterPlayTime = 0;
            if (prop != null)
            {
                var spec = new List<TpParameter> { new("stage", c + 1), new("lv", data.PlayerLevel) };
                AddBuild(spec, data);
                prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_stage_spec", [spec]);
            }
        }
        // The count was raised above, so 1 here means the first clear. A first clear of index 4
        // moves CurrentChapter to 5; a later clear leaves it where it is.
        if (c < LastChapter && data.ClearCountArray[c] <= 1) data.CurrentChapter = c + 1;
    }

    private static void SendLoss(GameData data, int c, int w, double seconds, bool isGiveUp, TpAnalyticsProp? prop)
    {
        if (prop == null) return;
        var fail = prop.GetBaseParam(false);
        fail.Add(new TpParameter("wave", w));
        fail.Add(new TpParameter("time", seconds.ToString(CultureInfo.InvariantCulture)));
        fail.Add(new TpParameter("try", c < data.PlayCountArray.Length ? data.PlayCountArray[c] : 0));
        // 0 for a give-up, 1 for any other loss.
        fail.Add(new TpParameter("type", isGiveUp ? 0 : 1));
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_stage_fail", [fail]);
        var spec = prop.GetBaseParam(false);
        AddBuild(spec, data);
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_fail_spec", [spec]);
    }

    // the skills, equipment, hero and abilities the battle was played with
    private static void AddBuild(List<TpParameter> list, GameData data)
    {
        var skills = GameMgr.Instance?.SkillController;
        if (skills != null)
        {
            foreach (var skill in skills.SelectSkills.Keys)
                list.Add(new TpParameter(string.Format(CultureInfo.InvariantCulture, "sk_n_{0}", (int)skill.SkillData.Skill), skill.Level));
            foreach (var skill in skills.SelectMergeSkills.Keys)
                list.Add(new TpParameter(string.Format(CultureInfo.InvariantCulture, "sk_m_{0}", (int)skill.SkillData.MergeSkill), skill.Level));
        }
        for (int i = 0; i < EquipOrder.Length; i++)
        {
            // Missing slot data or a slot without an entry is reported as level 0, so all six keys
            // are present in the event.
            int level = data.EquipSlotData != null && data.EquipSlotData.TryGetValue(EnumName.Of(EquipOrder[i]), out var slot) ? slot.Level : 0;
            list.Add(new TpParameter(EquipKeys[i], level));
        }
        string hero = data.EquippedCharacter ?? "";
        // A hero name that does not parse as eCHARACTER is sent as 0, and a hero without character
        // data gets level 0 below.
        list.Add(new TpParameter("char", Enum.TryParse<eCHARACTER>(hero, out var character) ? (int)character : 0));
        list.Add(new TpParameter("char_lv", data.CharacterData != null && data.CharacterData.TryGetValue(hero, out var info) ? info.Level : 0));
        var preset = data.AbilitySet != null && data.AbilityPreset >= 0 && data.AbilityPreset < data.AbilitySet.Length ? data.AbilitySet[data.AbilityPreset] : null;
        // Five grade and index pairs go out even when the preset number is out of range or the
        // preset is short; a missing row sends 0 for both.
        for (int k = 0; k < 5; k++)
        {
            var row = preset != null && k < preset.Length ? preset[k] : null;
            list.Add(new TpParameter(string.Format(CultureInfo.InvariantCulture, "abl_{0}_grade", k), row != null ? (int)row.Tier : 0));
            list.Add(new TpParameter(string.Format(CultureInfo.InvariantCulture, "abl_{0}_idx", k), row != null ? (int)row.Ability : 0));
        }
    }

    /// <summary>The first chapter not yet cleared, at most the last.</summary>
    public static int FrontierChapter(GameData data)
    {
        var waves = data.LastWaveArray;
        if (waves is null) return 0;
        // Scans down from the end, so the highest cleared chapter decides: stored waves 51, 51,
        // 17, 0 give index 2. An uncleared chapter below a cleared one is passed over, and no
        // cleared chapter at all gives 0.
        for (int i = waves.Length - 1; i >= 0; i--)
            if (waves[i] > LastWave) return Math.Min(i + 1, LastChapter);
        return 0;
    }

    /// <summary>Submits the leaderboard without waiting; a failure ends there.</summary>
    public async void UpdateRanking()
    {
        var rank = RankMgr.Instance;
        if (rank == null) return;
        // The caller cannot catch an exception that escapes an async void method, so it ends here
        // as a log line. RankTask keeps the task itself, and waiting on that still shows its
        // failure.
        try
        {
            RankTask = rank.UpdateRank();
            await RankTask;
        }
        catch (Exception e)
        {
            Log.Warning("The leaderboard was not updated: " + e.Message);
        }
    }

    // counts frames, so it runs while the battle stands at time scale 0
    public IEnumerator Cor_Show()
    {
        // Header at once, wave after 10 frames, skills after 20, rewards after 30, and the claim
        // buttons after 40, when the tiles are already in place.
        _headerObj?.SetActive(true);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _waveStateObj?.SetActive(true);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _skillStateObj?.SetActive(true);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _rewardStateObj?.SetActive(true);
        if (_rewardObjPool != null)
        {
            // The pool index selects the kind of tile: 0 for assets, 1 for runes, 2 for
            // characters. Each rune in the list gets its own tile, while assets and characters
            // show one tile with the summed amount.
            var parent = _rewardObjPool.Transform;
            foreach (var (asset, amount) in AssetReward) _rewardObjPool.GetFromPool(0, parent).SetReward(asset, amount);
            foreach (var rune in RuneReward) _rewardObjPool.GetFromPool(1, parent).SetReward(rune);
            foreach (var (character, amount) in CharacterReward) _rewardObjPool.GetFromPool(2, parent).SetReward(character, amount);
        }
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _adBtn?.SetActive(true);
        _okBtn?.SetActive(true);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Button);
    }

    public void OnClickOk() => Claim(1);

    public void OnClickAd()
    {
        if (IsClaimed) return;
        // The callback may come after other input, so Claim checks IsClaimed again: if the single
        // claim was taken meanwhile, the doubled one does nothing.
        AdsMgr.Instance?.ShowAd(() => Claim(2), eADTYPE.Finishx2);
    }

    // every entry is credited times the factor; runes are added once per factor but marked new once
    private void Claim(int factor)
    {
        if (IsClaimed) return;
        IsClaimed = true;
        _adBtn?.SetActive(false);
        _okBtn?.SetActive(false);
        _blind?.SetActive(true);
        var players = PlayerDataMgr.Instance;
        if (players != null)
        {
            foreach (var (asset, amount) in AssetReward) players.AddAsset(asset, amount * factor);
            foreach (var rune in RuneReward)
            {
                for (int i = 0; i < factor; i++) players.AddRune(rune, 1);
                players.AddNewRuneList(Util.GetRuneKeyStr(rune));
            }
            foreach (var (character, amount) in CharacterReward) players.AddCharacter(character, amount * factor);
        }
        DatabaseMgr.Instance?.SaveGameData();
        StartRoutine(Cor_MoveLobby());
    }

    public IEnumerator Cor_MoveLobby()
    {
        for (int i = 0; i < LeaveFrames; i++) yield return null;
        // The scene loads from the fade's callback, or directly when there is no fade object, so
        // the way back does not hang on the front UI.
        var fade = GameUIMgr.Instance?.UI_Front?.FadeOut;
        if (fade != null) fade.Fade(LoadLobby);
        else LoadLobby();
    }

    internal static void LoadLobby()
    {
        if (LoadSceneMgr.Instance != null) LoadSceneMgr.Instance.LoadSceneAsync(eSCENESTATE.Main);
        else Scenes.LoadAsync("Main");
    }

    public void OnClickShowDetail()
    {
        var front = GameUIMgr.Instance?.UI_Front;
        // Made the last sibling before it opens, which puts it in front of its parent's other
        // children.
        front?._detailPopup?.Transform.SetAsLastSibling();
        front?.ShowDetailPopup();
    }
}
