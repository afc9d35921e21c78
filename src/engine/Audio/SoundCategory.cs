namespace Zenthra.Engine.Audio;

/// <summary>Volume, pause and mute of one category ("Music" or "SFX").</summary>
public sealed class SoundCategory(string name)
{
    public string Name { get; } = name;

    public float Volume { get; set; } = 1f;

    public bool Paused { get; set; }

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0f : Volume;
}
