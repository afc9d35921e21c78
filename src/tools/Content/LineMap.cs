/*
 * Records where each line starts, then finds an offset's line by binary search.
 */
using System.Collections.Generic;

namespace Zenthra.Tools.Content;

/// <summary>Byte offsets of a text to 1-based line numbers.</summary>
public sealed class LineMap
{
    readonly List<long> starts = [0];

    public LineMap(byte[] text)
    {
        for (int i = 0; i < text.Length; i++)
            if (text[i] == (byte)'\n')
                starts.Add(i + 1);
    }

    public int LineOf(long offset)
    {
        int index = starts.BinarySearch(offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }
}
