namespace Zenthra.Engine.Skeletons;

/// <summary>One event key of a clip: when it fires and with what values.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData Data { get; } = data;
    public string Name => Data.Name;
    public float Time { get; } = time;
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }
}
