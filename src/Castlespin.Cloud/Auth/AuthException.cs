namespace Castlespin.Cloud;

/// <summary>A refusal of the authentication service; the failed task's exception.</summary>
public sealed class AuthException(AuthError errorCode, string message) : Exception(message)
{
    public AuthError ErrorCode { get; } = errorCode;
}
