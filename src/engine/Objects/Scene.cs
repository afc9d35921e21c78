namespace Zenthra.Engine.Objects;

/// <summary>A loaded scene: its objects are destroyed when another scene loads, unless kept across scenes.</summary>
public sealed class Scene
{
    internal Scene(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Build index; -1 for the engine's start-up scene.</summary>
    public int Index { get; }

    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}
