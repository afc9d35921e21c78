/*
 * Writes local position, scale and rotation through a GameObject or a Component. Each overload
 * only finds the Transform and hands the value to the TransformSetter method of the same name,
 * where the actual assignment is made. A change to how values are stored therefore belongs in
 * TransformSetter, and both kinds of caller pick it up.
 */
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Writes local values of a scene object's transform.</summary>
public static class GameObjectSetter
{
    public static void setPosition(GameObject go, float x, float y) =>
        TransformSetter.setPosition(go.Transform, x, y);

    public static void setPosition(Component c, float x, float y) =>
        TransformSetter.setPosition(c.Transform, x, y);

    /// <summary>
    /// Only x and y reach the transform, so a position from GameObjectGetter, with its z = 0, can
    /// be passed back unchanged.
    /// </summary>
    public static void setPosition(GameObject go, Vector3 position) =>
        TransformSetter.setPosition(go.Transform, position);

    public static void setPosition(Component c, Vector3 position) =>
        TransformSetter.setPosition(c.Transform, position);

    /// <summary>
    /// Uniform scale: s goes to both x and y.
    /// </summary>
    public static void setScale(GameObject go, float s) =>
        TransformSetter.setScale(go.Transform, s);

    public static void setScale(Component c, float s) => TransformSetter.setScale(c.Transform, s);

    public static void setScale(GameObject go, float x, float y) =>
        TransformSetter.setScale(go.Transform, x, y);

    public static void setScale(Component c, float x, float y) =>
        TransformSetter.setScale(c.Transform, x, y);

    public static void setScale(GameObject go, Vector3 scale) =>
        TransformSetter.setScale(go.Transform, scale);

    public static void setScale(Component c, Vector3 scale) =>
        TransformSetter.setScale(c.Transform, scale);

    /// <summary>
    /// The y scale keeps its current value.
    /// </summary>
    public static void setScaleX(GameObject go, float value) =>
        TransformSetter.setScaleX(go.Transform, value);

    public static void setScaleX(Component c, float value) =>
        TransformSetter.setScaleX(c.Transform, value);

    public static void setScaleY(GameObject go, float value) =>
        TransformSetter.setScaleY(go.Transform, value);

    public static void setScaleY(Component c, float value) =>
        TransformSetter.setScaleY(c.Transform, value);

    /// <summary>
    /// Sets an absolute local angle in degrees; it does not add to the present one.
    /// </summary>
    public static void setRotation(GameObject go, float degrees) =>
        TransformSetter.setRotation(go.Transform, degrees);

    public static void setRotation(Component c, float degrees) =>
        TransformSetter.setRotation(c.Transform, degrees);

    /// <summary>
    /// The same angle in radians, converted to degrees before it is stored.
    /// </summary>
    public static void setRadian(GameObject go, float radians) =>
        TransformSetter.setRadian(go.Transform, radians);

    public static void setRadian(Component c, float radians) =>
        TransformSetter.setRadian(c.Transform, radians);
}
