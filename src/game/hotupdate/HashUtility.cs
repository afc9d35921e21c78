using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Zenthra.HotUpdate;

/// <summary>MD5, SHA-1 and CRC-32 as lower-case hexadecimal text, the form the patch manifest stores.</summary>
public static class HashUtility
{
    // One MD5 hasher for every call; the hot update runs on the main thread only.
    private static readonly MD5 _provider = MD5.Create();
    private static readonly object md5Gate = new();

    public static readonly CRC32 crc32 = new();

    public static string ToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static string BytesMD5(byte[] bytes)
    {
        lock (md5Gate)
            return ToString(_provider.ComputeHash(bytes));
    }

    public static string StreamMD5(Stream stream)
    {
        lock (md5Gate)
            return ToString(_provider.ComputeHash(stream));
    }

    /// <summary>The file's MD5; any failure to open or read it raises an error that carries the failure's whole text.</summary>
    public static string FileMD5(string path)
    {
        try
        {
            using FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return StreamMD5(file);
        }
        catch (Exception e)
        {
            throw new IOException(e.ToString(), e);
        }
    }

    public static string StringSHA1(string text) => BytesSHA1(Encoding.UTF8.GetBytes(text));

    public static string BytesSHA1(byte[] bytes) => ToString(SHA1.HashData(bytes));

    public static string StreamSHA1(Stream stream)
    {
        using SHA1 sha = SHA1.Create();
        return ToString(sha.ComputeHash(stream));
    }

    /// <summary>The file's SHA-1, or the empty text when it cannot be read.</summary>
    public static string FileSHA1(string path)
    {
        try
        {
            using FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return StreamSHA1(file);
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }

    public static string GetCRC32Hash(Stream stream)
    {
        lock (crc32)
            return ToString(crc32.ComputeHash(stream));
    }

    public static string GetCRC32Hash(byte[] bytes)
    {
        lock (crc32)
            return ToString(crc32.ComputeHash(bytes));
    }

    public static string GetCRC32Hash(string text) => GetCRC32Hash(Encoding.UTF8.GetBytes(text));

    public static uint GetCrc(byte[] bytes) => CRC32.Compute(bytes);

    public static bool VerifyCrc32Hash(string hash1, string hash2) =>
        string.Equals(hash1, hash2, StringComparison.OrdinalIgnoreCase);
}
