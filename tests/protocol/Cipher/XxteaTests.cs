/*
 * Pins the XXTEA encryption to fixed ciphertexts and checks the rules around it: output size, key
 * length, empty input and rejected text. The last test compares the overloads for strings, bytes
 * and string builders with each other, since all must give the same Base64 for the same text. Most
 * inputs are also decrypted again.
 */
using System;
using Xunit;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Protocol.Tests.Cipher;

public class XxteaTests
{
    // Expected ciphertexts come from an independent Python implementation of the cipher.
    [Theory]
    [InlineData("abc", "1234567", "hzt3QbUnFRo=")]
    [InlineData("abc", "1234567890abcdefXYZ", "IKqwWgLa7cw=")] // only the first 16 key bytes act
    [InlineData(
        "{\"lv\":3,\"name\":\"\\u4e2d\"}",
        "kEhsWZVUDwL6Bpt7",
        "H193Kg2O09c5WSf4ppPhQoi4pHxMJ3egYdJCyw=="
    )]
    [InlineData("中文存档", "kEhsWZVUDwL6Bpt7", "GyjXSXdgdmJDYXlvA4GJfw==")]
    [InlineData("12345678", "k", "dS4UYWf7ptf7GqKD")]
    public void EncryptsToTheReferenceCiphertext(string text, string key, string base64)
    {
        // Both directions are held to the fixed ciphertext, because a mistake made alike in both
        // would survive a mere round trip.
        Assert.Equal(base64, Xxtea.EncryptToBase64(text, key));
        Assert.Equal(text, Xxtea.DecryptBase64ToString(base64, key));
    }

    /// <summary>
    /// The data is filled up to whole words of 4 bytes and one word for its length is added: 5
    /// bytes become 8 + 4 = 12, and 100 become 100 + 4 = 104.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(100, 104)]
    public void CiphertextHoldsWholeWordsAndTheLengthWord(int plainBytes, int cipherBytes)
    {
        byte[] data = new byte[plainBytes];
        // Seeding with the size gives the same bytes on every run.
        new Random(plainBytes).NextBytes(data);
        byte[] key = "secret"u8.ToArray();
        byte[] cipher = Xxtea.Encrypt(data, key);
        Assert.Equal(cipherBytes, cipher.Length);
        Assert.Equal(data, Xxtea.Decrypt(cipher, key));
    }

    [Fact]
    public void ShortKeysArePaddedWithZeroBytes()
    {
        // A new array is all zeros, so the seven key bytes are followed by nine zero bytes.
        byte[] padded = new byte[16];
        "1234567"u8.CopyTo(padded);
        Assert.Equal(
            Xxtea.EncryptToBase64("abc", "1234567"),
            Xxtea.EncryptToBase64(System.Text.Encoding.UTF8.GetBytes("abc"), padded)
        );
    }

    [Fact]
    public void EmptyInputStaysEmpty()
    {
        // Empty text gives no ciphertext at all, not even a length word.
        Assert.Equal("", Xxtea.EncryptToBase64("", "key"));
        Assert.Empty(Xxtea.Decrypt([], [1, 2]));
    }

    [Fact]
    public void RejectsTextThatIsNoCiphertextUnderTheKey()
    {
        // Text that is not Base64 and text that decrypts to an impossible length give the same
        // exception type, so a caller needs one handler.
        Assert.Throws<FormatException>(() => Xxtea.DecryptBase64ToString("not base64!", "k"));
        // Under a wrong key the decrypted length word lands far beyond the data.
        Assert.Throws<FormatException>(() =>
            Xxtea.DecryptBase64ToString("H193Kg2O09c5WSf4ppPhQoi4pHxMJ3egYdJCyw==", "other")
        );
    }

    [Fact]
    public void TextsOfEveryLengthEncryptAsTheirBytesDo()
    {
        // Long texts first, so that shorter ones reuse buffers that held other words.
        var random = new Random(7);
        foreach (int length in new[] { 4099, 2050, 1, 2, 3, 4, 5, 7, 8, 9, 31, 1000 })
        {
            // Positions 6 and 7 of each run of seven form a surrogate pair across the border. A
            // text of length 7 ends in a high surrogate without its partner.
            char[] chars = new char[length];
            for (int i = 0; i < length; i++)
                chars[i] = (i % 7) switch
                {
                    6 => (char)random.Next(0xD800, 0xDC00), // a pair split across chunks below
                    0 when i > 0 => (char)random.Next(0xDC00, 0xE000),
                    4 => (char)random.Next(0x80, 0xFFFF),
                    _ => (char)random.Next(32, 127),
                };
            string text = new(chars);
            Assert.Equal(
                Xxtea.EncryptToBase64(Xxtea.Utf8.GetBytes(text), Xxtea.Utf8.GetBytes("k3y")),
                Xxtea.EncryptToBase64(text, "k3y")
            );
            // A builder in many chunks, the last character of each a high surrogate where one fits.
            var built = new System.Text.StringBuilder(16);
            // Appending seven characters at a time puts the two halves of a pair in different
            // calls; Min shortens the last piece.
            for (int i = 0; i < length; i += 7)
                built.Append(text, i, Math.Min(7, length - i));
            Assert.Equal(Xxtea.EncryptToBase64(text, "k3y"), Xxtea.EncryptToBase64(built, "k3y"));
            // Compared with the text after a UTF-8 round trip, not with the text itself, because
            // unpaired surrogates have no UTF-8 form and need not come back unchanged.
            Assert.Equal(
                Xxtea.Utf8.GetString(Xxtea.Utf8.GetBytes(text)),
                Xxtea.DecryptBase64ToString(Xxtea.EncryptToBase64(text, "k3y"), "k3y")
            );
        }
    }
}
