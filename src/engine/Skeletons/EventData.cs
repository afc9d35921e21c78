namespace Zenthra.Engine.Skeletons;

/// <summary>An event a clip can raise, with default values that keys may override.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }
}
