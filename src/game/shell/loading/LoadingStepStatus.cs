namespace Zenthra.Shell.Loading;

/// <summary>Where the current step is: due to start, waiting for its completion, or done.</summary>
public enum LoadingStepStatus
{
    LoadingStepBegin = 0,
    LoadingStepWaiting = 1,
    LoadingStepComplete = 2,
}
