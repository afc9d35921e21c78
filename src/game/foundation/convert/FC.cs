/*
 * Holds fractions and multiples of pi as ready-made floats, with two helpers: one scales a random
 * draw from FloatConvert onto a range, the other moves an angle in degrees by at most one turn.
 */
namespace Zenthra.Foundation.Convert;

/// <summary>Float constants of the circle and small float draws.</summary>
public static class FC
{
    public static readonly float PIX4 = 12.566371f;
    public static readonly float PIX2 = 6.2831855f;
    public static readonly float PIX2_3 = 2.0943952f;
    public static readonly float PI = 3.1415927f;
    public static readonly float PI_2 = 1.5707964f;
    public static readonly float PI_3 = 1.0471976f;
    public static readonly float PI_4 = 0.7853982f;
    public static readonly float PI_6 = 0.5235988f;
    public static readonly float PIX3_4 = 2.3561945f;
    public static readonly float PI_8 = 0.3926991f;
    public static readonly string Type = "float";

    /// <summary>
    /// A draw of 0.25 between 2 and 6 gives 4 x 0.25 + 2 = 3.
    /// </summary>
    public static float GetRandom(float min, float max) =>
        (max - min) * FloatConvert.toCCRandom01(1) + min;

    /// <summary>One turn of correction only: 720 stays 360.</summary>
    public static float GetAngleBy360(float next) =>
        next >= 360 ? next - 360
        : next < 0 ? next + 360
        : next;
}
