/*
 * Offers 3D counterparts of the Vector2Convert helpers, plus conversion between Euler angles and
 * quaternions. Angles use x and z and ignore height, whereas parabolas use x and y and ignore z.
 * ToQ and FromQ2 are opposites and share one layout: X is pitch, Y is yaw and Z is roll, in
 * degrees.
 */
using System;
using System.Numerics;

namespace Zenthra.Foundation.Objects;

/// <summary>3D vector helpers; angles lie in the x-z plane, from +x towards +z.</summary>
public static class Vector3Convert
{
    public static bool similar(Vector3 vecA, Vector3 vecB) => similar(vecA, vecB, 0.1f);

    public static bool similar(Vector3 vecA, Vector3 vecB, float offset)
    {
        if (vecA.LengthSquared() < 1e-10f || vecB.LengthSquared() < 1e-10f)
            return false;
        // Differences are compared in truncated hundredths, as in the 2D version, but x, y and z
        // must all pass.
        int limit = (int)(offset * 100);
        return Math.Abs((int)((vecA.X - vecB.X) * 100)) < limit
            && Math.Abs((int)((vecA.Y - vecB.Y) * 100)) < limit
            && Math.Abs((int)((vecA.Z - vecB.Z) * 100)) < limit;
    }

    public static Vector3 toRadian(Vector3 vector) => vector * 0.017453292f;

    public static Vector3 toAngle(Vector3 vector) => vector * 57.29578f;

    public static float radian(Vector3 value, int digits = 0) =>
        Vector2Convert.radian(new Vector2(value.X, value.Z), digits);

    public static float radian(Vector3 fromValue, Vector3 toValue, int digits = 0) =>
        radian(toValue - fromValue, digits);

    /// <summary>
    /// (ux, uy) is a unit direction in the ground plane, so uy is measured along z. The result has
    /// no sign and lies between 0 and pi.
    /// </summary>
    public static float radian(Vector3 cVec, float ux, float uy, Vector3 pVec) =>
        Vector2Convert.radian(new Vector2(cVec.X, cVec.Z), ux, uy, new Vector2(pVec.X, pVec.Z));

    public static float angle(Vector3 value) => radian(value) * 57.29578f;

    public static float angle(Vector3 fromValue, Vector3 toValue) =>
        radian(fromValue, toValue) * 57.29578f;

    public static float angle(Vector3 cVec, float ux, float uy, Vector3 pVec) =>
        radian(cVec, ux, uy, pVec) * 57.29578f;

    public static ParabolaData getParabolaConfig(
        Vector3 vecA,
        Vector3 vecB,
        Vector3 vecC,
        bool vertical = true
    ) =>
        Vector2Convert.getParabolaConfig(
            new(vecA.X, vecA.Y),
            new(vecB.X, vecB.Y),
            new(vecC.X, vecC.Y),
            vertical
        );

    public static float getParabolaSlope(float a, float b, float x) => 2 * a * x + b;

    /// <summary>
    /// The parameters are reordered because ToQ takes yaw first, while the vector holds pitch in X.
    /// </summary>
    public static Quaternion ToQ(Vector3 v) => ToQ(v.Y, v.X, v.Z);

    /// <summary>A rotation from yaw, pitch and roll in degrees.</summary>
    public static Quaternion ToQ(float yaw, float pitch, float roll)
    {
        // Quaternions are built from half angles. A yaw of 90 alone gives y = 45 degrees in
        // radians, and so about (0, 0.707, 0, 0.707).
        double y = yaw * 0.017453292f * 0.5,
            p = pitch * 0.017453292f * 0.5,
            r = roll * 0.017453292f * 0.5;
        float cy = (float)Math.Cos(y),
            sy = (float)Math.Sin(y);
        float cp = (float)Math.Cos(p),
            sp = (float)Math.Sin(p);
        float cr = (float)Math.Cos(r),
            sr = (float)Math.Sin(r);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr
        );
    }

    /// <summary>Euler angles in degrees (pitch, yaw, roll), in the ranges of asin and atan2.</summary>
    public static Vector3 FromQ2(Quaternion q)
    {
        double x = q.X,
            y = q.Y,
            z = q.Z,
            w = q.W;
        // For a unit quaternion this is half the sine of the pitch, so it reaches 0.5 at straight
        // up or down. Scaling the limits by the squared length keeps the two pole checks valid for
        // other lengths; the formulas after them expect a unit quaternion.
        double test = x * w - y * z;
        double unit = x * x + y * y + z * z + w * w;
        // Beyond about 87.4 degrees of pitch, yaw and roll turn about nearly the same axis and
        // cannot be told apart. Pitch is set to 90, roll to 0, and the yaw carries their combined
        // turn.
        if (test > 0.4995 * unit)
            return new Vector3(90, (float)(2 * Math.Atan2(y, x) * 57.29578), 0);
        if (test < -0.4995 * unit)
            return new Vector3(-90, (float)(-2 * Math.Atan2(y, x) * 57.29578), 0);
        // The poles have already returned, so for a unit quaternion the argument stays within
        // 0.999 and Asin is defined.
        double pitch = Math.Asin(2 * test);
        double yawAngle = Math.Atan2(2 * w * y + 2 * z * x, 1 - 2 * (x * x + y * y));
        double roll = Math.Atan2(2 * w * z + 2 * x * y, 1 - 2 * (z * z + x * x));
        return new Vector3((float)pitch, (float)yawAngle, (float)roll) * 57.29578f;
    }
}
