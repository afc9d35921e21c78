/*
 * Assigns the local position, scale and rotation of a Transform, and serves as the single writing
 * point for GameObjectSetter. Angles are stored in degrees, whichever unit the caller uses.
 */
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Writes local position, scale and rotation of a 2D transform (the z of a 3D value is dropped).</summary>
public static class TransformSetter
{
    public static void setXY(Transform tf, float x, float y) =>
        tf.LocalPosition = new Vector2(x, y);

    public static void setXY(Transform tf, Vector2 xy) => tf.LocalPosition = xy;

    public static void setPosition(Transform tf, float x, float y) =>
        tf.LocalPosition = new Vector2(x, y);

    public static void setPosition(Transform tf, Vector3 position) =>
        tf.LocalPosition = new Vector2(position.X, position.Y);

    public static void setScale(Transform tf, float s) => tf.LocalScale = new Vector2(s, s);

    public static void setScale(Transform tf, float x, float y) =>
        tf.LocalScale = new Vector2(x, y);

    public static void setScale(Transform tf, Vector3 scale) =>
        tf.LocalScale = new Vector2(scale.X, scale.Y);

    /// <summary>
    /// Writes the whole scale back with only x replaced, because LocalScale is a Vector2 value and
    /// changing a copy of it would not reach the transform.
    /// </summary>
    public static void setScaleX(Transform tf, float value) =>
        tf.LocalScale = tf.LocalScale with { X = value };

    public static void setScaleY(Transform tf, float value) =>
        tf.LocalScale = tf.LocalScale with { Y = value };

    /// <summary>
    /// Stored as given, without wrapping: after 190 is set, TransformGetter.getRotation returns
    /// -170.
    /// </summary>
    public static void setRotation(Transform tf, float degrees) => tf.LocalRotation = degrees;

    /// <summary>
    /// The factor is 180 / pi, so pi is stored as about 180.
    /// </summary>
    public static void setRadian(Transform tf, float radians) =>
        tf.LocalRotation = radians * 57.29578f;
}
