/*
 * Passes getString on to an inner object that each reload replaces, so holders of this marker keep
 * their reference; before the first reload the text is empty.
 */
using System;

namespace Zenthra.Foundation.Locale;

/// <summary>A marker whose value comes from a replaceable inner key object.</summary>
public sealed class SubFormatKeyObj(string key) : BaseSubFormatKeyObj(key)
{
    public BaseSubFormatKeyObj? subObj { get; private set; }

    public override string getString() => subObj?.getString() ?? "";

    public void reload(Func<string> getStringFunc) =>
        subObj = new SubFormatKeyObjSimple(key, getStringFunc);

    /// <summary>
    /// The new inner object starts with an empty cache.
    /// </summary>
    public void reload<T>(Func<T> getVarFunc, Func<T, string> getStringFunc)
        where T : notnull =>
        subObj = new SubFormatKeyObjWithCache<T>(key, getVarFunc, getStringFunc);
}
