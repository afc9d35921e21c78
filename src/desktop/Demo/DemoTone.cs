/*
 * Computes a decaying sine wave and wraps it as a stereo clip under the name the board plays on
 * touch.
 */
using System;
using Zenthra.Engine.Audio;

namespace Zenthra.Desktop.Demo;

/// <summary>A short bell-like tone, made on the spot so the demo needs no content.</summary>
internal static class DemoTone
{
    public const string Name = "demo-touch";

    private const float Hertz = 660f;
    private const float Seconds = 0.2f;

    public static SoundClip Create(int sampleRate)
    {
        // At 48000 samples a second this gives 9600 frames, so 19200 floats, left and right
        // alternating with the same value.
        int frames = (int)(Seconds * sampleRate);
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sampleRate;
            float sample = 0.25f * MathF.Exp(-t * 18f) * MathF.Sin(2f * MathF.PI * Hertz * t);
            samples[2 * i] = sample;
            samples[2 * i + 1] = sample;
        }
        return new SoundClip(Name, samples, sampleRate);
    }
}
