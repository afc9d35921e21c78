namespace Zenthra.Engine.Audio;

/// <summary>Decoded sound: interleaved stereo float samples at the mixer's rate.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] stereoSamples, int sampleRate)
    {
        Name = name;
        Samples = stereoSamples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Left, right, left, right...</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / 2;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;
}
