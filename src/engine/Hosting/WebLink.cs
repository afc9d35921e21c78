using System;

namespace Zenthra.Engine.Hosting;

/// <summary>Decides which links may leave the game.</summary>
public static class WebLink
{
    // Only web pages: a file, script or custom scheme link from content or the server could run something locally.
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
