using System;
using System.Buffers.Binary;

namespace Zenthra.Engine.Audio;

/// <summary>Reads RIFF WAVE files (8, 16 or 24-bit integer or 32-bit float PCM, mono or stereo) into stereo clips.</summary>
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
        var source = new float[frames * 2];
        for (int f = 0; f < frames; f++)
        {
            for (int c = 0; c < 2; c++)
            {
                int ch = Math.Min(c, channels - 1);
                source[f * 2 + c] = Sample(
                    pcm.Slice((f * channels + ch) * bytesPer, bytesPer),
                    bits,
                    isFloat
                );
            }
        }
        return new SoundClip(name, Resample(source, rate, targetRate), targetRate);
    }

    private static float Sample(ReadOnlySpan<byte> b, int bits, bool isFloat) =>
        isFloat
            ? BinaryPrimitives.ReadSingleLittleEndian(b)
            : bits switch
            {
                8 => (b[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                _ => ((b[0] << 8 | b[1] << 16 | b[2] << 24) >> 8) / 8388608f,
            };

    private static float[] Resample(float[] stereo, int from, int to)
    {
        if (from == to)
            return stereo;
        int inFrames = stereo.Length / 2;
        int outFrames = (int)((long)inFrames * to / from);
        var result = new float[outFrames * 2];
        double step = from / (double)to;
        for (int f = 0; f < outFrames; f++)
        {
            double at = f * step;
            int i = (int)at;
            float t = (float)(at - i);
            int j = Math.Min(i + 1, inFrames - 1);
            for (int c = 0; c < 2; c++)
                result[f * 2 + c] = stereo[i * 2 + c] + (stereo[j * 2 + c] - stereo[i * 2 + c]) * t;
        }
        return result;
    }
}
