using System.Collections.Generic;

namespace Zenthra.Tools.Script;

/// <summary>
/// One line of a play script: its verb and arguments (quoted arguments keep their spaces), the file it was read from
/// and, for a step of an included file, the include that brought it in.
/// </summary>
public sealed record ScriptStep(
    int Line,
    string Verb,
    IReadOnlyList<string> Args,
    string? File = null,
    string? IncludedFrom = null
)
{
    public string Arg(int index) =>
        index < Args.Count
            ? Args[index]
            : throw new ScriptFailure($"\"{Verb}\" needs more arguments");

    public string? OptionalArg(int index) => index < Args.Count ? Args[index] : null;

    /// <summary>Where the step stands, as "file(line)", followed by the include that brought it in.</summary>
    public string Where(string script) =>
        IncludedFrom == null
            ? $"{File ?? script}({Line})"
            : $"{File ?? script}({Line}), included at {IncludedFrom}";
}
