/*
 * Calls its callback on every getString and caches nothing, so the text is always current; reload
 * swaps the callback in place.
 */
using System;

namespace Zenthra.Foundation.Locale;

/// <summary>A marker filled by a text callback.</summary>
public sealed class SubFormatKeyObjSimple(string key, Func<string> getStringFunc)
    : BaseSubFormatKeyObj(key)
{
    public Func<string> getStringFunc { get; private set; } = getStringFunc;

    public override string getString() => getStringFunc();

    public void reload(Func<string> callback) => getStringFunc = callback;
}
