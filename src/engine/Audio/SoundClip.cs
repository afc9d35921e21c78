using System;

namespace Zenthra.Engine.Audio;

/// <summary>
/// Decoded sound at the mixer's rate, kept as signed 16-bit samples with the channels of its file (mono or stereo):
/// a minute of mono music is under 6 MB, where stereo floats took four times that.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip made from interleaved stereo floats (-1 to 1), as sounds made in code are.</summary>
    public SoundClip(string name, float[] stereoSamples, int sampleRate)
        : this(name, Quantize(stereoSamples), 2, sampleRate) { }

    public string Name { get; }

    /// <summary>One sample a frame for mono; left, right, left, right... for stereo.</summary>
    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The sample of a frame and channel (0 left, 1 right) as a float; a mono clip answers both alike.</summary>
    public float Sample(int frame, int channel) =>
        Samples[frame * Channels + Math.Min(channel, Channels - 1)] * (1f / 32768f);

    internal static short ToSample(float value) =>
        (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue);

    private static short[] Quantize(float[] samples)
    {
        var result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            result[i] = ToSample(samples[i]);
        return result;
    }
}
