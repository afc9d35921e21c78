namespace Zenthra.Tools.Script;

/// <summary>How a script runs: the save folder, the random seed, where pictures and failure reports go.</summary>
public sealed record ScriptOptions(
    string DataFolder,
    int Seed,
    string OutFolder,
    string ContentOut
);
