namespace Castlespin.Cloud;

/// <summary>
/// The check that the cloud services can run on this device. Everything here is local, so it answers
/// <see cref="DependencyStatus.Available"/> unless a test sets another status or a failure.
/// </summary>
public sealed class CloudDependencyCheck
{
    /// <summary>The status the check answers.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>The check fails instead of answering.</summary>
    public bool Fails { get; set; }

    /// <summary>Checks, and would fix what it could; answers on the main thread's next pump, never inline.</summary>
    public Task<DependencyStatus> CheckAndFixAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(() =>
        {
            if (Fails) answer.SetException(new InvalidOperationException("The dependency check could not run."));
            else answer.SetResult(Status);
        });
        return answer.Task;
    }
}
