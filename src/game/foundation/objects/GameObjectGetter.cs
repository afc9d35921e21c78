/*
 * Reads local position, scale and rotation from a GameObject or a Component by way of its
 * Transform. Most calls go on to TransformGetter, which builds the 3D forms and wraps angles; the
 * single-axis scale getters read LocalScale directly.
 */
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Local values of a scene object's transform.</summary>
public static class GameObjectGetter
{
    public static Vector3 getPosition(GameObject go) => TransformGetter.getPosition(go.Transform);

    public static Vector3 getPosition(Component c) => TransformGetter.getPosition(c.Transform);

    /// <summary>
    /// The z of the returned scale is 0, not 1, so it must not be used as a 3D scale factor.
    /// </summary>
    public static Vector3 getScale(GameObject go) => TransformGetter.getScale(go.Transform);

    public static Vector3 getScale(Component c) => TransformGetter.getScale(c.Transform);

    public static float getScaleX(GameObject go) => go.Transform.LocalScale.X;

    public static float getScaleX(Component c) => c.Transform.LocalScale.X;

    public static float getScaleY(GameObject go) => go.Transform.LocalScale.Y;

    public static float getScaleY(Component c) => c.Transform.LocalScale.Y;

    /// <summary>
    /// Wrapped by TransformGetter, so it can differ from the stored LocalRotation by whole turns.
    /// </summary>
    public static float getRotation(GameObject go) => TransformGetter.getRotation(go.Transform);

    public static float getRotation(Component c) => TransformGetter.getRotation(c.Transform);

    public static float getRadian(GameObject go) => TransformGetter.getRadian(go.Transform);

    public static float getRadian(Component c) => TransformGetter.getRadian(c.Transform);
}
