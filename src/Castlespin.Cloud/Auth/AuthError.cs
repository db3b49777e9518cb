namespace Castlespin.Cloud;

/// <summary>Error codes of the authentication service.</summary>
public enum AuthError
{
    None = 0,
    Failure,
    NetworkRequestFailed,
    InvalidCredential,
    NoSignedInUser,
    UserNotFound,
    /// <summary>The provider account already belongs to another user.</summary>
    CredentialAlreadyInUse,
    /// <summary>Another user already has the provider account's e-mail.</summary>
    AccountExistsWithDifferentCredentials,
    /// <summary>The current user already has an account of this provider.</summary>
    ProviderAlreadyLinked,
}
