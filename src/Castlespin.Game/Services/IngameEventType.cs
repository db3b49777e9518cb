namespace Castlespin.Game;

/// <summary>Passed with every analytics event; neither back-end reads it.</summary>
public enum IngameEventType
{
    None = 0,
}
