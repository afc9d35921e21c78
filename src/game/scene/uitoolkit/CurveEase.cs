namespace Zenthra.Scene.UIToolkit;

/// <summary>
/// A cubic Bézier ease from (0, 0) to (1, 1) through two control points, sampled at nine points and read back by
/// straight lines between them.
/// </summary>
public struct CurveEase
{
    private readonly float[] points = new float[18];

    public CurveEase(float cx1, float cy1, float cx2, float cy2) => SetCurve(cx1, cy1, cx2, cy2);

    /// <summary>Samples the curve at t = 0.1 .. 0.9 by forward differences.</summary>
    public readonly void SetCurve(float cx1, float cy1, float cx2, float cy2)
    {
        step(cx1, cx2, 0);
        step(cy1, cy2, 1);
    }

    private readonly void step(float p1, float p2, int axis)
    {
        float cubic = 3f * (p1 - p2) + 1f;
        float quad = p2 - 2f * p1;
        float d1 = 0.3f * p1 + 0.03f * quad + 0.001f * cubic;
        float d2 = 0.06f * quad + 0.006f * cubic;
        float d3 = 0.006f * cubic;
        float v = 0f;
        for (int k = 0; k < 9; k++)
        {
            v += d1;
            points[2 * k + axis] = v;
            d1 += d2;
            d2 += d3;
        }
    }

    /// <summary>The eased share for a time share, clamped to 0..1.</summary>
    public readonly float GetCurvePercent(float percent)
    {
        float p = percent >= 0f ? (percent > 1f ? 1f : percent) : 0f;
        float prevX = 0f;
        float prevY = 0f;
        for (int k = 0; k < 9; k++)
        {
            float x = points[2 * k];
            float y = points[2 * k + 1];
            if (x >= p)
                return x == prevX ? y : prevY + (p - prevX) * (y - prevY) / (x - prevX);
            prevX = x;
            prevY = y;
        }
        return prevX >= 1f ? 1f : prevY + (p - prevX) * (1f - prevY) / (1f - prevX);
    }

    /// <summary>The custom-ease form: time over duration; the last two arguments are not used.</summary>
    public readonly float EaseFunction(
        float time,
        float duration,
        float overshootOrAmplitude,
        float period
    ) => GetCurvePercent(duration <= 0f ? 1f : time / duration);
}
