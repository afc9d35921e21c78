using System;

namespace Zenthra.Foundation.Locale;

/// <summary>One marker of a description: its placeholder number and the callback of its current value.</summary>
public sealed class DescFormatObject(int index, string key, Func<string?> func)
{
    public int index = index;
    public string key = key;
    public Func<string?> func = func;
}
