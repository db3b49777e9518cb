namespace Castlespin.Cloud;

/// <summary>The ad a callback is about. Revenue in US dollars for this one impression.</summary>
public sealed record AdInfo(string AdUnitId, string Format, string NetworkName, string? Placement, double Revenue);
