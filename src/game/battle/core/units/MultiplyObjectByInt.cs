namespace Zenthra.Battle.Core.Units;

/// <summary>The int combiner; a set always replaces the key's value.</summary>
public sealed class MultiplyObjectByInt : MultiplyObject<int>
{
    public MultiplyObjectByInt(int baseValue, int calculate)
        : base(baseValue, calculate) { }

    public void set(string key, int value) => store(key, value, false);
}
