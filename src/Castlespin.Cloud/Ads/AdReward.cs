/*
 * Carries what a watched ad earned to RewardReceived handlers.
 */
namespace Castlespin.Cloud;

public sealed record AdReward(string Label, int Amount);
