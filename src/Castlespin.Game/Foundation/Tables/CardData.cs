namespace Castlespin.Game;

/// <summary>Static row of one battle card. <see cref="IsLimit"/>: offered only while the battle does not hold it.</summary>
public readonly record struct CardData(eTIER Tier, bool IsLimit);
