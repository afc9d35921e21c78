using System.Collections.Generic;

namespace Zenthra.Engine.Hosting;

/// <summary>The player's languages, most preferred first.</summary>
public interface ILocaleSource
{
    /// <summary>Language tags such as "zh-TW", "ko" or "en-US"; never empty.</summary>
    IReadOnlyList<string> PreferredLanguages { get; }
}
