namespace Zenthra.Tools.Content.Text;

/// <summary>One translation and the place it was written.</summary>
public sealed record StringEntry(string Text, string File, int Line);
