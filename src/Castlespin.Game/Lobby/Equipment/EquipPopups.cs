namespace Castlespin.Game;

/// <summary>The popups of the equipment tab and the hero screen, made once under the lobby's popup layer.</summary>
public sealed class EquipPopups : Behaviour
{
    public EquipSlotInfoPopup? EquipSlotInfo;
    public RuneInfoPopup? RuneInfo;
    public RuneMergePopup? RuneMerge;
    public RuneMergeResult? RuneMergeResult;
    public ScrollPopup? Scroll;
    public RuneChangePopup? RuneChange;
    public CharacterInfoPopup? CharacterInfo;
    public GetCharacterPopup? GetCharacter;
}
