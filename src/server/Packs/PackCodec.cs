using System;
using System.IO;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zenthra.Protocol.Cipher;
using Zenthra.Protocol.Text;

namespace Zenthra.Server.Packs;

/// <summary>Unpacks uploaded tables (Base64, the player's cipher, Base64, gzip, JSON) within a size bound.</summary>
internal static class PackCodec
{
    private static readonly JsonDocumentOptions JsonOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// The table's JSON object text, or null when it does not unpack to one within the bound; <paramref name="tooLarge"/>
    /// tells a table that would pass the bound from one that is no table. Unpacking stops at the bound.
    /// </summary>
    public static string? UnpackTable(
        string value,
        string userKey,
        bool gzipped,
        int maxBytes,
        out bool tooLarge
    )
    {
        tooLarge = false;
        try
        {
            byte[] sealedBytes = Convert.FromBase64String(value);
            if (sealedBytes.Length > maxBytes)
            {
                tooLarge = true;
                return null;
            }
            if (sealedBytes.Length == 0)
            {
                return null;
            }
            byte[] plain = Xxtea.Decrypt(sealedBytes, Xxtea.Utf8.GetBytes(userKey));
            if (plain.Length == 0)
            {
                return null;
            }
            string text = Xxtea.Utf8.GetString(plain);
            byte[]? json = gzipped
                ? Inflate(Convert.FromBase64String(text), maxBytes)
                : Xxtea.Utf8.GetBytes(text);
            if (json is null)
            {
                tooLarge = true;
                return null;
            }
            return JsonNode.Parse(json, documentOptions: JsonOptions) is JsonObject table
                ? Encoding.UTF8.GetString(json)
                : null;
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or InvalidDataException
                        or JsonException
                        or ArgumentException
            )
        {
            return null;
        }
    }

    /// <summary>The packed player data of a login: "packTimestamp" and each table's object under its name.</summary>
    public static string PackUserData(PackStore.Pack pack)
    {
        if (pack.Tables.Count == 0)
        {
            return PackedText.Pack("{}");
        }
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("packTimestamp", pack.Timestamp);
            foreach ((string name, string json) in pack.Tables)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(json, skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
        return Convert.ToBase64String(PackedText.Compress(buffer.ToArray()));
    }

    /// <summary>Gunzips at most <paramref name="maxBytes"/>; null for a longer stream, which is refused, not cut.</summary>
    private static byte[]? Inflate(byte[] zipped, int maxBytes)
    {
        using var gzip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var output = new MemoryStream();
        byte[] block = new byte[16 * 1024];
        int read;
        while ((read = gzip.Read(block, 0, block.Length)) > 0)
        {
            if (output.Length + read > maxBytes)
            {
                return null;
            }
            output.Write(block, 0, read);
        }
        return output.ToArray();
    }
}
