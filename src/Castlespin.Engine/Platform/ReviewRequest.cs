namespace Castlespin.Engine.Platform;

/// <summary>The answer to a review request: the flow to launch, or the error that stopped it.</summary>
public readonly record struct ReviewRequest(ReviewError Error, ReviewInfo? Info)
{
    public static ReviewRequest Granted(ReviewInfo info) => new(ReviewError.None, info ?? throw new ArgumentNullException(nameof(info)));

    public static ReviewRequest Failed(ReviewError error) => new(error == ReviewError.None ? ReviewError.InternalError : error, null);
}
