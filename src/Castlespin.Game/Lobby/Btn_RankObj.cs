/*
 * Fills one leaderboard row and keeps the entry so that a tap can open the player's details.
 * SetData and SetMyData differ only in how the rank arrives, and both go through Fill. WaveText
 * and ShowHero are static and need no row.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One leaderboard row (also the podium places and the player's own row); a tap shows that player.</summary>
public class Btn_RankObj : Behaviour
{
    public const string LevelTerm = "레벨 {0}";
    public const string ChapterTerm = "챕터";

    public UiText? _rankTxt;
    public UiImage? _characterImg;
    public UiImage? _weaponImg;
    public UiText? _nameTxt;
    public UiText? _levelTxt;
    public SceneObject? _vipOutline;
    public SceneObject? _vipObj;
    public UiText? _chaterTxt;
    public UiText? _waveTxt;
    public RankData? _rankData;
    public string _rank = "";

    public void SetData(int rank, RankData rankData) => Fill(rank.ToString(CultureInfo.InvariantCulture), rankData);

    /// <summary>
    /// Takes the rank as text, so the player's own row can show something other than a number.
    /// </summary>
    public void SetMyData(string rank, RankData rankData) => Fill(rank, rankData);

    /// <summary>
    /// Writes the VIP marks and an empty name explicitly, so a row filled a second time keeps
    /// nothing of the entry before.
    /// </summary>
    private void Fill(string rank, RankData data)
    {
        _rank = rank;
        _rankData = data;
        if (_rankTxt != null) _rankTxt.Text = rank;
        ShowHero(data.Character, _characterImg, _weaponImg);
        if (_nameTxt != null) _nameTxt.Text = data.Nickname ?? "";
        if (_levelTxt != null) _levelTxt.Text = Terms.Format(LevelTerm, data.Level);
        _vipObj?.SetActive(data.IsVIP);
        _vipOutline?.SetActive(data.IsVIP);
        if (_chaterTxt != null) _chaterTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Terms.Get(ChapterTerm), data.Chapter);
        if (_waveTxt != null) _waveTxt.Text = WaveText(data.Wave);
    }

    /// <summary>
    /// Wave 51 is the mark of a cleared chapter: 50 reads 50, 51 reads Clear.
    /// </summary>
    public static string WaveText(int wave) => wave == 51 ? "Clear" : wave.ToString(CultureInfo.InvariantCulture);

    /// <summary>The entry's hero in front and its weapon; an empty or unknown name shows the first hero.</summary>
    public static void ShowHero(string? character, UiImage? body, UiImage? weapon)
    {
        // Without loaded sprites both images stay as they are.
        if (SpriteMgr.Instance?.CharacterSprite is not { } sprites) return;
        var group = sprites.GetCharacterSpr(ProfilePopup.Hero(character));
        if (body != null) body.Sprite = group.F_Body;
        if (weapon != null) weapon.Sprite = group.Weapon;
    }

    public void OnClickShowUserInfo()
    {
        // A row not yet filled has no entry, and tapping it does nothing.
        if (_rankData is not null) UIMgr.Instance?.MainUI_Popup.ShowRankUserInfoPopup(_rankData, _rank);
    }
}
