using System;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>A bone of a live skeleton: its current local pose and the skeleton-space transform worked out from it.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Local rotation, degrees.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>When set, replaces the animated local rotation after every apply (aiming a weapon, say).</summary>
    public float? RotationOverride { get; set; }

    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Position in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>Sum of the local rotations from the root, degrees.</summary>
    public float WorldRotation { get; private set; }

    /// <summary>Product of the local scales from the root.</summary>
    public Vector2 WorldScale { get; private set; } = Vector2.One;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        float rotation = RotationOverride ?? Rotation;
        Matrix3x2 local =
            Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(X, Y);
        if (Parent is null)
        {
            World = local;
            WorldRotation = rotation;
            WorldScale = new Vector2(ScaleX, ScaleY);
            return;
        }
        World = local * Parent.World;
        WorldRotation = rotation + Parent.WorldRotation;
        WorldScale = new Vector2(ScaleX, ScaleY) * Parent.WorldScale;
    }
}
