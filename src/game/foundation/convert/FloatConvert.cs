using System;
using System.Globalization;
using System.Numerics;

namespace Zenthra.Foundation.Convert;

/// <summary>Float helpers: angles, near-zero tests, rounding, rate and colour texts, random scaling.</summary>
public static class FloatConvert
{
    public static string rateString(float v, string c) =>
        string.Format(CultureInfo.InvariantCulture, c, v * 100f);

    /// <summary>
    /// The colour markup of v in its float text (0.1 shows as 0.1, not as the double it widens to), or of v formatted
    /// by <paramref name="kc"/> and read back as a double.
    /// </summary>
    public static string colorString(float v, string c, string? kc = null)
    {
        string shown =
            kc == null
                ? ObjectConvert.toString(v, "")!
                : ObjectConvert.toString(
                    ObjectConvert.toDouble(string.Format(CultureInfo.InvariantCulture, kc, v), 0),
                    ""
                )!;
        return string.Format(CultureInfo.InvariantCulture, StringConvert.ColorMarkup, shown, c);
    }

    public static float toRadian(float f) => f * 0.017453292f;

    public static float toAngle(float f) => f * 57.29578f;

    public static float toPI(float f) => f * 3.1415927f;

    public static float toCCRandom01(float f) => RandomSync.CCRANDOM_0_1 * f;

    public static float toWDRandom01(float f) => toCCRandom01(f);

    public static float toCCRandomMINUS11(float f) => RandomSync.CCRANDOM_MINUS1_1 * f;

    public static float toWDRandomMINUS11(float f) => toCCRandomMINUS11(f);

    public static Vector2 toV2(float f) => new(MathF.Cos(f), MathF.Sin(f));

    public static Vector3 toV3(float f) => new(MathF.Cos(f), 0, MathF.Sin(f));

    public static Vector3 toScaleV3(float f) => new(f, f, f);

    /// <summary>True for every value that is not positive; callers read it as "not positive".</summary>
    public static bool isZero(float f) => f <= float.Epsilon;

    public static bool isAbsZero(float f) => Math.Abs(f) <= float.Epsilon;

    public static bool isNotFound(float f) => f < 0;

    /// <summary>Rounds to a step of 1 / (10 x round), halves to even.</summary>
    public static float toRound(float f, int round)
    {
        float x = f * 10f * round;
        return (float)Math.Round((double)x, MidpointRounding.ToEven) / (10 * round);
    }

    /// <summary>The angle shifted by whole turns to lie within 180 degrees of <paramref name="targetAngle"/>.</summary>
    public static float standardByAngle(float f, float targetAngle)
    {
        float d = f - targetAngle;
        if (d > 180)
            return f - 360 * (int)((d + 180) / 360);
        if (d < -180)
            return f + 360 * (int)((targetAngle - f + 180) / 360);
        return f;
    }
}
