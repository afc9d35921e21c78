/*
 * Drives the mixer the way a sound device would and checks the samples that come out. Clips are
 * added, voices started, then Pull asks for a number of stereo frames, and a voice moves on only
 * by what is pulled, so the order of pulls and settings matters. Frames turns a pull into 16-bit
 * pairs for exact comparison, and PlainVoice is a slow reference mixer that the real one has to
 * match bit for bit. Wave builds file bytes for the tests that load sounds through an
 * EngineRuntime from a temporary folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Engine.Audio;

namespace Zenthra.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// At 1000 frames a second one frame lasts a millisecond, so times turn into frame counts by
    /// eye: a delay of 0.005 is 5 frames.
    /// </summary>
    private const int Rate = 1000;

    private static SoundClip Constant(string name, float value, int frames)
    {
        // Two floats a frame, left then right. The values passed in are powers of two, so their
        // sums carry no rounding error.
        var samples = new float[frames * 2];
        Array.Fill(samples, value);
        return new SoundClip(name, samples, Rate);
    }

    private static float[] Pull(AudioMixer mixer, int frames)
    {
        // The buffer holds left and right interleaved, so frame f is at f * 2 and f * 2 + 1. The
        // next call continues where this one ended.
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void OneMusicTrackAndOverlappingEffectsMixWithTheirCategoryVolumes()
    {
        var mixer = new AudioMixer(Rate);
        mixer.AddClip(Constant("BattleBGM", 0.125f, 1000));
        mixer.AddClip(Constant("EducationBGM", 0.0625f, 1000));
        mixer.AddClip(Constant("Hit", 0.25f, 10));
        Assert.True(mixer.PlayMusic("BattleBGM"));
        Assert.True(mixer.PlayMusic("EducationBGM")); // replaces: one music track
        mixer.PlayEffect("Hit");
        mixer.PlayEffect("Hit", volume: 0.5f);
        // 0.0625 + 0.25 + 0.125 = 0.4375. Had the first track gone on under the second, this would
        // be 0.5625.
        Assert.Equal(0.0625f + 0.25f + 0.125f, Pull(mixer, 5)[0], 5);
        mixer.Category(AudioMixer.EffectCategory).Volume = 0.5f;
        mixer.Category(AudioMixer.MusicCategory).Muted = true;
        // Frames 5 to 9 of the same two effects: the settings reach voices already playing, giving
        // 0.375 * 0.5 = 0.1875 with no music in it.
        Assert.Equal((0.25f + 0.125f) * 0.5f, Pull(mixer, 5)[0], 5);
        Assert.Equal(0f, Pull(mixer, 5)[0], 5); // the effects ran out after 10 frames
        // Muting silences the track without ending it, so it is still the current one.
        Assert.Equal("EducationBGM", mixer.CurrentMusic);
        mixer.Category(AudioMixer.MusicCategory).Muted = false;
        mixer.Music.Paused = true;
        // The music is unmuted again and the effects are over, so only the pause can make this
        // silence.
        Assert.Equal(0f, Pull(mixer, 5)[0]);
        mixer.StopMusic();
        Assert.False(mixer.IsMusicPlaying);
    }

    // Music is pulled a few frames at a time, as the device does; the left and right of each frame in 16-bit steps.
    private static (int Left, int Right)[] Frames(AudioMixer mixer, int frames)
    {
        // A 16-bit sample divided by 32768 is exact in a float, so multiplying back and rounding
        // gives the integer that went in.
        float[] mixed = Pull(mixer, frames);
        var result = new (int, int)[frames];
        for (int f = 0; f < frames; f++)
            result[f] = (
                (int)MathF.Round(mixed[f * 2] * 32768f),
                (int)MathF.Round(mixed[f * 2 + 1] * 32768f)
            );
        return result;
    }

    [Fact]
    public void MusicLoopsResumesWhereItPausedSwitchesFromTheStartAndStops()
    {
        var mixer = new AudioMixer(Rate);
        mixer.AddClip(new SoundClip("Ramp", new short[] { 1000, 2000, 3000, 4000 }, 1, Rate));
        mixer.AddClip(new SoundClip("Duet", new short[] { -800, 800, -1600, 1600 }, 2, Rate));
        (int, int) M(int v) => (v, v); // a mono clip sounds on both sides

        mixer.PlayMusic("Ramp");
        Assert.Equal([M(1000), M(2000), M(3000)], Frames(mixer, 3));
        // Frame 4 and then frame 1 in a single pull: the loop has to wrap in the middle of a
        // buffer without a gap.
        Assert.Equal([M(4000), M(1000)], Frames(mixer, 2)); // the loop starts again at its first frame
        mixer.Music.Paused = true;
        Assert.Equal([M(0), M(0)], Frames(mixer, 2));
        mixer.Music.Paused = false;
        // The last frame heard before the pause was 1000, so 2000 shows that the silent pull did
        // not move the track on.
        Assert.Equal([M(2000)], Frames(mixer, 1));

        mixer.PlayMusic("Duet", volume: 0.5f);
        mixer.Music.Volume = 0.5f;
        // The track's own volume and the music volume multiply: 0.5 * 0.5 = 0.25, so -800 becomes
        // -200. The clip has two frames, so the third is the first again.
        Assert.Equal([(-200, 200), (-400, 400), (-200, 200)], Frames(mixer, 3));

        mixer.Music.Volume = 1f;
        mixer.PlayMusic("Ramp", loop: false);
        // Four frames and then silence within one pull; running out is also what ends
        // IsMusicPlaying.
        Assert.Equal([M(1000), M(2000), M(3000), M(4000), M(0)], Frames(mixer, 5));
        Assert.False(mixer.IsMusicPlaying);

        // Stopped before anything is pulled, so not even the first frame may be heard.
        mixer.PlayMusic("Ramp");
        mixer.StopMusic();
        Assert.Equal([M(0)], Frames(mixer, 1));
    }

    [Fact]
    public void EffectsWaitForTheirDelayStopByNameAndAreCappedAtThirtyOfOne()
    {
        var mixer = new AudioMixer(Rate);
        mixer.AddClip(Constant("Whoosh", 0.015625f, 100));
        mixer.PlayEffect("Whoosh", delay: 0.005f);
        float[] mixed = Pull(mixer, 10);
        // Frames 0 to 4 are the delay and frame 5 is the first that sounds; the index is doubled
        // because the buffer is interleaved.
        Assert.Equal(0f, mixed[4 * 2]);
        Assert.Equal(0.015625f, mixed[5 * 2], 5);
        for (int i = 0; i < 40; i++)
            mixer.PlayEffect("Whoosh");
        // The delayed voice has 95 frames left, so 41 would be playing without the cap.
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
            // A new name on each run, so no earlier report of the same name can change the number
            // of lines logged.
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
            // The sink is static and would go on filling this test's list; resetting it in the
            // finally block covers a failed assert too.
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
                Wave(sampleRate: 500, 1, new short[] { 16384, 16384, -16384, -16384 })
            );
            // Left and right differ and both ends of the 16-bit range occur, so swapped channels
            // or a scaling that clips would show.
            short[] stereo = [12345, -23456, -1, 32767, -32768, 7];
            File.WriteAllBytes(Path.Combine(root, "audio", "Pair.wav"), Wave(Rate, 2, stereo));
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
            Assert.Equal(1, clip.Channels); // kept mono: the mixer feeds both sides
            // The arguments are frame and channel. 16384 / 32768 = 0.5, and channel 1 of a mono
            // clip answers with its only channel.
            Assert.Equal(0.5f, clip.Sample(0, 0), 4);
            Assert.Equal(0.5f, clip.Sample(0, 1), 4);
            Assert.Equal(0.008f, engine.Audio.ClipLength("Chime"), 5);

            // A 16-bit file at the mixer's rate plays back sample for sample.
            Assert.True(engine.Audio.PlayMusic("Pair", loop: false));
            Assert.Equal(
                [(12345, -23456), (-1, 32767), (-32768, 7), (0, 0)],
                Frames(engine.Audio, 4)
            );
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void ALongTrackPlaysFromItsFileSampleForSampleAndLoops()
    {
        string root = Path.Combine(
            Path.GetTempPath(),
            "zenthra-audio-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        try
        {
            // Stereo, over a megabyte of samples, an odd number of frames: the buffer is refilled many times
            // and the last refill is short.
            const int frames = 300_001;
            var samples = new short[frames * 2];
            // The cast keeps the low 16 bits: i = 5 gives 39595, stored as -25941. The multiplier
            // is odd, so the pattern repeats only after 65536 samples and a read from the wrong
            // place shows.
            for (int i = 0; i < samples.Length; i++)
                samples[i] = (short)(i * 7919);
            byte[] wave = Wave(Rate, 2, samples);
            File.WriteAllBytes(Path.Combine(root, "audio", "Long.wav"), wave);
            // Disposed when the try block ends, before the finally block deletes the folder it
            // plays from.
            using var engine = new EngineRuntime(
                new EngineOptions
                {
                    Seed = 1,
                    ContentRoot = root,
                    SampleRate = Rate,
                }
            );
            SoundClip clip = engine.Audio.GetClip("Long")!;
            Assert.True(clip.Streamed);
            Assert.Empty(clip.Samples);
            Assert.Equal(frames, clip.Frames);
            Assert.Equal(samples[2 * 1234 + 1] / 32768f, clip.Sample(1234, 1));
            // The same bytes read whole into memory serve as the reference for the streamed clip.
            SoundClip whole = WavReader.Read("Long", wave, Rate, out _)!;
            Assert.False(whole.Streamed);

            engine.Audio.PlayMusic("Long");
            for (int pulled = 0; pulled < frames + 5000; pulled += 1000)
            {
                var got = Frames(engine.Audio, 1000);
                for (int f = 0; f < got.Length; f++)
                {
                    // The wrap falls inside a pull: at pulled = 300000, f = 0 is the last frame of
                    // the track and f = 1 gives index 0.
                    int at = (pulled + f) % frames * 2;
                    Assert.Equal((whole.Samples[at], whole.Samples[at + 1]), got[f]);
                }
            }

            // A file replaced while it plays (a resource update moves new files into place): the track playing
            // goes on from the file it opened.
            engine.Audio.PlayMusic("Long");
            // The delete has to succeed while the track is open, which on Windows needs the reader
            // to have allowed deletion.
            File.Delete(Path.Combine(root, "audio", "Long.wav"));
            var after = Frames(engine.Audio, 20_000);
            Assert.Equal((whole.Samples[2 * 19_999], whole.Samples[2 * 19_999 + 1]), after[^1]);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // Clips of every length around a vector's width, mono and stereo, looping or not, some delayed, some clipping,
    // pulled in odd sizes: the mixer's output is bit for bit that of adding each sample on its own, in voice order.
    [Fact]
    public void MixingAddsEverySampleAsOneAtATimeWould()
    {
        var random = new Random(7);
        var mixer = new AudioMixer(Rate);
        var plain = new List<PlainVoice>();
        for (int c = 0; c < 12; c++)
        {
            int channels = 1 + c % 2;
            // Lengths run from 1 to 56 frames; even c is mono and odd c stereo.
            var samples = new short[(c * 5 + 1) * channels];
            for (int i = 0; i < samples.Length; i++)
                samples[i] = (short)random.Next(short.MinValue, short.MaxValue + 1);
            string name = "Clip" + c;
            mixer.AddClip(new SoundClip(name, samples, channels, Rate));
            float volume = 0.3f + c * 0.17f;
            bool loop = c % 3 == 0;
            float delay = c % 4 == 1 ? 0.003f * c : 0f;
            mixer.PlayEffect(name, volume, delay, loop);
            // Added in the order the voices were started, because float addition in another order
            // can round differently. The cast drops part frames of the delay.
            plain.Add(new PlainVoice(samples, channels, volume, loop, (int)(delay * Rate)));
        }
        mixer.Effects.Volume = 0.9f;
        foreach (int size in new[] { 1, 3, 8, 17, 64, 5, 33, 2, 100 })
        {
            var expected = new float[size * 2];
            foreach (PlainVoice v in plain)
                v.MixInto(expected, 0.9f);
            // Clamped only after the voices are summed; clamping along the way would change the
            // result where loud voices cancel.
            for (int i = 0; i < expected.Length; i++)
                expected[i] = Math.Clamp(expected[i], -1f, 1f);
            float[] mixed = Pull(mixer, size);
            for (int i = 0; i < mixed.Length; i++)
                Assert.Equal(
                    BitConverter.SingleToInt32Bits(expected[i]),
                    BitConverter.SingleToInt32Bits(mixed[i])
                );
        }
    }

    // A voice mixed a sample at a time, the plain way.
    private sealed class PlainVoice(
        short[] samples,
        int channels,
        float volume,
        bool loop,
        int delay
    )
    {
        private int frame;
        private bool stopped;

        public void MixInto(float[] output, float gain)
        {
            if (stopped)
                return;
            int frames = output.Length / 2;
            // A delay can outlast a buffer: 15 frames against a buffer of 8 skips all 8 and leaves
            // 7 for the next call.
            int f = Math.Min(delay, frames);
            delay -= f;
            float g = gain * volume * (1f / 32768f);
            int total = samples.Length / channels;
            for (; f < frames; f++)
            {
                if (frame >= total)
                {
                    if (!loop)
                    {
                        stopped = true;
                        return;
                    }
                    frame = 0;
                }
                output[f * 2] += samples[frame * channels] * g;
                // For a mono clip channels - 1 is 0, so the right side repeats the left sample;
                // for stereo it is the second sample of the frame.
                output[f * 2 + 1] += samples[frame * channels + channels - 1] * g;
                frame++;
            }
        }
    }

    private static byte[] Wave(int sampleRate, int channels, short[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // Written as bytes because BinaryWriter puts a length before a string, which would break
        // the header.
        w.Write("RIFF"u8.ToArray());
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8 is 36, plus two
        // bytes a sample.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        // Bytes a second, then bytes a frame: 1000 Hz stereo gives 4000 and 4.
        w.Write(sampleRate * 2 * channels);
        w.Write((short)(2 * channels));
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples.Length * 2);
        foreach (short s in samples)
            w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
