using System;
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

    /// <summary>Reads the stream in blocks of 1024 bytes until it ends.</summary>
    public static byte[] Decompress(byte[] zipped)
    {
        using GZipStream gzip = new(new MemoryStream(zipped), CompressionMode.Decompress);
        using MemoryStream output = new();
        byte[] block = new byte[1024];
        int read;
        while ((read = gzip.Read(block, 0, block.Length)) > 0)
            output.Write(block, 0, read);
        return output.ToArray();
    }
}
