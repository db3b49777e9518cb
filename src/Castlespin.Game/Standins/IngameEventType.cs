namespace Castlespin.Game;

/// <summary>Kinds of in-game analytics events.</summary>
public enum IngameEventType
{
    None = 0,
}
