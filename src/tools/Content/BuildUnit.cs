using System;
using System.Collections.Generic;

namespace Zenthra.Tools.Content;

/// <summary>One piece of the build that is redone only when one of its inputs changed.</summary>
/// <param name="Key">Stable name of the unit, such as "audio/click".</param>
/// <param name="Inputs">Absolute paths of every file the result depends on.</param>
/// <param name="Run">Writes the unit's outputs.</param>
/// <param name="Salt">Anything besides the inputs that changes the result.</param>
public sealed record BuildUnit(
    string Key,
    IReadOnlyList<string> Inputs,
    Action<OutputWriter> Run,
    string Salt = ""
);
