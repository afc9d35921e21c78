/*
 * Converts points between world and local space using the 2D transform methods of Transform. The
 * Vector3 overloads drop z and call the float overloads, which return z = 0.
 */
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Points between a transform's local space and the world.</summary>
public static class TransformConvert
{
    /// <summary>
    /// x and y are world coordinates here, but local ones in convertToWorldSpace.
    /// </summary>
    public static Vector3 convertToNodeSpace(Transform tf, float x, float y) =>
        new(tf.InverseTransformPoint(new Vector2(x, y)), 0);

    public static Vector3 convertToNodeSpace(Transform tf, Vector3 point) =>
        convertToNodeSpace(tf, point.X, point.Y);

    public static Vector3 convertToWorldSpace(Transform tf, float x, float y) =>
        new(tf.TransformPoint(new Vector2(x, y)), 0);

    public static Vector3 convertToWorldSpace(Transform tf, Vector3 point) =>
        convertToWorldSpace(tf, point.X, point.Y);
}
