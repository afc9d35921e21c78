using System;

namespace Zenthra.Tools.Content;

/// <summary>A malformed source: which file, which line and why. Stops the content build.</summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, int line, string cause)
        : base(cause)
    {
        File = file;
        Line = line;
        Cause = cause;
    }

    public string File { get; }

    /// <summary>1-based; 0 when the fault is the file as a whole.</summary>
    public int Line { get; }

    public string Cause { get; }

    /// <summary>The form MSBuild and editors recognise as an error with a location.</summary>
    public string ToBuildMessage() =>
        Line > 0 ? $"{File}({Line}): error ZC1: {Cause}" : $"{File}: error ZC1: {Cause}";
}
