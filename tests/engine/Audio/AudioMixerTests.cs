using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Engine.Audio;

namespace Zenthra.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = 1000;

    private static SoundClip Constant(string name, float value, int frames)
    {
        var samples = new float[frames * 2];
        Array.Fill(samples, value);
        return new SoundClip(name, samples, Rate);
    }

    private static float[] Pull(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void OneMusicTrackAndOverlappingEffectsMixWithTheirCategoryVolumes()
    {
        var mixer = new AudioMixer(Rate);
        mixer.AddClip(Constant("BattleBGM", 0.1f, 1000));
        mixer.AddClip(Constant("EducationBGM", 0.05f, 1000));
        mixer.AddClip(Constant("Hit", 0.2f, 10));
        Assert.True(mixer.PlayMusic("BattleBGM"));
        Assert.True(mixer.PlayMusic("EducationBGM")); // replaces: one music track
        mixer.PlayEffect("Hit");
        mixer.PlayEffect("Hit", volume: 0.5f);
        Assert.Equal(0.05f + 0.2f + 0.1f, Pull(mixer, 5)[0], 5);
        mixer.Category(AudioMixer.EffectCategory).Volume = 0.5f;
        mixer.Category(AudioMixer.MusicCategory).Muted = true;
        Assert.Equal((0.2f + 0.1f) * 0.5f, Pull(mixer, 5)[0], 5);
        Assert.Equal(0f, Pull(mixer, 5)[0], 5); // the effects ran out after 10 frames
        Assert.Equal("EducationBGM", mixer.CurrentMusic);
        mixer.Category(AudioMixer.MusicCategory).Muted = false;
        mixer.Music.Paused = true;
        Assert.Equal(0f, Pull(mixer, 5)[0]);
        mixer.StopMusic();
        Assert.False(mixer.IsMusicPlaying);
    }

    [Fact]
    public void EffectsWaitForTheirDelayStopByNameAndAreCappedAtThirtyOfOne()
    {
        var mixer = new AudioMixer(Rate);
        mixer.AddClip(Constant("Whoosh", 0.01f, 100));
        mixer.PlayEffect("Whoosh", delay: 0.005f);
        float[] mixed = Pull(mixer, 10);
        Assert.Equal(0f, mixed[4 * 2]);
        Assert.Equal(0.01f, mixed[5 * 2], 5);
        for (int i = 0; i < 40; i++)
            mixer.PlayEffect("Whoosh");
        Assert.Equal(AudioMixer.MaxPerEffect, mixer.PlayingCount("Whoosh"));
        mixer.Stop("Whoosh");
        Assert.Equal(0, mixer.PlayingCount("Whoosh"));
        Assert.Equal(0.1f, mixer.ClipLength("Whoosh"), 5);
    }

    [Fact]
    public void AMissingSoundIsSilentAndLoggedOnce()
    {
        var lines = new List<string>();
        EngineLog.Sink = (_, l) => lines.Add(l);
        try
        {
            var mixer = new AudioMixer(Rate);
            string name = "Missing" + Guid.NewGuid().ToString("N");
            Assert.Equal(0, mixer.PlayEffect(name));
            Assert.False(mixer.PlayMusic(name));
            Assert.Equal(0f, mixer.ClipLength(name));
            Assert.Equal(0f, Pull(mixer, 4)[0]);
            Assert.Single(lines);
            Assert.Contains(name, lines[0]);
        }
        finally
        {
            EngineLog.Sink = (_, _) => { };
        }
    }

    [Fact]
    public void WaveFilesAreReadAndResampledThroughTheEnginesAssets()
    {
        string root = Path.Combine(
            Path.GetTempPath(),
            "zenthra-audio-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        try
        {
            File.WriteAllBytes(
                Path.Combine(root, "audio", "Chime.wav"),
                Wave(sampleRate: 500, new short[] { 16384, 16384, -16384, -16384 })
            );
            using var engine = new EngineRuntime(
                new EngineOptions
                {
                    Seed = 1,
                    ContentRoot = root,
                    SampleRate = Rate,
                }
            );
            SoundClip? clip = engine.Audio.GetClip("Chime");
            Assert.NotNull(clip);
            Assert.Equal(8, clip!.Frames); // 4 mono frames at 500 Hz become 8 at 1000
            Assert.Equal(0.5f, clip.Samples[0], 4);
            Assert.Equal(0.5f, clip.Samples[1], 4); // mono fills both channels
            Assert.Equal(0.008f, engine.Audio.ClipLength("Chime"), 5);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static byte[] Wave(int sampleRate, short[] mono)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + mono.Length * 2);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(mono.Length * 2);
        foreach (short s in mono)
            w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
