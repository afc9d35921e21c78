using System.Collections.Generic;

namespace Zenthra.Engine.Hosting;

/// <summary>Keeps the links the game would have opened instead of opening them.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!WebLink.IsAllowed(url))
            return false;
        opened.Add(url);
        return true;
    }
}
