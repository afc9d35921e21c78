/*
 * Lets callers convert points with a GameObject or a Component in hand instead of a Transform.
 * Each overload takes the Transform of its argument and passes the work to TransformConvert, so
 * the conversion rules live there alone. Node space means the local space of that transform.
 */
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Points between a scene object's local space and the world.</summary>
public static class GameObjectConvert
{
    public static Vector3 convertToNodeSpace(GameObject go, float x, float y) =>
        TransformConvert.convertToNodeSpace(go.Transform, x, y);

    /// <summary>
    /// The point is a world position; its z is ignored and the result has z = 0.
    /// </summary>
    public static Vector3 convertToNodeSpace(GameObject go, Vector3 point) =>
        TransformConvert.convertToNodeSpace(go.Transform, point);

    public static Vector3 convertToNodeSpace(Component c, float x, float y) =>
        TransformConvert.convertToNodeSpace(c.Transform, x, y);

    public static Vector3 convertToNodeSpace(Component c, Vector3 point) =>
        TransformConvert.convertToNodeSpace(c.Transform, point);

    public static Vector3 convertToWorldSpace(GameObject go, float x, float y) =>
        TransformConvert.convertToWorldSpace(go.Transform, x, y);

    /// <summary>
    /// The reverse direction: the point is local to go, and its z is likewise ignored.
    /// </summary>
    public static Vector3 convertToWorldSpace(GameObject go, Vector3 point) =>
        TransformConvert.convertToWorldSpace(go.Transform, point);

    public static Vector3 convertToWorldSpace(Component c, float x, float y) =>
        TransformConvert.convertToWorldSpace(c.Transform, x, y);

    public static Vector3 convertToWorldSpace(Component c, Vector3 point) =>
        TransformConvert.convertToWorldSpace(c.Transform, point);
}
