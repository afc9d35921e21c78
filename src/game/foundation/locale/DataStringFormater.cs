/*
 * Replaces markers in texts with values from registered callbacks. SetFormatObj registers a marker
 * or reloads the existing one, and getFormatString prepares a text once, with the shared marker
 * list, then asks the prepared object for its string at each call.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Locale;

/// <summary>Fills named markers in arbitrary raw texts, caching each prepared text.</summary>
public sealed class DataStringFormater
{
    public Dictionary<string, FormatStringObj> cachedStringObjDict { get; } = new();

    public List<BaseSubFormatKeyObj> formatObjList { get; } = new();

    public Dictionary<string, SubFormatKeyObj> formatObjDict { get; } = new();

    public void SetFormatObj(string formatStr, Func<string> getKeyFunc) =>
        KeyObj(formatStr).reload(getKeyFunc);

    public void SetFormatObj<T>(string formatStr, Func<T> getVarFunc, Func<T, string> getStringFunc)
        where T : notnull => KeyObj(formatStr).reload(getVarFunc, getStringFunc);

    public string getFormatString(string? rawDesc)
    {
        if (string.IsNullOrEmpty(rawDesc))
            return "";
        // The raw text itself is the key, so each distinct text adds an entry that this class does
        // not remove.
        if (!cachedStringObjDict.TryGetValue(rawDesc, out FormatStringObj? prepared))
            cachedStringObjDict[rawDesc] = prepared = new FormatStringObj(rawDesc, formatObjList);
        return prepared.getString();
    }

    private SubFormatKeyObj KeyObj(string formatStr)
    {
        if (!formatObjDict.TryGetValue(formatStr, out SubFormatKeyObj? keyObj))
        {
            keyObj = new SubFormatKeyObj(formatStr);
            // List and dictionary must gain the marker together; a repeated formatStr reuses its
            // object, so the list gets no duplicate.
            formatObjList.Add(keyObj);
            formatObjDict[formatStr] = keyObj;
        }
        return keyObj;
    }
}
