using System;

namespace Zenthra.Server;

/// <summary>Ends a request with a failure status; nothing it meant to change has changed.</summary>
internal sealed class RequestFailure(int status, string message = "") : Exception(message)
{
    public int Status { get; } = status;
}
