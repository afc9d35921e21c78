using System;
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Zenthra.Protocol.Cipher;

/// <summary>The XXTEA block cipher (Corrected Block TEA) over bytes, with the length word and Base64 forms both ends store.</summary>
public static class Xxtea
{
    /// <summary>UTF-8 without a byte-order mark; invalid sequences decode to U+FFFD.</summary>
    public static readonly Encoding Utf8 = new UTF8Encoding(false);

    public const uint Delta = 0x9E3779B9;

    /// <summary>The same as the text's own form, read from the builder's chunks without making the text.</summary>
    public static string EncryptToBase64(StringBuilder text, string key)
    {
        if (!BitConverter.IsLittleEndian)
            return EncryptToBase64(text.ToString(), key);
        if (text.Length == 0)
            return "";
        // Room for the longest encoding plus the length word; a pair split between chunks is carried over.
        uint[] rented = ArrayPool<uint>.Shared.Rent(
            (Utf8.GetMaxByteCount(text.Length) + 3) / 4 + 1
        );
        try
        {
            Span<byte> bytes = MemoryMarshal.AsBytes(rented.AsSpan());
            Encoder encoder = Utf8.GetEncoder();
            int length = 0;
            foreach (ReadOnlyMemory<char> chunk in text.GetChunks())
                length += encoder.GetBytes(chunk.Span, bytes[length..], flush: false);
            length += encoder.GetBytes(ReadOnlySpan<char>.Empty, bytes[length..], flush: true);
            int n = (length + 3) / 4;
            bytes[length..(n * 4)].Clear();
            Span<uint> words = rented.AsSpan(0, n + 1);
            words[n] = (uint)length;
            Encrypt(words, KeyWords(Utf8.GetBytes(key)));
            return Convert.ToBase64String(MemoryMarshal.AsBytes(words));
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(rented);
        }
    }

    /// <summary>Base64 of the ciphertext of the text's UTF-8 bytes under the key text's UTF-8 bytes.</summary>
    public static string EncryptToBase64(string text, string key)
    {
        // Saves run through here many times a minute with texts of hundreds of KB: the words are
        // encrypted in a pooled buffer, so the Base64 text is the only thing made.
        if (!BitConverter.IsLittleEndian)
            return Convert.ToBase64String(Encrypt(Utf8.GetBytes(text), Utf8.GetBytes(key)));
        int length = Utf8.GetByteCount(text);
        if (length == 0)
            return "";
        int n = (length + 3) / 4;
        uint[] rented = ArrayPool<uint>.Shared.Rent(n + 1);
        try
        {
            Span<uint> words = rented.AsSpan(0, n + 1);
            words[n - 1] = 0;
            Utf8.GetBytes(text, MemoryMarshal.AsBytes(words));
            words[n] = (uint)length;
            Encrypt(words, KeyWords(Utf8.GetBytes(key)));
            return Convert.ToBase64String(MemoryMarshal.AsBytes(words));
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(rented);
        }
    }

    public static string EncryptToBase64(byte[] data, byte[] key) =>
        Convert.ToBase64String(Encrypt(data, key));

    /// <summary>The plain text of a Base64 ciphertext; fails on bad Base64 or a length word past the data.</summary>
    public static string DecryptBase64ToString(string base64, string key) =>
        Utf8.GetString(Decrypt(Convert.FromBase64String(base64), Utf8.GetBytes(key)));

    public static byte[] DecryptBase64(string base64, byte[] key) =>
        Decrypt(Convert.FromBase64String(base64), key);

    /// <summary>Ciphertext of 4 x (ceil(n / 4) + 1) bytes; the encrypted length word is the last four.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        return ToByteArray(Encrypt(ToUInt32Array(data, true), KeyWords(key)), false)!;
    }

    /// <summary>Plain bytes; throws <see cref="FormatException"/> when the length word does not fit the data.</summary>
    public static byte[] Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        byte[]? plain = ToByteArray(Decrypt(ToUInt32Array(data, false), KeyWords(key)), true);
        return plain
            ?? throw new FormatException("The text is not a valid ciphertext under this key.");
    }

    /// <summary>Encrypts the words in place (fewer than two words are left as they are).</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        Encrypt(v.AsSpan(), k);
        return v;
    }

    // A save encrypts hundreds of KB about once a second in battle, too few calls for the runtime to compile this
    // for speed early in a play: it is compiled so at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Encrypt(Span<uint> v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
            return;
        uint z = v[n];
        uint sum = 0;
        int rounds = 6 + 52 / (n + 1);
        while (rounds-- > 0)
        {
            sum = unchecked(sum + Delta);
            uint e = (sum >> 2) & 3;
            uint y;
            int p;
            for (p = 0; p < n; p++)
            {
                y = v[p + 1];
                z = v[p] = unchecked(v[p] + Mx(sum, y, z, p, e, k));
            }
            y = v[0];
            z = v[n] = unchecked(v[n] + Mx(sum, y, z, p, e, k));
        }
    }

    /// <summary>Decrypts the words in place, the rounds run backwards.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
            return v;
        uint y = v[0];
        int rounds = 6 + 52 / (n + 1);
        uint sum = unchecked((uint)(rounds * Delta));
        while (sum != 0)
        {
            uint e = (sum >> 2) & 3;
            uint z;
            int p;
            for (p = n; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] = unchecked(v[p] - Mx(sum, y, z, p, e, k));
            }
            z = v[n];
            y = v[0] = unchecked(v[0] - Mx(sum, y, z, p, e, k));
            sum = unchecked(sum - Delta);
        }
        return v;
    }

    public static uint Mx(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        unchecked(
            (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z))
        );

    /// <summary>Little-endian words, a last partial word padded with zero bytes, optionally followed by the byte count.</summary>
    public static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        int length = data.Length;
        int n = (length + 3) / 4;
        uint[] result = new uint[includeLength ? n + 1 : n];
        if (includeLength)
            result[n] = (uint)length;
        for (int i = 0; i < length; i++)
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        return result;
    }

    /// <summary>The words as bytes; with the length flag the last word is the byte count, and null means it does not fit.</summary>
    public static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        long n = (long)data.Length << 2;
        if (includeLength)
        {
            uint m = data[^1];
            n -= 4;
            if (m > n)
                return null;
            n = m;
        }
        byte[] result = new byte[n];
        for (int i = 0; i < n; i++)
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        return result;
    }

    // A key acts as its first 16 bytes, padded with zero bytes when shorter.
    private static uint[] KeyWords(byte[] key)
    {
        uint[] words = ToUInt32Array(key, false);
        if (words.Length >= 4)
            return words;
        uint[] padded = new uint[4];
        Array.Copy(words, padded, words.Length);
        return padded;
    }
}
