using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace Zenthra.Protocol.Text;

/// <summary>The packed form of texts that travel to the server: UTF-8, one gzip stream, standard Base64 with padding.</summary>
public static class PackedText
{
    /// <summary>The packed text; null and empty pack to the empty text.</summary>
    public static string Pack(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return "";
        return Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(raw)));
    }

    /// <summary>The unpacked text; null and empty give the empty text. Bad Base64 or gzip is an error to the caller.</summary>
    public static string Unpack(string? packed)
    {
        if (string.IsNullOrEmpty(packed))
            return "";
        return Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(packed)));
    }

    public static byte[] Compress(byte[] raw)
    {
        using MemoryStream output = new();
        using (GZipStream gzip = new(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(raw, 0, raw.Length);
        return output.ToArray();
    }

    // A gzip stream is a 10-byte header, the deflated data and an 8-byte trailer.
    private const int HeaderAndTrailer = 18;

    /// <summary>
    /// Reads the stream in blocks of 1024 bytes until it ends. A stream cut short is an error, not the part of the
    /// text that came before the cut.
    /// </summary>
    public static byte[] Decompress(byte[] zipped)
    {
        if (zipped.Length < HeaderAndTrailer)
            throw new InvalidDataException("The packed data is too short to be a gzip stream.");
        using GZipStream gzip = new(new MemoryStream(zipped), CompressionMode.Decompress);
        using MemoryStream output = new();
        byte[] block = new byte[1024];
        int read;
        while ((read = gzip.Read(block, 0, block.Length)) > 0)
            output.Write(block, 0, read);
        // The inflater checks the trailer when it gets there, but a stream that ends early simply ends. The
        // trailer's last word is the length of the text: a cut leaves other bytes in its place.
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(zipped.AsSpan(zipped.Length - 4));
        if (length != (uint)output.Length)
            throw new InvalidDataException("The packed data was cut short.");
        return output.ToArray();
    }
}
