/*
 * Shows one player chosen from the ranking in two stages. ShowUser first writes what the ranking
 * entry already holds, with the window hidden, then waits for ReadGame to fetch that player's
 * saved game and lets ShowSkills pick the icons. ReadGame turns its expected failures into null,
 * so the window still opens, just without skills. The counter _shows lets the latest call win when
 * several overlap.
 */
using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>Another player: hero, level, place, and the five skills they pick most in battle, from their saved game.</summary>
public class RankUserInfoPopup : Popup
{
    public const string LevelTerm = "레벨 {0}";
    public const string RankTerm = "랭킹";

    public SceneObject? _window;
    public UiImage? _characterImg;
    public UiImage? _weaponImg;
    public SceneObject? _vipOutline;
    public SceneObject? _vipObj;
    public UiText? _nicknameTxt;
    public UiText? _levelTxt;
    public UiText? _rankTxt;
    public UiImage[] _skillImg = [];
    public UiText[] _skillLvTxt = [];

    private int _shows;

    public async Task ShowUser(RankData rankData, string rank)
    {
        // Each call takes a new number; a slower earlier call finds a different one after its read
        // and leaves the window alone.
        int show = ++_shows;
        _window?.SetActive(false);
        Btn_RankObj.ShowHero(rankData.Character, _characterImg, _weaponImg);
        _vipOutline?.SetActive(rankData.IsVIP);
        _vipObj?.SetActive(rankData.IsVIP);
        if (_nicknameTxt != null) _nicknameTxt.Text = rankData.Nickname ?? "";
        if (_levelTxt != null) _levelTxt.Text = Terms.Format(LevelTerm, rankData.Level);
        if (_rankTxt != null) _rankTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Terms.Get(RankTerm), rank);
        // Clears what the previous player left, because ShowSkills touches no more slots than it
        // fills.
        foreach (var img in _skillImg) img.SceneObject.SetActive(false);
        foreach (var txt in _skillLvTxt) txt.Text = "";

        GameData? other = await ReadGame(rankData.UID);
        if (show != _shows || !IsAlive) return;
        // No game or no counts skips the skills, and the window opens either way.
        if (other?.SkillSelectInGameCount is { } counts) ShowSkills(other, counts);
        _window?.SetActive(true);
    }

    // only an id that is one valid key is read: another text would reach another path
    private static async Task<GameData?> ReadGame(string? uid)
    {
        var db = DatabaseMgr.Instance;
        if (db?.Database is not { } root || string.IsNullOrEmpty(uid) || !DatabasePath.IsValidKey(uid)) return null;
        try
        {
            var node = await root.Child(EnumName.Of(eROOT.Users)).Child(uid).Child(EnumName.Of(eUSER.GameData)).GetValueAsync();
            if (!node.Exists) return null;
            // Missing JSON is read as the text null, which deserializes to no game instead of
            // throwing.
            return SaveJson.Deserialize<GameData>(node.GetRawJsonValue() ?? "null");
        }
        catch (Exception e) when (e is DatabaseException or OperationCanceledException or System.Text.Json.JsonException or SaveDocumentException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"The game of {uid} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Takes names by falling pick count until five are shown or the image slots run out. Names
    /// that are skipped use no slot: with counts A 9, B 7 and C 5 and no saved level for B, the
    /// slots show A and C.
    /// </summary>
    private void ShowSkills(GameData other, Dictionary<string, int> counts)
    {
        var sprites = SpriteMgr.Instance?.SkillSprite;
        // equal counts keep the document's order
        int shown = 0;
        foreach (var (name, _) in counts.OrderByDescending(static p => p.Value))
        {
            if (shown >= 5 || shown >= _skillImg.Length) break;
            Sprite? icon;
            int level;
            // A name is tried as a plain skill first and as a merge skill second, each with its
            // own level table. The range test rejects values that parse but lie outside the enum.
            if (EnumName.TryParse(name, out eSKILL skill) && skill >= 0 && skill < eSKILL.Max)
            {
                if (other.SkillLevelData is null || !other.SkillLevelData.TryGetValue(name, out level)) continue;
                icon = sprites?.GetIcon(skill);
            }
            else if (EnumName.TryParse(name, out eMERGE_SKILL merge) && merge >= 0 && merge < eMERGE_SKILL.Max)
            {
                if (other.MergeSkillLevelData is null || !other.MergeSkillLevelData.TryGetValue(name, out level)) continue;
                icon = sprites?.GetIcon(merge);
            }
            else continue;
            var img = _skillImg[shown];
            img.SceneObject.SetActive(true);
            if (icon != null) img.Sprite = icon;
            // There may be fewer level texts than images; an icon beyond them is shown without a
            // level.
            if (shown < _skillLvTxt.Length) _skillLvTxt[shown].Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
            shown++;
        }
    }
}
