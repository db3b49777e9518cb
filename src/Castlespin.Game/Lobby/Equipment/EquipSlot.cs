/*
 * Draws one equipment slot from the saved data. SetType stores the type and picks the icon, then
 * SetData fills in the level, the socket dots and the arrow. SetType has to come first, because
 * the arrow is judged by the stored type.
 */
namespace Castlespin.Game;

/// <summary>One equipment slot: type icon, level, a coloured dot per socket and the ready-to-upgrade arrow.</summary>
public sealed class EquipSlot : Behaviour
{
    public UiText? _levelTxt;
    public UiImage[] _runeState = [];
    public UiImage? _icon;
    public SceneObject? _arrow;
    public ColorTweener? _whiteFlash;
    public eEQUIP_TYPE _type;
    public Color _disableColor = new(0.2f, 0.2f, 0.2f, 1f);

    protected override void OnCreated() => _whiteFlash ??= GetComponentInChildren<ColorTweener>(true);

    public eEQUIP_TYPE Type => _type;

    public void SetType(eEQUIP_TYPE type)
    {
        _type = type;
        if (_icon != null && SpriteMgr.Instance?.EquipmentSprite is { } sprites) _icon.Sprite = sprites.GetEquipTypeSpr(type);
    }

    public void SetData(EquipSlotData data)
    {
        if (_levelTxt != null) _levelTxt.Text = Terms.Format("Lv.{0}", data.Level);
        // A dot past the end of the saved sockets and a dot of an empty socket both get the
        // disabled colour, so the two arrays may differ in length.
        for (int i = 0; i < _runeState.Length; i++)
        {
            var socket = i < data.RuneSlot.Length ? data.RuneSlot[i] : null;
            _runeState[i].Color = socket is { } key ? Util.GetTierColor(key.Tier) : _disableColor;
        }
        var game = EquipRules.Data;
        _arrow?.SetActive(game is not null && EquipRules.IsAffordable(game, _type));
    }

    public void WhiteFlash() => _whiteFlash?.StartTween(null);

    public void OnClickShowEquip() => LobbyLinks.ShowEquipInfoPopup(_type);
}
