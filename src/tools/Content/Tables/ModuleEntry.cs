namespace Zenthra.Tools.Content.Tables;

/// <summary>
/// One module of the registry source. The first six members go to the game's module.json; <see cref="Root"/> names the
/// schema message of a protobuf table, and a module without one has an encrypted JSON table.
/// </summary>
public sealed record ModuleEntry(
    string Class,
    string Module,
    string ConfigPath,
    string TableName,
    string HotUpdateName,
    string HotUpdateDll,
    string? Root,
    int Line
)
{
    public bool HasConfig => ConfigPath.Length > 0;
    public bool IsProtobuf => Root != null;
    public string AssetName => Module + (IsProtobuf ? ".bytes" : ".json");
}
