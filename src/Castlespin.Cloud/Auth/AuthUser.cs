namespace Castlespin.Cloud;

/// <summary>A signed-in user as the service knows it at the moment it was asked. Equal when every field is.</summary>
public sealed record AuthUser(string UserId, string? Email, bool IsAnonymous, IReadOnlyList<AuthProvider> Providers)
{
    public bool Equals(AuthUser? other)
        => other is not null && UserId == other.UserId && Email == other.Email && IsAnonymous == other.IsAnonymous
           && Providers.SequenceEqual(other.Providers);

    public override int GetHashCode() => HashCode.Combine(UserId, Email, IsAnonymous, Providers.Count);

    public override string ToString() => $"AuthUser {{ {UserId}, {(IsAnonymous ? "anonymous" : string.Join("+", Providers))} }}";
}
