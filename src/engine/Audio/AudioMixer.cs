using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Zenthra.Engine.Audio;

/// <summary>
/// Mixes one music track and overlapping effects (at most <see cref="MaxPerEffect"/> of one name) into interleaved
/// stereo float PCM, reading each clip's 16-bit samples as it plays (a long track straight from its file). The game
/// calls the control members on the main thread; the host's sound device pulls <see cref="Mix"/> from its own thread.
/// With no device nobody pulls, and the game is simply silent.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicCategory = "Music";
    public const string EffectCategory = "SFX";
    public const int MaxPerEffect = 30;
    private const int MaxVoices = 96;

    private readonly object gate = new();
    private readonly Dictionary<string, SoundClip?> clips = new(StringComparer.Ordinal);
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly Voice music = new();
    private int nextId = 1;

    public AudioMixer(int sampleRate = 48000)
    {
        SampleRate = sampleRate;
        Music = new SoundCategory(MusicCategory);
        Effects = new SoundCategory(EffectCategory);
        for (int i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
    }

    public int SampleRate { get; }

    public SoundCategory Music { get; }

    public SoundCategory Effects { get; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Finds clips the mixer was not given directly (the engine sets this to its asset store).</summary>
    public Func<string, SoundClip?>? ClipSource { get; set; }

    /// <summary>"Music" or "SFX"; any other name is logged once and answers the effects.</summary>
    public SoundCategory Category(string name)
    {
        if (name == MusicCategory)
            return Music;
        if (name != EffectCategory)
            EngineLog.Once(
                LogLevel.Warning,
                "sound-category:" + name,
                $"Unknown sound category '{name}'."
            );
        return Effects;
    }

    public void AddClip(SoundClip clip)
    {
        lock (gate)
            clips[clip.Name] = clip;
    }

    /// <summary>The clip of that name, or null: a missing sound is logged once and stays silent.</summary>
    public SoundClip? GetClip(string name)
    {
        lock (gate)
        {
            if (clips.TryGetValue(name, out SoundClip? known))
                return known;
        }
        SoundClip? found = ClipSource?.Invoke(name);
        if (found is null)
            EngineLog.Once(
                LogLevel.Warning,
                "sound:" + name,
                $"Sound '{name}' is missing; it stays silent."
            );
        lock (gate)
            clips[name] = found;
        return found;
    }

    /// <summary>Length in seconds; 0 for a missing sound.</summary>
    public float ClipLength(string name) => GetClip(name)?.Length ?? 0f;

    public string? CurrentMusic
    {
        get
        {
            lock (gate)
                return music.Clip?.Name;
        }
    }

    public bool IsMusicPlaying
    {
        get
        {
            lock (gate)
                return music.Clip is not null;
        }
    }

    /// <summary>Replaces the music track. False when the sound is missing (the old track stops all the same).</summary>
    public bool PlayMusic(string name, float volume = 1f, bool loop = true)
    {
        SoundClip? clip = GetClip(name);
        lock (gate)
        {
            music.Stop();
            if (clip is null)
                return false;
            music.Start(nextId++, clip, volume, loop, 0);
        }
        return true;
    }

    public void StopMusic()
    {
        lock (gate)
            music.Stop();
    }

    /// <summary>Starts an effect after a delay in seconds. Returns its id, or 0 when the sound is missing.</summary>
    public int PlayEffect(string name, float volume = 1f, float delay = 0f, bool loop = false)
    {
        SoundClip? clip = GetClip(name);
        if (clip is null)
            return 0;
        lock (gate)
        {
            Voice? slot = null;
            Voice? oldestSame = null;
            Voice? oldest = null;
            int same = 0;
            foreach (Voice v in voices)
            {
                if (v.Clip is null)
                {
                    slot ??= v;
                    continue;
                }
                if (oldest is null || v.Id < oldest.Id)
                    oldest = v;
                if (v.Clip.Name != name)
                    continue;
                same++;
                if (oldestSame is null || v.Id < oldestSame.Id)
                    oldestSame = v;
            }
            // Past the cap, the oldest copy of the same effect gives way.
            if (same >= MaxPerEffect)
                slot = oldestSame;
            slot ??= oldest!;
            int id = nextId++;
            slot.Start(id, clip, volume, loop, (int)(MathF.Max(0f, delay) * SampleRate));
            return id;
        }
    }

    /// <summary>Stops the music and every effect of that name.</summary>
    public void Stop(string name)
    {
        lock (gate)
        {
            if (music.Clip?.Name == name)
                music.Stop();
            foreach (Voice v in voices)
            {
                if (v.Clip?.Name == name)
                    v.Stop();
            }
        }
    }

    public void StopEffect(int id)
    {
        lock (gate)
        {
            foreach (Voice v in voices)
            {
                if (v.Id == id)
                    v.Stop();
            }
        }
    }

    public void StopAllEffects()
    {
        lock (gate)
        {
            foreach (Voice v in voices)
                v.Stop();
        }
    }

    /// <summary>Effects of that name now playing or waiting for their delay.</summary>
    public int PlayingCount(string name)
    {
        lock (gate)
        {
            int n = 0;
            foreach (Voice v in voices)
            {
                if (v.Clip?.Name == name)
                    n++;
            }
            return n;
        }
    }

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the next samples. Safe from any thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            float master = MasterVolume;
            if (!Music.Paused)
                music.MixInto(output, Music.Gain * master);
            if (!Effects.Paused)
            {
                foreach (Voice v in voices)
                    v.MixInto(output, Effects.Gain * master);
            }
        }
        Clamp(output);
    }

    // Every sample to -1..1, as Math.Clamp does it (a NaN stays one), a vector at a time.
    private static void Clamp(Span<float> output)
    {
        ref float o = ref MemoryMarshal.GetReference(output);
        int i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            Vector128<float> low = Vector128.Create(-1f);
            Vector128<float> high = Vector128.Create(1f);
            for (; i + 4 <= output.Length; i += 4)
            {
                Vector128<float> v = Vector128.LoadUnsafe(ref o, (nuint)i);
                Vector128.Clamp(v, low, high).StoreUnsafe(ref o, (nuint)i);
            }
        }
        for (; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Signed 16-bit form of <see cref="Mix"/>, for devices that want it.</summary>
    public void Mix(Span<short> output, Span<float> scratch)
    {
        Span<float> mixed = scratch[..output.Length];
        Mix(mixed);
        for (int i = 0; i < output.Length; i++)
            output[i] = (short)(mixed[i] * 32767f);
    }

    private sealed class Voice
    {
        public int Id;
        public SoundClip? Clip;
        public float Volume;
        public bool Loop;
        public int Delay;
        public int Frame;

        private SoundClip.Reader? reader;

        public void Start(int id, SoundClip clip, float volume, bool loop, int delay)
        {
            Stop();
            // A clip in memory is read in place; only one read from its file needs a reader of its own.
            if (clip.Streamed)
            {
                try
                {
                    reader = new SoundClip.Reader(clip);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Lost(clip);
                    return;
                }
            }
            Id = id;
            Clip = clip;
            Volume = volume;
            Loop = loop;
            Delay = delay;
            Frame = 0;
        }

        public void Stop()
        {
            reader?.Dispose();
            reader = null;
            Clip = null;
            Id = 0;
        }

        // A track whose file went away as it played falls silent; it is said once.
        private static void Lost(SoundClip clip) =>
            EngineLog.Once(
                LogLevel.Warning,
                "sound-file:" + clip.Name,
                $"Sound '{clip.Name}' can no longer be read; it stays silent."
            );

        public void MixInto(Span<float> output, float gain)
        {
            if (Clip is null)
                return;
            int frames = output.Length / 2;
            int f = 0;
            if (Delay > 0)
            {
                int wait = Math.Min(Delay, frames);
                Delay -= wait;
                f = wait;
            }
            // The clip's 16-bit samples scale to -1..1 with the gain; a mono clip feeds both sides. The clip is read in
            // runs up to its end, where it stops or starts again, and a sample that would come after the end of the
            // buffer waits for the next pull.
            float g = gain * Volume * (1f / 32768f);
            int channels = Clip.Channels;
            int total = Clip.Frames;
            while (f < frames)
            {
                if (Frame >= total)
                {
                    if (!Loop || total == 0)
                    {
                        Stop();
                        return;
                    }
                    Frame = 0;
                }
                // A clip in memory is one run to its end; one read from its file, the rest of its buffer, refilled
                // from the file when the frame lies outside it.
                short[] s = Clip.Samples;
                int at = Frame;
                int left = total - Frame;
                if (reader is not null)
                {
                    if (Frame < reader.First || Frame >= reader.First + reader.Count)
                    {
                        if (!reader.Fill(Frame))
                        {
                            Lost(Clip);
                            Stop();
                            return;
                        }
                    }
                    s = reader.Buffer;
                    at = Frame - reader.First;
                    left = reader.Count - at;
                }
                int n = Math.Min(frames - f, left);
                Span<float> into = output.Slice(f * 2, n * 2);
                if (channels == 1)
                    AddMono(s.AsSpan(at, n), into, g);
                else
                    AddScaled(s.AsSpan(at * 2, n * 2), into, g);
                f += n;
                Frame += n;
            }
        }

        // into[2k] and into[2k + 1] += samples[k] * g.
        private static void AddMono(ReadOnlySpan<short> samples, Span<float> into, float g)
        {
            ref short s = ref MemoryMarshal.GetReference(samples);
            ref float o = ref MemoryMarshal.GetReference(into);
            int n = samples.Length;
            int k = 0;
            if (Vector128.IsHardwareAccelerated)
            {
                Vector128<float> gain = Vector128.Create(g);
                for (; k + 8 <= n; k += 8)
                {
                    (Vector128<float> a, Vector128<float> b) = Scaled(ref s, k, gain);
                    nuint at = (nuint)(k * 2);
                    Add(ref o, at, Vector128.Shuffle(a, Vector128.Create(0, 0, 1, 1)));
                    Add(ref o, at + 4, Vector128.Shuffle(a, Vector128.Create(2, 2, 3, 3)));
                    Add(ref o, at + 8, Vector128.Shuffle(b, Vector128.Create(0, 0, 1, 1)));
                    Add(ref o, at + 12, Vector128.Shuffle(b, Vector128.Create(2, 2, 3, 3)));
                }
            }
            for (; k < n; k++)
            {
                float v = samples[k] * g;
                into[k * 2] += v;
                into[k * 2 + 1] += v;
            }
        }

        // into[k] += samples[k] * g.
        private static void AddScaled(ReadOnlySpan<short> samples, Span<float> into, float g)
        {
            ref short s = ref MemoryMarshal.GetReference(samples);
            ref float o = ref MemoryMarshal.GetReference(into);
            int n = samples.Length;
            int k = 0;
            if (Vector128.IsHardwareAccelerated)
            {
                Vector128<float> gain = Vector128.Create(g);
                for (; k + 8 <= n; k += 8)
                {
                    (Vector128<float> a, Vector128<float> b) = Scaled(ref s, k, gain);
                    Add(ref o, (nuint)k, a);
                    Add(ref o, (nuint)k + 4, b);
                }
            }
            for (; k < n; k++)
                into[k] += samples[k] * g;
        }

        // Eight samples from k on, as floats times the gain: the first four and the last four.
        private static (Vector128<float>, Vector128<float>) Scaled(
            ref short s,
            int k,
            Vector128<float> gain
        )
        {
            (Vector128<int> lo, Vector128<int> hi) = Vector128.Widen(
                Vector128.LoadUnsafe(ref s, (nuint)k)
            );
            return (Vector128.ConvertToSingle(lo) * gain, Vector128.ConvertToSingle(hi) * gain);
        }

        private static void Add(ref float o, nuint at, Vector128<float> v) =>
            (Vector128.LoadUnsafe(ref o, at) + v).StoreUnsafe(ref o, at);
    }
}
