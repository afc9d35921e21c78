using System.Collections.Generic;

namespace Zenthra.Engine.Hosting;

/// <summary>A language list chosen up front, so that a run does not depend on the machine's settings.</summary>
public sealed class FixedLocale : ILocaleSource
{
    public FixedLocale(params string[] languages)
    {
        PreferredLanguages = languages.Length > 0 ? languages : ["en-US"];
    }

    public IReadOnlyList<string> PreferredLanguages { get; }
}
