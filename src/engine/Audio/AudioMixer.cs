using System;
using System.Collections.Generic;
using System.IO;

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
        for (int i = 0; i < output.Length; i++)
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
            // The clip's 16-bit samples scale to -1..1 with the gain; a mono clip feeds both sides.
            float g = gain * Volume * (1f / 32768f);
            int channels = Clip.Channels;
            int right = channels - 1;
            int total = Clip.Frames;
            short[] s = reader?.Buffer ?? Clip.Samples;
            int first = reader?.First ?? 0;
            int count = reader?.Count ?? total;
            for (; f < frames; f++)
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
                int offset = Frame - first;
                if (offset >= count || offset < 0)
                {
                    if (reader is null || !reader.Fill(Frame))
                    {
                        Lost(Clip);
                        Stop();
                        return;
                    }
                    first = reader.First;
                    count = reader.Count;
                    offset = 0;
                }
                int at = offset * channels;
                output[f * 2] += s[at] * g;
                output[f * 2 + 1] += s[at + right] * g;
                Frame++;
            }
        }
    }
}
