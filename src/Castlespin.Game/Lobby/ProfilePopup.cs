/*
 * Fills the profile window from the saved account and game data at each activation. SetProfile
 * writes the header fields and then calls UpdateRecord, which rebuilds the record list from pooled
 * rows through Row and At. Nothing is computed ahead or kept between showings, so changed values
 * appear when one of these methods runs again. Both need the save and do nothing without it.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The player's profile: name, level, experience, attack, hero, and 70 record rows.</summary>
public class ProfilePopup : Popup
{
    public const string LevelTerm = "레벨 {0}";
    public const string BestTerm = "최고기록";
    public const string ChapterTerm = "챕터";
    public const string ClearsTerm = "클리어 횟수";
    public const string KillsTerm = "적 처치수";
    public const string SpinsTerm = "스핀 횟수";
    /// <summary>
    /// Sets the length of both chapter lists: 34 best waves and 34 clear counts, which with kills
    /// and spins make the 70 rows.
    /// </summary>
    public const int Chapters = 34;

    public UiText? _nicknameTxt;
    public UiText? _levelTxt;
    public UiText? _expTxt;
    public UiImage? _expGauge;
    public UiText? _atkTxt;
    public UiImage? _characterImg;
    public SceneObject? _nicknameChangeBtn;
    public RecordObjPool? _pool;

    protected override void OnActivated() => SetProfile();

    public void SetProfile()
    {
        var account = PlayerDataMgr.Instance?.AccountData;
        var data = PlayerDataMgr.Instance?.GameData;
        if (account is null || data is null) return;
        if (_nicknameTxt != null) _nicknameTxt.Text = account.Nickname;
        if (_levelTxt != null) _levelTxt.Text = Terms.Format(LevelTerm, data.PlayerLevel);
        double need = Util.GetLevelExp(data.PlayerLevel);
        // The casts cut off fractions, so 12.9 of 100 shows as 12/100, while the gauge below uses
        // the full values.
        if (_expTxt != null) _expTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (long)data.RemainExp, (long)need);
        // A requirement of zero gives an empty gauge instead of a division by zero; 50 of 200
        // fills it to 0.25.
        if (_expGauge != null) _expGauge.FillAmount = need > 0 ? (float)(data.RemainExp / need) : 0f;
        if (_atkTxt != null) _atkTxt.Text = ((long)(BattleMgr.Instance?.Atk ?? 0)).ToString(CultureInfo.InvariantCulture);
        if (_characterImg != null && SpriteMgr.Instance?.CharacterSprite is { } sprites)
            _characterImg.Sprite = sprites.GetCharacterSpr(Hero(data.EquippedCharacter)).F_Body;
        _nicknameChangeBtn?.SetActive(true);
        UpdateRecord();
    }

    /// <summary>The hero a name stands for; a name that is no hero reads as the first.</summary>
    public static eCHARACTER Hero(string? name)
        => EnumName.TryParse(name, out eCHARACTER c) && c >= 0 && c < eCHARACTER.Max ? c : eCHARACTER.King;

    public void UpdateRecord()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (_pool is null || data is null) return;
        // Hides the rows of the last fill before taking new ones; without this a second call would
        // add to the old list.
        _pool.AllObjActiveOff();
        string chapter = Terms.Get(ChapterTerm);
        string best = Terms.Get(BestTerm);
        string clears = Terms.Get(ClearsTerm);
        // Best waves are capped at 50 for display, so a saved 63 reads as 50.
        for (int i = 0; i < Chapters; i++)
            Row(best + " (" + chapter + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", Math.Min(At(data.LastWaveArray, i), 50));
        for (int i = 0; i < Chapters; i++)
            Row(clears + " (" + chapter + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", At(data.ClearCountArray, i));
        Row(Terms.Get(KillsTerm), data.KillCount);
        Row(Terms.Get(SpinsTerm), data.SpinCount);
    }

    /// <summary>
    /// A missing or short array reads as 0, which keeps the number of rows constant for any save.
    /// </summary>
    private static int At(int[]? values, int i) => values is not null && i < values.Length ? values[i] : 0;

    /// <summary>
    /// Relies on the null test of the pool in UpdateRecord, so call it from there.
    /// </summary>
    private void Row(string header, int value)
        => _pool!.GetFromPool(0, _pool.Transform).SetText(header, value.ToString(CultureInfo.InvariantCulture));

    public void OnClickNicknameChange() => UIMgr.Instance?.MainUI_Popup.ShowNicknameChangePopup();
}
