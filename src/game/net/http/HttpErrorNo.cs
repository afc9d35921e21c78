namespace Zenthra.Net.Http;

/// <summary>The outcome of a request's last reply.</summary>
public enum HttpErrorNo
{
    None = 0,

    /// <summary>A reply was parsed.</summary>
    Finish = 1,

    /// <summary>No reply (time-out, lost connection) or an HTTP status other than 200.</summary>
    StatusError = 2,
    EmptyResponse = 3,

    /// <summary>No usable "baseinfo", or a body that is not the reply message.</summary>
    UnpackError = 4,

    /// <summary>The reply token did not match.</summary>
    VerifyError = 5,
}
