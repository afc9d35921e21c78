namespace Zenthra.Tools.Script;

/// <summary>
/// How a script runs: the save folder, the random seed, where pictures and failure reports go, the built content and
/// the language its texts show in.
/// </summary>
public sealed record ScriptOptions(
    string DataFolder,
    int Seed,
    string OutFolder,
    string ContentOut,
    string Language = "zh_Hant"
);
