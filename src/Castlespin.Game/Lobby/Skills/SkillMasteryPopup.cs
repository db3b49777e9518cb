namespace Castlespin.Game;

/// <summary>Kept in the lobby without behaviour of its own; nothing opens it.</summary>
public class SkillMasteryPopup : Popup
{
}
