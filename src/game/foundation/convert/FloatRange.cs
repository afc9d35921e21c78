namespace Zenthra.Foundation.Convert;

/// <summary>A float range whose value is a random draw between its bounds.</summary>
public class FloatRange
{
    public float min;
    public float max;

    public float random => min + (max - min) * FloatConvert.toCCRandom01(1);
}
