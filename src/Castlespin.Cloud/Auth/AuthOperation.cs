namespace Castlespin.Cloud;

/// <summary>Calls of the local authentication service that a test can make fail or cancel.</summary>
public enum AuthOperation
{
    SignInAnonymously,
    SignInWithCredential,
    Link,
    Delete,
}
