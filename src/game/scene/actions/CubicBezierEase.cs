using System;

namespace Zenthra.Scene.Actions;

/// <summary>
/// An ease curve given by the two inner control points of a cubic Bézier from (0, 0) to (1, 1): for a time share x it
/// finds the curve parameter whose x matches and returns that point's y.
/// </summary>
public static class CubicBezierEase
{
    public static Func<float, float> curve(float x1, float y1, float x2, float y2) =>
        x => evaluate(x1, y1, x2, y2, x);

    public static float evaluate(float x1, float y1, float x2, float y2, float x)
    {
        if (x <= 0f)
            return 0f;
        if (x >= 1f)
            return 1f;
        float t = x;
        // Newton steps converge quickly for well-behaved curves; bisection takes over when the slope is flat.
        for (int i = 0; i < 8; i++)
        {
            float error = bezier(x1, x2, t) - x;
            if (MathF.Abs(error) < 1e-6f)
                return bezier(y1, y2, t);
            float slope = slopeAt(x1, x2, t);
            if (MathF.Abs(slope) < 1e-6f)
                break;
            t -= error / slope;
        }
        float lo = 0f,
            hi = 1f;
        t = x;
        for (int i = 0; i < 32; i++)
        {
            float value = bezier(x1, x2, t);
            if (MathF.Abs(value - x) < 1e-6f)
                break;
            if (value < x)
                lo = t;
            else
                hi = t;
            t = (lo + hi) * 0.5f;
        }
        return bezier(y1, y2, t);
    }

    private static float bezier(float p1, float p2, float t)
    {
        float u = 1f - t;
        return 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t;
    }

    private static float slopeAt(float p1, float p2, float t)
    {
        float u = 1f - t;
        return 3f * u * u * p1 + 6f * u * t * (p2 - p1) + 3f * t * t * (1f - p2);
    }
}
