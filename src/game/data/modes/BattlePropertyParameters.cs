namespace Zenthra.Data.Modes;

/// <summary>One entry of the battle property table: id, key and display name.</summary>
public sealed class BattlePropertyParameters(int id, string key, string key1)
{
    public int id { get; } = id;
    public string key { get; } = key;
    public string key1 { get; } = key1;
}
