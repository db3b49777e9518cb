namespace Castlespin.Game;

/// <summary>Stand-in characters panel: records each refresh of its tiles.</summary>
public sealed class CharacterPanel : Behaviour
{
    public void UpdateCharacters() => StandinLog.Record("CharacterPanel.UpdateCharacters");
}
