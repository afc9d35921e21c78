using System.Collections.Generic;

namespace Zenthra.Tools.Script;

/// <summary>One line of a play script: its verb and arguments (quoted arguments keep their spaces).</summary>
public sealed record ScriptStep(int Line, string Verb, IReadOnlyList<string> Args)
{
    public string Arg(int index) =>
        index < Args.Count
            ? Args[index]
            : throw new ScriptFailure($"\"{Verb}\" needs more arguments");

    public string? OptionalArg(int index) => index < Args.Count ? Args[index] : null;
}
