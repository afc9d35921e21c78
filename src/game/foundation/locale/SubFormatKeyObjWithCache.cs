using System;
using Zenthra.Data.Cache;

namespace Zenthra.Foundation.Locale;

/// <summary>A marker filled from a value, whose text is cached for the 5 most used values.</summary>
public sealed class SubFormatKeyObjWithCache<T>(
    string key,
    Func<T> getVarFunc,
    Func<T, string> getStringFunc
) : BaseSubFormatKeyObj(key)
    where T : notnull
{
    public Func<T> getVarFunc { get; private set; } = getVarFunc;

    public Func<T, string> getStringFunc { get; private set; } = getStringFunc;

    public LFUCacheObj<T, string> cacheObj { get; } = new(5);

    public override string getString() => getString(getVarFunc());

    public string getString(T value)
    {
        if (cacheObj.tryGet(value, out string text))
            return text;
        text = getStringFunc(value);
        cacheObj.put(value, text);
        return text;
    }

    /// <summary>New callbacks; the cache stays.</summary>
    public void reload(Func<T> varFunc, Func<T, string> stringFunc)
    {
        getVarFunc = varFunc;
        getStringFunc = stringFunc;
    }
}
