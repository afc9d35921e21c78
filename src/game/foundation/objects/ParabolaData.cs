namespace Zenthra.Foundation.Objects;

/// <summary>Coefficients of y = a x^2 + b x + c (or x = a y^2 + b y + c for a horizontal parabola).</summary>
public sealed class ParabolaData(float a, float b, float c)
{
    public float a = a;
    public float b = b;
    public float c = c;
}
