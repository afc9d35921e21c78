using System;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// A bone of a live skeleton: its current local pose and the skeleton-space transform worked out from it. Every read
/// and write first brings in a pose the skeleton put off (see <see cref="Skeleton"/>), but for the world matrix, which
/// is read from another skeleton's pose this one took, so a bone always answers as if its skeleton had been posed in
/// full at each update.
/// </summary>
public sealed class Bone
{
    private readonly Skeleton skeleton;

    // The pose; the skeleton's own passes use these fields, which bring in nothing.
    internal float x;
    internal float y;
    internal float rotation;
    internal float scaleX;
    internal float scaleY;
    internal float? rotationOverride;
    internal Matrix3x2 world = Matrix3x2.Identity;
    internal float worldRotation;
    internal Vector2 worldScale = Vector2.One;

    internal Bone(Skeleton skeleton, BoneData data, Bone? parent)
    {
        this.skeleton = skeleton;
        Data = data;
        Parent = parent;
        ToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X
    {
        get
        {
            skeleton.Settle();
            return x;
        }
        set
        {
            skeleton.Settle();
            x = value;
        }
    }

    public float Y
    {
        get
        {
            skeleton.Settle();
            return y;
        }
        set
        {
            skeleton.Settle();
            y = value;
        }
    }

    /// <summary>Local rotation, degrees.</summary>
    public float Rotation
    {
        get
        {
            skeleton.Settle();
            return rotation;
        }
        set
        {
            skeleton.Settle();
            rotation = value;
        }
    }

    public float ScaleX
    {
        get
        {
            skeleton.Settle();
            return scaleX;
        }
        set
        {
            skeleton.Settle();
            scaleX = value;
        }
    }

    public float ScaleY
    {
        get
        {
            skeleton.Settle();
            return scaleY;
        }
        set
        {
            skeleton.Settle();
            scaleY = value;
        }
    }

    /// <summary>When set, replaces the animated local rotation after every apply (aiming a weapon, say).</summary>
    public float? RotationOverride
    {
        get
        {
            skeleton.Settle();
            return rotationOverride;
        }
        set
        {
            skeleton.Settle();
            if (rotationOverride.HasValue != value.HasValue)
                skeleton.fixedRotations += value.HasValue ? 1 : -1;
            rotationOverride = value;
        }
    }

    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 World => skeleton.WorldOf(this);

    /// <summary>Position in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>Sum of the local rotations from the root, degrees.</summary>
    public float WorldRotation
    {
        get
        {
            skeleton.Settle();
            return worldRotation;
        }
    }

    /// <summary>Product of the local scales from the root.</summary>
    public Vector2 WorldScale
    {
        get
        {
            skeleton.Settle();
            return worldScale;
        }
    }

    public void SetToSetupPose()
    {
        skeleton.Settle();
        ToSetupPose();
    }

    internal void ToSetupPose()
    {
        x = Data.X;
        y = Data.Y;
        rotation = Data.Rotation;
        scaleX = Data.ScaleX;
        scaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        float r = rotationOverride ?? rotation;
        Matrix3x2 local =
            Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(r * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(x, y);
        if (Parent is null)
        {
            world = local;
            worldRotation = r;
            worldScale = new Vector2(scaleX, scaleY);
            return;
        }
        world = local * Parent.world;
        worldRotation = r + Parent.worldRotation;
        worldScale = new Vector2(scaleX, scaleY) * Parent.worldScale;
    }
}
