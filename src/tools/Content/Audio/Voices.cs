using System;

namespace Zenthra.Tools.Content.Audio;

/// <summary>The synthesised instruments. Each adds one note into a buffer, starting and ending at zero (no clicks).</summary>
public static class Voices
{
    public const int SampleRate = 48000;
    const float Attack = 0.003f;

    /// <summary>A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line one period long.</summary>
    public static void Pluck(
        float[] into,
        int start,
        float frequency,
        float seconds,
        float gain,
        float brightness,
        NoiseSource noise
    )
    {
        int period = Math.Max(2, (int)MathF.Round(SampleRate / frequency));
        var line = new float[period];
        float mean = 0,
            previous = 0;
        for (int i = 0; i < period; i++)
        {
            // A one-pole low-pass on the burst sets how bright the pluck is.
            previous += brightness * (noise.Next() - previous);
            line[i] = previous;
            mean += previous;
        }
        mean /= period;
        for (int i = 0; i < period; i++)
            line[i] -= mean;
        // Loss per period so that the note fades by about 60 dB over its length.
        float decay = MathF.Pow(0.001f, period / (seconds * SampleRate));
        int length = (int)(seconds * SampleRate);
        int at = 0;
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            int next = (at + 1) % period;
            float sample = line[at];
            line[at] = decay * 0.5f * (line[at] + line[next]);
            at = next;
            into[start + n] += gain * sample * Envelope(n, length);
        }
    }

    /// <summary>A bell: inharmonic partials that die away, higher ones faster.</summary>
    public static void Chime(float[] into, int start, float frequency, float seconds, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.5f, 0.25f, 0.12f];
        int length = (int)(seconds * SampleRate);
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float t = n / (float)SampleRate;
            float sample = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                float f = frequency * ratios[p];
                if (f >= SampleRate / 2f)
                    break;
                sample +=
                    levels[p]
                    * MathF.Exp(-t * (3f + 4f * p) / seconds)
                    * MathF.Sin(2 * MathF.PI * f * t);
            }
            into[start + n] += gain * 0.5f * sample * Envelope(n, length);
        }
    }

    /// <summary>A bass drum: a sine falling from 150 Hz to 45 Hz.</summary>
    public static void Kick(float[] into, int start, float gain)
    {
        int length = (int)(0.45f * SampleRate);
        float phase = 0;
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float t = n / (float)SampleRate;
            float f = 45f + 105f * MathF.Exp(-t / 0.04f);
            phase += 2 * MathF.PI * f / SampleRate;
            into[start + n] +=
                gain * MathF.Sin(phase) * MathF.Exp(-t / 0.12f) * Envelope(n, length);
        }
    }

    /// <summary>A snare: a short tone under a brighter burst of noise.</summary>
    public static void Snare(float[] into, int start, float gain, NoiseSource noise)
    {
        int length = (int)(0.25f * SampleRate);
        float last = 0;
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float t = n / (float)SampleRate;
            float white = noise.Next();
            float high = white - last;
            last = white;
            float body = 0.5f * MathF.Sin(2 * MathF.PI * 190f * t) * MathF.Exp(-t / 0.03f);
            into[start + n] +=
                gain * (0.45f * high * MathF.Exp(-t / 0.06f) + body) * Envelope(n, length);
        }
    }

    /// <summary>A closed hat: high-passed noise, very short.</summary>
    public static void Hat(float[] into, int start, float gain, NoiseSource noise)
    {
        int length = (int)(0.08f * SampleRate);
        float last = 0;
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float t = n / (float)SampleRate;
            float white = noise.Next();
            into[start + n] +=
                gain * 0.35f * (white - last) * MathF.Exp(-t / 0.015f) * Envelope(n, length);
            last = white;
        }
    }

    /// <summary>A whoosh: noise through a band-pass whose centre sweeps from one pitch to another, swelling and fading.</summary>
    public static void Whoosh(
        float[] into,
        int start,
        float seconds,
        float from,
        float to,
        float gain,
        NoiseSource noise
    )
    {
        int length = (int)(seconds * SampleRate);
        float low = 0,
            band = 0;
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float x = n / (float)length;
            float centre = from * MathF.Pow(to / from, x);
            float f = 2 * MathF.Sin(MathF.PI * MathF.Min(centre, SampleRate / 6f) / SampleRate);
            // A state-variable filter; q = 0.5 keeps the band wide and airy.
            float high = noise.Next() - low - 0.5f * band;
            band += f * high;
            low += f * band;
            float swell = MathF.Sin(MathF.PI * x);
            into[start + n] += gain * 0.9f * band * swell * swell;
        }
    }

    /// <summary>A plain sine blip, for clicks and ticks.</summary>
    public static void Tone(float[] into, int start, float frequency, float seconds, float gain)
    {
        int length = (int)(seconds * SampleRate);
        for (int n = 0; n < length && start + n < into.Length; n++)
        {
            float t = n / (float)SampleRate;
            into[start + n] +=
                gain
                * MathF.Sin(2 * MathF.PI * frequency * t)
                * MathF.Exp(-4f * t / seconds)
                * Envelope(n, length);
        }
    }

    /// <summary>A short rise at the start and fall at the end, so that no note starts or stops on a step.</summary>
    static float Envelope(int n, int length)
    {
        int ramp = (int)(Attack * SampleRate);
        if (n < ramp)
            return n / (float)ramp;
        int left = length - 1 - n;
        return left < ramp * 3 ? left / (float)(ramp * 3) : 1f;
    }
}
