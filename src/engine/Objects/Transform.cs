using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Engine.Objects;

/// <summary>
/// A 2D affine transform in a tree: local position (units), rotation (degrees, counter-clockwise) and scale. A negative
/// scale mirrors; a zero scale is allowed and makes inverse conversions fall back rather than throw.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Told each time this transform's own position, rotation or scale is written (not when an ancestor moves).</summary>
    public ITransformWatcher? Watcher { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!Same(localPosition, value))
            {
                localPosition = value;
                MarkDirty();
            }
            Watcher?.LocalChanged(this);
        }
    }

    /// <summary>Local rotation in degrees, as written.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (!Same(localRotation, value))
            {
                localRotation = value;
                MarkDirty();
            }
            Watcher?.LocalChanged(this);
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (!Same(localScale, value))
            {
                localScale = value;
                MarkDirty();
            }
            Watcher?.LocalChanged(this);
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale)
        * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(localPosition);

    /// <summary>Local to world (row vectors: world = local point * matrix).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Sum of the local rotations up to the root, in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : localRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the local scales up to the root (signs included).</summary>
    public Vector2 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Rotation normalised into -180..180 degrees.</summary>
    public float LocalRotationNormalized
    {
        get
        {
            float r = localRotation % 360f;
            if (r > 180f)
                r -= 360f;
            else if (r < -180f)
                r += 360f;
            return r;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    /// <summary>World point to local. Under a zero scale the lost axis reads 0 instead of throwing.</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Vector2.Transform(worldPoint, Inverse(WorldMatrix));

    public Vector2 InverseTransformDirection(Vector2 worldDirection) =>
        Vector2.TransformNormal(worldDirection, Inverse(WorldMatrix));

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
            return;
        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException(
                    "A transform cannot become its own descendant."
                );
        }
        Vector2 worldPos = Position;
        float worldRot = Rotation;
        Vector2 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.RemoveReference(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.ParentSet();
        if (worldPositionStays)
        {
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
            Vector2 ps = parent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(
                ps.X == 0f ? worldScale.X : worldScale.X / ps.X,
                ps.Y == 0f ? worldScale.Y : worldScale.Y / ps.Y
            );
        }
        MarkDirty();
        if (worldPositionStays)
            Watcher?.LocalChanged(this);
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>Moves this transform to the given place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.RemoveReference(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOfReference(this) ?? 0;

    /// <summary>The child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform child in children)
        {
            if (child.GameObject.Name == name)
                return child;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    internal void CopyLocal(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
        Watcher?.LocalChanged(this);
    }

    // A world matrix is worked out only through its parent's, which cleans the parent first, and a transform put
    // under a parent is marked at once: so nothing clean hangs under a dirty transform, and a transform already dirty
    // has nothing to mark below it. A unit moved every frame no longer walks its whole subtree again for each write.
    private void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    // A write of the value a transform already holds changes no matrix, so it marks nothing: a unit standing still,
    // or a mark put at the same place every frame, no longer marks its whole subtree for its world matrices to be
    // worked out again. The watcher still hears of it. Compared bit for bit, so that -0 over 0, or another NaN,
    // still counts as a change.
    private static bool Same(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static Matrix3x2 Inverse(Matrix3x2 m)
    {
        if (Matrix3x2.Invert(m, out Matrix3x2 inverse))
            return inverse;
        // A zero scale collapses an axis: invert what is left and read the lost axis as 0.
        float ax = m.M11 * m.M11 + m.M12 * m.M12;
        float ay = m.M21 * m.M21 + m.M22 * m.M22;
        var pseudo = new Matrix3x2(
            ax == 0f ? 0f : m.M11 / ax,
            ay == 0f ? 0f : m.M21 / ay,
            ax == 0f ? 0f : m.M12 / ax,
            ay == 0f ? 0f : m.M22 / ay,
            0f,
            0f
        );
        Vector2 t = Vector2.TransformNormal(m.Translation, pseudo);
        pseudo.M31 = -t.X;
        pseudo.M32 = -t.Y;
        return pseudo;
    }
}

/// <summary>Hears of the writes to one transform's own position, rotation and scale.</summary>
public interface ITransformWatcher
{
    void LocalChanged(Transform transform);
}
