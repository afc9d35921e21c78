namespace Zenthra.Foundation.Locale;

/// <summary>A marker of the general formatter; it prints as its current value.</summary>
public class BaseSubFormatKeyObj(string key)
{
    public string key { get; } = key;

    public override string ToString() => getString();

    public virtual string getString() => "";
}
