using System;
using System.Buffers.Binary;
using System.IO;

namespace Zenthra.Engine.Audio;

/// <summary>Reads RIFF WAVE files (8, 16 or 24-bit integer or 32-bit float PCM, mono or stereo) into 16-bit clips.</summary>
public static class WavReader
{
    /// <summary>The clip, resampled to <paramref name="targetRate"/>; null with a reason when the data is not such a file.</summary>
    public static SoundClip? Read(
        string name,
        ReadOnlySpan<byte> data,
        int targetRate,
        out string? error
    )
    {
        error = null;
        if (
            data.Length < 12
            || !data[..4].SequenceEqual("RIFF"u8)
            || !data.Slice(8, 4).SequenceEqual("WAVE"u8)
        )
        {
            error = "not a RIFF WAVE file";
            return null;
        }
        int channels = 0,
            rate = 0,
            bits = 0,
            format = 0;
        ReadOnlySpan<byte> pcm = default;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            if (size < 0 || body + size > data.Length)
                size = data.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = data.Slice(body, size);
            }
            pos = body + size + (size & 1);
        }
        bool isFloat = format == 3 && bits == 32;
        bool isInt = format == 1 && bits is 8 or 16 or 24;
        if (channels is < 1 or > 2 || rate <= 0 || !(isFloat || isInt) || pcm.IsEmpty)
        {
            error =
                $"unsupported format (format {format}, {channels} channels, {bits} bits, {rate} Hz)";
            return null;
        }
        int bytesPer = bits / 8;
        int frames = pcm.Length / (bytesPer * channels);
        var source = new short[frames * channels];
        for (int i = 0; i < source.Length; i++)
            source[i] = Sample(pcm.Slice(i * bytesPer, bytesPer), bits, isFloat);
        return new SoundClip(
            name,
            Resample(source, channels, rate, targetRate),
            channels,
            targetRate
        );
    }

    // Below this many bytes of samples a file is decoded whole: effects are short and play many at once.
    private const int StreamedBytes = 1 << 20;

    /// <summary>
    /// The clip of a wave file on disk: a long 16-bit track at <paramref name="targetRate"/> is read from the file as
    /// it plays, anything else is decoded as <see cref="Read"/> does. Null with a reason when it is not such a file.
    /// </summary>
    public static SoundClip? Open(string name, string path, int targetRate, out string? error)
    {
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (
                FindSamples(file, out int format, out int channels, out int rate, out int bits)
                    is (long offset, long size)
                && format == 1
                && bits == 16
                && channels is 1 or 2
                && rate == targetRate
                && size >= StreamedBytes
            )
            {
                error = null;
                int frames = (int)Math.Min(int.MaxValue, size / (2 * channels));
                return SoundClip.FromFile(name, path, offset, frames, channels, rate);
            }
        }
        return Read(name, File.ReadAllBytes(path), targetRate, out error);
    }

    // Walks the chunks of a RIFF WAVE file for its format and where its samples lie, reading no samples.
    private static (long Offset, long Size)? FindSamples(
        FileStream file,
        out int format,
        out int channels,
        out int rate,
        out int bits
    )
    {
        format = channels = rate = bits = 0;
        Span<byte> head = stackalloc byte[16];
        if (
            file.Read(head[..12]) != 12
            || !head[..4].SequenceEqual("RIFF"u8)
            || !head.Slice(8, 4).SequenceEqual("WAVE"u8)
        )
            return null;
        (long, long)? samples = null;
        long length = file.Length;
        long pos = 12;
        while (pos + 8 <= length)
        {
            file.Position = pos;
            if (file.Read(head[..8]) != 8)
                break;
            long size = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(4, 4));
            long body = pos + 8;
            size = Math.Min(size, length - body);
            if (head[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (file.Read(head) != 16)
                    break;
                format = BinaryPrimitives.ReadUInt16LittleEndian(head[..2]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(head.Slice(4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(14, 2));
            }
            else if (head[..4].SequenceEqual("data"u8))
                samples = (body, size);
            pos = body + size + (size & 1);
        }
        return samples;
    }

    // 16-bit files are kept exactly; 8-bit widen, and 24-bit and float narrow to the nearest 16-bit step.
    private static short Sample(ReadOnlySpan<byte> b, int bits, bool isFloat) =>
        isFloat
            ? SoundClip.ToSample(BinaryPrimitives.ReadSingleLittleEndian(b))
            : bits switch
            {
                8 => (short)((b[0] - 128) << 8),
                16 => BinaryPrimitives.ReadInt16LittleEndian(b),
                _ => SoundClip.ToSample(((b[0] << 8 | b[1] << 16 | b[2] << 24) >> 8) / 8388608f),
            };

    private static short[] Resample(short[] samples, int channels, int from, int to)
    {
        if (from == to)
            return samples;
        int inFrames = samples.Length / channels;
        int outFrames = (int)((long)inFrames * to / from);
        var result = new short[outFrames * channels];
        double step = from / (double)to;
        for (int f = 0; f < outFrames; f++)
        {
            double at = f * step;
            int i = (int)at;
            float t = (float)(at - i);
            int j = Math.Min(i + 1, inFrames - 1);
            for (int c = 0; c < channels; c++)
            {
                float a = samples[i * channels + c];
                float b = samples[j * channels + c];
                result[f * channels + c] = SoundClip.ToSample((a + (b - a) * t) / 32768f);
            }
        }
        return result;
    }
}
