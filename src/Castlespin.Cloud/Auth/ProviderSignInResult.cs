namespace Castlespin.Cloud;

/// <summary>What a platform sign-in gave: on success the token for a credential (an id token, a server auth code).</summary>
public sealed record ProviderSignInResult(ProviderSignInStatus Status, string? Token, string? Email)
{
    public bool Succeeded => Status == ProviderSignInStatus.Success && !string.IsNullOrEmpty(Token);

    public override string ToString() => $"ProviderSignInResult {{ {Status}, token {(Token is null ? "none" : "present")} }}";
}
