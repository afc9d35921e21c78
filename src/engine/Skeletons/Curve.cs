using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Skeletons;

/// <summary>How a key moves on to the next: straight, held until the next key, or along an ease.</summary>
public readonly record struct Curve(CurveKind Kind, Ease Ease)
{
    public static readonly Curve Linear = new(CurveKind.Linear, Ease.Linear);
    public static readonly Curve Stepped = new(CurveKind.Stepped, Ease.Linear);

    public float Apply(float t) =>
        Kind switch
        {
            CurveKind.Stepped => 0f,
            CurveKind.Eased => Easing.Evaluate(Ease, t),
            _ => t,
        };
}
