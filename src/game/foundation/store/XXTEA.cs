/*
 * Forwards encryption and decryption to Xxtea, adding overloads for the mixes of text and bytes
 * that callers hold. Text data and text keys become bytes through UTF-8, either here or inside
 * Xxtea, and Base64 is used where the encrypted side is a string. The class keeps no state of its
 * own, so a change to the cipher belongs in Xxtea.
 */
using System.Text;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Foundation.Store;

/// <summary>The store's cipher: Base64 of XXTEA over UTF-8, the same forms the server computes.</summary>
public static class XXTEA
{
    /// <summary>
    /// Taken from Xxtea so that text converted here gives the same bytes as text converted there.
    /// </summary>
    public static readonly Encoding utf8 = Xxtea.Utf8;
    public const uint delta = Xxtea.Delta;

    public static string Encrypt(string data, string key) => Xxtea.EncryptToBase64(data, key);

    public static string Decrypt(string data, string key) => Xxtea.DecryptBase64ToString(data, key);

    public static byte[] Encrypt(byte[] data, byte[] key) => Xxtea.Encrypt(data, key);

    public static byte[] Decrypt(byte[] data, byte[] key) => Xxtea.Decrypt(data, key);

    /// <summary>
    /// The word forms work on uint arrays directly; no text or Base64 step is involved.
    /// </summary>
    public static uint[] Encrypt(uint[] v, uint[] k) => Xxtea.Encrypt(v, k);

    public static uint[] Decrypt(uint[] v, uint[] k) => Xxtea.Decrypt(v, k);

    public static byte[] Encrypt(byte[] data, string key) =>
        Xxtea.Encrypt(data, utf8.GetBytes(key));

    public static byte[] Encrypt(string data, byte[] key) =>
        Xxtea.Encrypt(utf8.GetBytes(data), key);

    /// <summary>
    /// C# cannot overload on the return type alone, and Encrypt(string, string) already returns
    /// Base64, so the raw bytes need a method name of their own.
    /// </summary>
    public static byte[] EncryptBytes(string data, string key) =>
        Xxtea.Encrypt(utf8.GetBytes(data), utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) =>
        Xxtea.EncryptToBase64(data, key);

    public static string EncryptToBase64String(byte[] data, string key) =>
        Xxtea.EncryptToBase64(data, utf8.GetBytes(key));

    public static string EncryptToBase64String(string data, byte[] key) =>
        Xxtea.EncryptToBase64(utf8.GetBytes(data), key);

    /// <summary>
    /// Makes the same call as Encrypt(string, string), so the two are interchangeable.
    /// </summary>
    public static string EncryptToBase64String(string data, string key) =>
        Xxtea.EncryptToBase64(data, key);

    public static byte[] Decrypt(byte[] data, string key) =>
        Xxtea.Decrypt(data, utf8.GetBytes(key));

    public static byte[] DecryptBase64String(string data, byte[] key) =>
        Xxtea.DecryptBase64(data, key);

    public static byte[] DecryptBase64String(string data, string key) =>
        Xxtea.DecryptBase64(data, utf8.GetBytes(key));

    public static string DecryptToString(byte[] data, byte[] key) =>
        utf8.GetString(Xxtea.Decrypt(data, key));

    public static string DecryptToString(byte[] data, string key) =>
        utf8.GetString(Xxtea.Decrypt(data, utf8.GetBytes(key)));

    public static string DecryptBase64StringToString(string data, byte[] key) =>
        utf8.GetString(Xxtea.DecryptBase64(data, key));

    /// <summary>
    /// Makes the same call as Decrypt(string, string).
    /// </summary>
    public static string DecryptBase64StringToString(string data, string key) =>
        Xxtea.DecryptBase64ToString(data, key);

    public static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        Xxtea.Mx(sum, y, z, p, e, k);

    public static uint[] ToUInt32Array(byte[] data, bool includeLength) =>
        Xxtea.ToUInt32Array(data, includeLength);

    /// <summary>
    /// The result can be null, so callers must test it before use.
    /// </summary>
    public static byte[]? ToByteArray(uint[] data, bool includeLength) =>
        Xxtea.ToByteArray(data, includeLength);
}
