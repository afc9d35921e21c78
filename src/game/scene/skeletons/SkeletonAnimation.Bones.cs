using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.UIToolkit;

namespace Zenthra.Scene.Skeletons;

// Bone queries in other spaces, bone aiming, and where attachments sit.
public partial class SkeletonAnimation
{
    /// <summary>An optional sorting group that <see cref="enableSort"/> switches; nothing attaches one by default.</summary>
    public Component? sortingGroup;

    public Vector2 getBonePosition(UIObject target, string boneName) =>
        getBonePosition(target, getBoneByName(boneName));

    /// <summary>The bone's position in a UI object's pixels; a missing bone stands at the skeleton's origin.</summary>
    public Vector2 getBonePosition(UIObject target, Bone? bone)
    {
        Vector2 p = bone?.WorldPosition ?? Vector2.Zero;
        // Shown in a window, the skeleton is drawn in its graph's space, y up.
        if (graph is UIObject shownIn && !shownIn.IsDisposed)
        {
            SKPoint g = shownIn.LocalToGlobal(p.X, -p.Y);
            SKPoint l = target.GlobalToLocal(g);
            return new Vector2(l.X, l.Y);
        }
        Vector2 w = Transform.TransformPoint(p);
        return UIToolkitConvert.convertToNodeSpace(target, new Vector3(w, 0f));
    }

    public Vector2 getAbsBoneScale(string name)
    {
        Bone? bone = getBoneByName(name);
        return bone == null
            ? Vector2.Zero
            : new Vector2(MathF.Abs(bone.ScaleX), MathF.Abs(bone.ScaleY));
    }

    public float getBoneRotation(string name) => getBoneRotation(getBoneByName(name));

    /// <summary>The bone's local rotation plus those of all its ancestors, in degrees; 0 for none.</summary>
    public float getBoneRotation(Bone? bone)
    {
        float r = 0f;
        for (Bone? b = bone; b != null; b = b.Parent)
            r += b.Rotation;
        return r;
    }

    public void setBoneRotation(Bone bone, float angle) => bone.Rotation = angle;

    /// <summary>
    /// How far up (positive) or down a bone must turn to aim at a point given in the space of the target's parent:
    /// 90 straight above, 0 level on either side, -90 below; clamped to the range.
    /// </summary>
    public float getBoneRotationByITargetNode(
        Bone bone,
        INode targetNode,
        Vector2 targetPos,
        float minAngle,
        float maxAngle
    )
    {
        INode? holder = targetNode.parent;
        Vector2 w = holder != null ? holder.convertToWorldSpace(targetPos) : targetPos;
        return aimAngle(bone, w, minAngle, maxAngle);
    }

    public void setBoneRotationByITargetNode(
        Bone bone,
        INode targetNode,
        Vector2 targetPos,
        float minAngle,
        float maxAngle
    ) =>
        bone.Rotation = getBoneRotationByITargetNode(
            bone,
            targetNode,
            targetPos,
            minAngle,
            maxAngle
        );

    /// <summary>The same aim at a point in the UI pixels of the target's parent, turned the UI's way (negated).</summary>
    public float getBoneRotationByTargetNode(
        Bone bone,
        UIObject targetNode,
        Vector2 targetPos,
        float minAngle,
        float maxAngle
    )
    {
        UIObject space = (UIObject?)targetNode.Parent ?? targetNode;
        Vector2 w = UIToolkitConvert.convertToWorldSpace(space, new Vector3(targetPos, 0f));
        return -aimAngle(bone, w, minAngle, maxAngle);
    }

    public void setBoneRotationByTargetNode(
        Bone bone,
        UIObject targetNode,
        Vector2 targetPos,
        float minAngle,
        float maxAngle
    ) =>
        bone.Rotation = getBoneRotationByTargetNode(
            bone,
            targetNode,
            targetPos,
            minAngle,
            maxAngle
        );

    private float aimAngle(Bone bone, Vector2 world, float minAngle, float maxAngle)
    {
        Vector3 t = TransformConvert.convertToNodeSpace(Transform, world.X, world.Y);
        Vector2 b = bone.WorldPosition;
        float a = Vector2Convert.radian(b, new Vector2(t.X, t.Y));
        Vector2 p = b + new Vector2(MathF.Cos(a), MathF.Sin(a));
        float angle = FloatConvert.toAngle(
            Vector2Convert.radian(b, MathF.Cos(FC.PI_2), MathF.Sin(FC.PI_2), p)
        );
        float r = 90f - angle;
        return r > maxAngle ? maxAngle
            : r < minAngle ? minAngle
            : r;
    }

    /// <summary>Where a region attachment's centre sits in the skeleton's space.</summary>
    public Vector3 getRegionAttachmentPosition(Slot slot)
    {
        Attachment a = slot.Attachment is { Kind: AttachmentKind.Region } region
            ? region
            : throw new ArgumentException($"slot {slot.Name} holds no region", nameof(slot));
        Vector2 local = a.Placement.Translation;
        Vector2 w = Vector2.Transform(local, slot.Bone.World);
        return new Vector3(w, 0f);
    }

    /// <summary>The centre of a mesh attachment's bounds in the skeleton's space; the origin for an empty mesh.</summary>
    public Vector3 getMeshAttachmentPosition(Slot slot)
    {
        Attachment a = slot.Attachment is { Kind: AttachmentKind.Mesh } mesh
            ? mesh
            : throw new ArgumentException($"slot {slot.Name} holds no mesh", nameof(slot));
        if (a.Points.Length == 0)
            return Vector3.Zero;
        Span<Vector2> world =
            a.Points.Length <= 64
                ? stackalloc Vector2[a.Points.Length]
                : new Vector2[a.Points.Length];
        slot.GetPoints(world);
        Vector2 min = world[0];
        Vector2 max = world[0];
        foreach (Vector2 v in world)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        Vector2 c = (min + max) * 0.5f;
        return new Vector3(c, 0f);
    }
}
