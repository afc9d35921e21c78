using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Local values of a 2D transform; 3D forms carry z = 0.</summary>
public static class TransformGetter
{
    public static Vector2 getXY(Transform tf) => tf.LocalPosition;

    public static Vector3 getPosition(Transform tf) => new(tf.LocalPosition, 0);

    public static Vector3 getScale(Transform tf) => new(tf.LocalScale, 0);

    public static float getScaleX(Transform tf) => tf.LocalScale.X;

    public static float getScaleY(Transform tf) => tf.LocalScale.Y;

    /// <summary>Degrees from -180 to 180: 190 reads back as -170.</summary>
    public static float getRotation(Transform tf)
    {
        float raw = tf.LocalRotation;
        // Nearly every turn is already in the range (most are 0), and the remainder of a value under a whole turn
        // is the value itself, bit for bit, so the division is left out for them. Every node write reads this.
        if (raw > -180f && raw <= 180f)
            return raw;
        float r = raw % 360f;
        return r > 180f ? r - 360f
            : r <= -180f ? r + 360f
            : r;
    }

    public static float getRadian(Transform tf) => getRotation(tf) * 0.017453292f;
}
