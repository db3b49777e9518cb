/*
 * Draws one hero tile and supplies the lookups of saved progress and table rows that the other
 * hero views share. SetCharacter stores the hero and sets the pictures that do not depend on
 * progress; UpdateUI then reads the save for the stored hero, so SetCharacter has to come first. A
 * click passes the hero to the lobby's CharacterPanel.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One hero tile: frame by tier, icon, level or "not owned", the piece gauge and its marks.</summary>
public sealed class CharacterObj : Behaviour
{
    public const string NotOwnedTerm = "미획득";

    public UiImage? _windowImg;
    public UiImage? _iconImg;
    public UiImage? _pieceIconImg;
    public UiText? _levelTxt;
    public SliceGaugeBar? _gaugeBar;
    public SceneObject? _selectObj;
    public SceneObject? _lockObj;
    public SceneObject? _equipped;
    public SceneObject? _arrow;
    public Sprite[] _tierBG = [];
    /// <summary>The band over the frame takes the tier's colour too.</summary>
    public UiImage? _tierBand;
    public Color[] _tierColors = [];
    public eCHARACTER _character;

    public eCHARACTER Character => _character;

    /// <summary>
    /// The save is keyed by the enum's name, not its number. Null means either no loaded data or no
    /// entry, and the views read both as level 0 with 0 pieces. The object returned is the live
    /// one, so raising its Level changes the game data directly.
    /// </summary>
    internal static CharacterData? Saved(eCHARACTER character)
    {
        var all = PlayerDataMgr.Instance?.GameData?.CharacterData;
        return all is not null && all.TryGetValue(EnumName.Of(character), out var c) ? c : null;
    }

    internal static CharacterInfo? Info(eCHARACTER character)
    {
        var table = GameDataMgr.Instance?.CharacterDataCtrl?.CharacterTable;
        return table is not null && table.TryGetValue(character, out var info) ? info : null;
    }

    public void SetCharacter(eCHARACTER character)
    {
        _character = character;
        var sprites = SpriteMgr.Instance?.CharacterSprite;
        if (sprites != null)
        {
            if (_iconImg != null) _iconImg.Sprite = sprites.GetIcon(character);
            if (_pieceIconImg != null) _pieceIconImg.Sprite = sprites.GetPieceIcon(character);
        }
        // Without a table row there is no tier, so the icons change but the frame and band keep
        // their last look.
        if (Info(character) is not { } info) return;
        int tier = (int)info.Tier;
        // The tier is the index into both arrays, and each has its own bounds check because their
        // lengths may differ.
        if (_windowImg != null && tier >= 0 && tier < _tierBG.Length) _windowImg.Sprite = _tierBG[tier];
        if (_tierBand != null && tier >= 0 && tier < _tierColors.Length) _tierBand.Color = _tierColors[tier];
    }

    public void UpdateUI()
    {
        var saved = Saved(_character);
        int level = saved?.Level ?? 0, pieces = saved?.PieceCount ?? 0;
        // A hero not owned is measured against the unlock price, which must stay equal to
        // CharacterPanel.UnlockPieces: 12 pieces show as "12/30" with the gauge at 0.4.
        int needed = level <= 0 ? 30 : Util.GetCharacterLevelUpPiece(_character);
        var inv = CultureInfo.InvariantCulture;
        if (_levelTxt != null)
            _levelTxt.Text = level <= 0 ? string.Format(inv, "<color=orange>{0}</color>", Terms.Get(NotOwnedTerm)) : Terms.Format("Lv.{0}", level);
        // The cast comes before the division; whole-number division would leave the gauge at 0
        // until the pieces reached the target.
        _gaugeBar?.SetFill((float)pieces / needed);
        _gaugeBar?.SetText(string.Format(inv, "{0}/{1}", pieces, needed));
        _arrow?.SetActive(false);
        // This covers a hero not owned as well: the arrow appears at 30 pieces, when the unlock
        // becomes possible.
        if (pieces >= needed) _arrow?.SetActive(true);
        _lockObj?.SetActive(level <= 0);
        _equipped?.SetActive(PlayerDataMgr.Instance?.GameData?.EquippedCharacter == EnumName.Of(_character));
    }

    /// <summary>A hero not owned shows no selection mark.</summary>
    public void SetSelectActive(bool isOn) => _selectObj?.SetActive(isOn && (Saved(_character)?.Level ?? 0) > 0);

    public bool IsSelectShown => _selectObj is { ActiveSelf: true };

    public void OnClickCharacter() => LobbyLinks.CharacterPanel?.UpdateUI(_character);
}
