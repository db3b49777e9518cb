namespace Castlespin.Game;

/// <summary>One lobby reward line.</summary>
public readonly record struct RewardData(eASSET Asset, int Amount);
