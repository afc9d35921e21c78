/*
 * Holds the blend, add, subtract and round functions for each supported value type and picks the
 * set for a type argument. A value tween gets its set when it is constructed, then blends and
 * rounds with it on render, and adds or subtracts for relative ends and incremental loops.
 * Supporting another type takes a new set here and a branch in the lookup.
 */
using System;
using System.Numerics;

namespace Zenthra.Engine.Tweening;

/// <summary>The value types tweens understand.</summary>
internal static class TweenValues
{
    /// <summary>
    /// The fraction is not clamped, so an ease that overshoots carries past the end: 0 to 10 at 1.1
    /// gives 11. Rounding sends halves to the even number, so 2.5 becomes 2.
    /// </summary>
    public static readonly TweenValueOps<float> Float = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static v => MathF.Round(v)
    );

    public static readonly TweenValueOps<double> Double = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static v => Math.Round(v)
    );

    // Ints interpolate in float and round to the nearest whole number.
    public static readonly TweenValueOps<int> Int = new(
        static (a, b, t) => (int)MathF.Round(a + (b - a) * t),
        static (a, b) => a + b,
        static (a, b) => a - b,
        static v => v
    );

    public static readonly TweenValueOps<Vector2> Vector2Ops = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static v => new Vector2(MathF.Round(v.X), MathF.Round(v.Y))
    );

    public static readonly TweenValueOps<Vector3> Vector3Ops = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static v => new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z))
    );

    /// <summary>
    /// Add and subtract work on alpha too, so a relative end shifts opacity as well. Rounding
    /// returns the colour unchanged, so snapping has no effect.
    /// </summary>
    public static readonly TweenValueOps<Color> ColorOps = new(
        static (a, b, t) => Color.Lerp(a, b, t),
        static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        static (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        static v => v
    );

    /// <summary>The blending of one value kind; a kind tweens cannot blend fails at its first use.</summary>
    public static TweenValueOps<T> Of<T>()
        where T : struct =>
        Kind<T>.Ops
        ?? throw new NotSupportedException($"Tweens cannot blend values of {typeof(T).Name}.");

    // Looked up once a kind, so making a tween costs no search.
    private static class Kind<T>
        where T : struct
    {
        /// <summary>
        /// The cast gives back the type that the lookup returns as a plain object; null stays null,
        /// and Of then throws.
        /// </summary>
        public static readonly TweenValueOps<T>? Ops = Find() as TweenValueOps<T>;

        /// <summary>
        /// Only exact types match: long or decimal gets null, not a conversion.
        /// </summary>
        private static object? Find()
        {
            Type type = typeof(T);
            if (type == typeof(float))
                return Float;
            if (type == typeof(double))
                return Double;
            if (type == typeof(int))
                return Int;
            if (type == typeof(Vector2))
                return Vector2Ops;
            if (type == typeof(Vector3))
                return Vector3Ops;
            return type == typeof(Color) ? ColorOps : null;
        }
    }
}
