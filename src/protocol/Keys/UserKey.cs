using System;
using System.Security.Cryptography;
using System.Text;

namespace Zenthra.Protocol.Keys;

/// <summary>Derives the per-user cipher key from a user id and the mixing text.</summary>
public static class UserKey
{
    /// <summary>The longest user id that the mixing text covers: four mixing characters per id character.</summary>
    public static int MaxSourceLength(string mixingText) => mixingText.Length / 4;

    /// <summary>
    /// MD5 (lower-case hex) of the id interleaved with the mixing text: two mixing characters first, then each id
    /// character followed by four (the last by two).
    /// </summary>
    public static string Derive(string mixingText, string sourceKey)
    {
        ArgumentNullException.ThrowIfNull(mixingText);
        ArgumentNullException.ThrowIfNull(sourceKey);
        if (mixingText.Length < 2)
            throw new ArgumentException("The mixing text is too short.", nameof(mixingText));
        if (sourceKey.Length > MaxSourceLength(mixingText))
            throw new ArgumentException(
                $"A user id of {sourceKey.Length} characters is longer than the mixing text covers.",
                nameof(sourceKey)
            );
        StringBuilder mixed = new(2 + sourceKey.Length * 5);
        mixed.Append(mixingText, 0, 2);
        for (int i = 0; i < sourceKey.Length; i++)
        {
            mixed.Append(sourceKey[i]);
            mixed.Append(mixingText, 2 + 4 * i, i == sourceKey.Length - 1 ? 2 : 4);
        }
        return Md5Hex(mixed.ToString());
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal characters.</summary>
    public static string Md5Hex(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
