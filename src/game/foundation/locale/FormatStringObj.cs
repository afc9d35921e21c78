/*
 * Turns a raw text into a numbered format string once, at construction, and fills it on each
 * getString call. string.Format gets the marker objects themselves, so each placeholder shows what
 * its object's ToString gives at that moment.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Foundation.Locale;

/// <summary>A raw text with its markers turned into numbered placeholders, in the order the markers were registered.</summary>
public sealed class FormatStringObj
{
    public FormatStringObj(string rawSz, IList<BaseSubFormatKeyObj> list)
    {
        string working = rawSz;
        List<BaseSubFormatKeyObj> found = new();
        foreach (BaseSubFormatKeyObj keyObj in list)
        {
            // Numbers come from found.Count, so a skipped marker leaves no gap and {n} always
            // matches keyObjArray[n]: "[a] [b]" with markers [b], [c], [a] becomes "{1} {0}".
            if (!rawSz.Contains(keyObj.key, StringComparison.Ordinal))
                continue;
            keyList.Add(keyObj.key);
            working = working.Replace(
                keyObj.key,
                "{" + found.Count.ToString(CultureInfo.InvariantCulture) + "}",
                StringComparison.Ordinal
            );
            found.Add(keyObj);
        }
        buffer = working;
        keyObjArray = found.ToArray();
    }

    public string buffer { get; }

    public BaseSubFormatKeyObj[] keyObjArray { get; }

    public HashSet<string> keyList { get; } = new();

    public string getString() => string.Format(CultureInfo.InvariantCulture, buffer, keyObjArray);
}
