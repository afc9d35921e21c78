using System;

namespace Zenthra.Tools.Content.Audio;

/// <summary>Note names and pentatonic degrees to frequencies.</summary>
public static class Pitch
{
    // Semitones above the root of the major pentatonic degrees 1 2 3 5 6; 4 and 7 are not in the scale.
    static readonly int[] Degrees = [-1, 0, 2, 4, -1, 7, 9, -1];

    /// <summary>"A4", "C#5", "Eb3" to its MIDI number; null when the text is no note name.</summary>
    public static int? ParseName(string text)
    {
        if (text.Length < 2)
            return null;
        int letter = "C D EF G A B".IndexOf(char.ToUpperInvariant(text[0]));
        if (letter < 0 || text[0] == ' ')
            return null;
        int at = 1;
        if (text[at] == '#')
        {
            letter++;
            at++;
        }
        else if (text[at] == 'b')
        {
            letter--;
            at++;
        }
        if (!int.TryParse(text.AsSpan(at), out int octave) || octave < 0 || octave > 8)
            return null;
        return 12 * (octave + 1) + letter;
    }

    /// <summary>
    /// A pentatonic degree over the key's root: "1" to "6" without 4, raised an octave by each ' and lowered by each ,
    /// </summary>
    /// <exception cref="FormatException">Not a degree of the scale.</exception>
    public static int ParseDegree(string token, int root)
    {
        int degree = token[0] - '0';
        if (degree < 1 || degree > 7 || Degrees[degree] < 0)
            throw new FormatException(
                $"\"{token}\" is not a degree of the pentatonic scale (1 2 3 5 6)"
            );
        int note = root + Degrees[degree];
        foreach (char mark in token.AsSpan(1))
            note += mark switch
            {
                '\'' => 12,
                ',' => -12,
                _ => throw new FormatException(
                    $"\"{token}\": after the degree only ' (octave up) and , (octave down) may follow"
                ),
            };
        return note;
    }

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
