namespace Code.Infrastructure.Reviews;

/// <summary>Why a store review did not happen, named in the log lines.</summary>
public enum ReviewErrorCode
{
    /// <summary>The review page set is not an https: address.</summary>
    InvalidRequest,

    /// <summary>The system could not open the review page.</summary>
    LaunchFailed,
}
