using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Zenthra.Engine.Audio;

/// <summary>
/// Sound at the mixer's rate as signed 16-bit samples with the channels of its file (mono or stereo): decoded into
/// memory, or, for a long track whose file already holds exactly that, read from the file as it plays, so a piece of
/// music costs a small buffer instead of megabytes.
/// </summary>
public sealed class SoundClip
{
    private string? streamPath;
    private long streamOffset;

    public SoundClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, samples, channels, sampleRate, samples.Length / Math.Max(channels, 1)) { }

    /// <summary>A clip made from interleaved stereo floats (-1 to 1), as sounds made in code are.</summary>
    public SoundClip(string name, float[] stereoSamples, int sampleRate)
        : this(name, Quantize(stereoSamples), 2, sampleRate) { }

    private SoundClip(string name, short[] samples, int channels, int sampleRate, int frames)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
    }

    /// <summary>A clip played from 16-bit samples that start at <paramref name="offset"/> in a file.</summary>
    internal static SoundClip FromFile(
        string name,
        string path,
        long offset,
        int frames,
        int channels,
        int sampleRate
    ) => new(name, [], channels, sampleRate, frames) { streamPath = path, streamOffset = offset };

    public string Name { get; }

    /// <summary>
    /// One sample a frame for mono; left, right, left, right... for stereo. Empty for a clip read as it plays.
    /// </summary>
    public short[] Samples { get; }

    /// <summary>Read from its file as it plays rather than held in memory.</summary>
    public bool Streamed => streamPath != null;

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The sample of a frame and channel (0 left, 1 right) as a float; a mono clip answers both alike.</summary>
    public float Sample(int frame, int channel)
    {
        int index = frame * Channels + Math.Min(channel, Channels - 1);
        if (!Streamed)
            return Samples[index] * (1f / 32768f);
        using var reader = new Reader(this, 1);
        Span<short> one = stackalloc short[1];
        return reader.ReadAt(index, one) == 1 ? one[0] * (1f / 32768f) : 0f;
    }

    internal static short ToSample(float value) =>
        (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue);

    private static short[] Quantize(float[] samples)
    {
        var result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            result[i] = ToSample(samples[i]);
        return result;
    }

    /// <summary>
    /// The samples of a clip from a window of frames: the whole clip when it is in memory, else a buffer refilled from
    /// the file wherever the frame asked for lies.
    /// </summary>
    internal sealed class Reader : IDisposable
    {
        private const int BufferFrames = 8192;

        private readonly SoundClip clip;
        private readonly FileStream? file;
        private readonly short[] buffer;

        public Reader(SoundClip clip, int bufferFrames = BufferFrames)
        {
            this.clip = clip;
            if (clip.streamPath is null)
            {
                buffer = clip.Samples;
                Count = clip.Frames;
                return;
            }
            file = new FileStream(
                clip.streamPath,
                FileMode.Open,
                FileAccess.Read,
                FileShare.Read | FileShare.Delete,
                bufferSize: 1
            );
            buffer = new short[Math.Min(bufferFrames, Math.Max(clip.Frames, 1)) * clip.Channels];
            Count = 0;
        }

        /// <summary>The samples of frames <see cref="First"/> on, <see cref="Count"/> frames of them.</summary>
        public short[] Buffer => buffer;

        public int First { get; private set; }

        public int Count { get; private set; }

        /// <summary>Makes <paramref name="frame"/> the buffer's first frame; false when the file would not read.</summary>
        public bool Fill(int frame)
        {
            if (file is null)
                return true;
            int frames = Math.Min(buffer.Length / clip.Channels, clip.Frames - frame);
            int read = ReadAt(frame * clip.Channels, buffer.AsSpan(0, frames * clip.Channels));
            First = frame;
            Count = read / clip.Channels;
            return Count > 0;
        }

        // Reads samples from a sample index on; the count read, short only at the file's end or when it fails.
        internal int ReadAt(int sample, Span<short> into)
        {
            if (file is null)
                return 0;
            try
            {
                file.Position = clip.streamOffset + sample * 2L;
                Span<byte> bytes = MemoryMarshal.AsBytes(into);
                int got = 0;
                while (got < bytes.Length)
                {
                    int n = file.Read(bytes[got..]);
                    if (n == 0)
                        break;
                    got += n;
                }
                int samples = got / 2;
                if (!BitConverter.IsLittleEndian)
                {
                    for (int i = 0; i < samples; i++)
                        into[i] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(into[i]);
                }
                return samples;
            }
            catch (IOException)
            {
                return 0;
            }
        }

        public void Dispose() => file?.Dispose();
    }
}
