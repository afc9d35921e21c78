using SDL;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Opens web links in the player's browser; any other kind of link is refused.</summary>
internal sealed class SdlLinkOpener : ILinkOpener
{
    public bool Open(string url) => WebLink.IsAllowed(url) && SDL3.SDL_OpenURL(url);
}
