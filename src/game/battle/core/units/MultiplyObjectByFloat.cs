namespace Zenthra.Battle.Core.Units;

/// <summary>The float combiner of speeds and time scales; MinusMul, Or and And leave its base value alone.</summary>
public sealed class MultiplyObjectByFloat : MultiplyObject<float>
{
    public MultiplyObjectByFloat(float baseValue, int calculate)
        : base(baseValue, calculate) { }

    public void set(string key, float value, bool byAdd) => store(key, value, byAdd);
}
