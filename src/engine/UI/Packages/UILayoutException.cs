using System;

namespace Zenthra.Engine.UI;

/// <summary>A layout that cannot be read: names the file, the line and the cause.</summary>
public sealed class UILayoutException : Exception
{
    public UILayoutException(string file, int line, string cause)
        : base($"{file}:{line}: {cause}")
    {
        File = file;
        Line = line;
        Cause = cause;
    }

    public string File { get; }

    public int Line { get; }

    public string Cause { get; }
}
