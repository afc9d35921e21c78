using System;

namespace Zenthra.Engine.Skeletons;

/// <summary>Keys of one to four floats each, sorted by time, read with a binary search (no allocation).</summary>
public sealed class KeyTrack
{
    public KeyTrack(float[] times, float[] values, Curve[] curves)
    {
        Times = times;
        Values = values;
        Curves = curves;
        Stride = times.Length == 0 ? 0 : values.Length / times.Length;
    }

    public float[] Times { get; }
    public float[] Values { get; }
    public Curve[] Curves { get; }
    public int Stride { get; }

    public float LastTime => Times.Length == 0 ? 0f : Times[^1];

    /// <summary>The value of component <paramref name="c"/> at a time; before the first key it holds the first.</summary>
    public float Evaluate(float time, int c)
    {
        int n = Times.Length;
        if (time <= Times[0])
            return Values[c];
        if (time >= Times[n - 1])
            return Values[(n - 1) * Stride + c];
        int i = Segment(time);
        float span = Times[i + 1] - Times[i];
        float t = span <= 0f ? 1f : (time - Times[i]) / span;
        float a = Values[i * Stride + c];
        float b = Values[(i + 1) * Stride + c];
        return a + (b - a) * Curves[i].Apply(t);
    }

    /// <summary>Index of the key at or before the time (-1 before the first).</summary>
    public int Segment(float time)
    {
        int lo = 0,
            hi = Times.Length - 1;
        if (time < Times[0])
            return -1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (Times[mid] <= time)
                lo = mid;
            else
                hi = mid - 1;
        }
        return Math.Min(lo, Times.Length - 1);
    }
}
