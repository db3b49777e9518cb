namespace Castlespin.Cloud;

/// <summary>A push message as received.</summary>
public sealed record PushMessage(string MessageId, string? From, string? Title, string? Body, IReadOnlyDictionary<string, string> Data);
