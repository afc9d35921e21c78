using System;
using System.IO;
using Zenthra.Protocol.Settings;

namespace Zenthra.Tools.Content;

/// <summary>What the build takes from the shared settings: the key of encrypted JSON tables.</summary>
public sealed record ContentSettings(string TableKey)
{
    /// <summary>Reads settings.json at the repository root (and its environment overrides).</summary>
    public static ContentSettings Load(string repoRoot)
    {
        string path = Path.Combine(repoRoot, ZenthraSettings.FileName);
        try
        {
            var settings = ZenthraSettings.Load(File.Exists(path) ? path : null);
            return new ContentSettings(settings.CommonKey);
        }
        catch (InvalidOperationException e)
        {
            throw new ContentError(ZenthraSettings.FileName, 0, e.Message);
        }
    }
}
