using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// A live pose of a <see cref="SkeletonData"/>: bones, slots in draw order, and a tint over the whole. A skeleton
/// nobody sees (a hidden effect playing on under its unit) still advances and has its slots posed at each update,
/// but the bones' pose may be put off: the clips, times and weights it would be worked out from are kept, and the
/// first read or write of a bone works it out from them. Bones start again from the setup pose at every pose, so an
/// update whose bones nobody looked at leaves nothing behind.
/// </summary>
public sealed class Skeleton
{
    private PutOffPose? putOff;

    // A pose of other skeletons' the bones are to stand in, if any, and the one clip, time and weight the bones'
    // pose comes from, while they have not been given it.
    private PoseCache.Entry? taken;
    private int takenVersion;
    private Clip? takenClip;
    private float takenTime;
    private float takenAlpha;

    // Bones whose rotation an override holds; while there is one, the bones' pose is not the clip's alone.
    internal int fixedRotations;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            BoneData b = data.Bones[i];
            Bones[i] = new Bone(this, b, b.Parent is null ? null : Bones[b.Parent.Index]);
        }
        Slots = new Slot[data.Slots.Length];
        for (int i = 0; i < Slots.Length; i++)
            Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index]);
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public Bone[] Bones { get; }

    /// <summary>Slots in draw order, back to front.</summary>
    public Slot[] Slots { get; }

    /// <summary>Multiplies every slot's colour; its alpha fades the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name)
    {
        BoneData? d = Data.FindBone(name);
        return d is null ? null : Bones[d.Index];
    }

    public Slot? FindSlot(string name)
    {
        SlotData? d = Data.FindSlot(name);
        return d is null ? null : Slots[d.Index];
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        Settle();
        BonesToSetupPose();
    }

    internal void BonesToSetupPose()
    {
        foreach (Bone b in Bones)
            b.ToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (Slot s in Slots)
        {
            s.Color = s.Data.Color;
            SetAttachment(s, s.Data.AttachmentName);
        }
    }

    /// <summary>Sets a slot's attachment by name; null or empty clears it. False when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        Slot? slot = FindSlot(slotName);
        return slot is not null && SetAttachment(slot, attachmentName);
    }

    public bool SetAttachment(Slot slot, string? attachmentName)
    {
        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.Attachment = null;
            return true;
        }
        if (
            slot.Attachment is { } current
            && string.Equals(current.Name, attachmentName, StringComparison.Ordinal)
        )
            return true;
        Attachment? a = Data.FindAttachment(slot.Data.Index, attachmentName);
        if (a is null)
            return false;
        slot.Attachment = a;
        return true;
    }

    /// <summary>Works out every bone's skeleton-space transform from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        Settle();
        WorkOutWorld();
    }

    internal void WorkOutWorld()
    {
        foreach (Bone b in Bones)
            b.UpdateWorld();
    }

    /// <summary>Puts the bones' pose off until a bone is next read or written; a pose put off before is dropped.</summary>
    internal void PutOff(PutOffPose pose)
    {
        putOff = pose;
        takenClip = null;
        taken = null;
    }

    /// <summary>Puts the bones' pose off until a bone is next read or written, when it comes from one clip alone.</summary>
    internal void PutOff(Clip clip, float time, float alpha)
    {
        putOff = null;
        taken = null;
        takenClip = clip;
        takenTime = time;
        takenAlpha = alpha;
    }

    /// <summary>The bones are about to be posed in full: a pose put off or taken is no longer needed.</summary>
    internal void DropPutOff()
    {
        putOff = null;
        takenClip = null;
        taken = null;
    }

    /// <summary>
    /// The bones are to stand in a pose another skeleton of the data was worked out to, for this clip, time and
    /// weight; they are given it when one is next read or written.
    /// </summary>
    internal void Take(PoseCache.Entry pose, Clip clip, float time, float alpha)
    {
        putOff = null;
        taken = pose;
        takenVersion = pose.Version;
        takenClip = clip;
        takenTime = time;
        takenAlpha = alpha;
    }

    /// <summary>Works out a pose that was put off, or copies one taken, if there is one.</summary>
    internal void Settle()
    {
        if (putOff is { } pose)
            Pose(pose);
        else if (takenClip is not null)
            BringIn();
    }

    /// <summary>A slot's bone to skeleton space, read from a pose taken when the bones have not been given it yet.</summary>
    internal Matrix3x2 WorldOf(Slot slot) =>
        taken is { } shared && shared.Version == takenVersion
            ? shared.Bones[slot.Data.Bone.Index].World
            : slot.Bone.World;

    // A foe's bar reads its head bone at every frame: read from the pose taken, that leaves the copy of the whole pose
    // into the bones to the first read of anything else, or a write.
    internal Matrix3x2 WorldOf(Bone bone)
    {
        if (taken is { } shared && shared.Version == takenVersion)
            return shared.Bones[bone.Data.Index].World;
        Settle();
        return bone.world;
    }

    private void BringIn()
    {
        PoseCache.Entry? shared = taken;
        Clip clip = takenClip!;
        taken = null;
        takenClip = null;
        if (shared is not null && shared.Version == takenVersion)
        {
            shared.CopyTo(this);
            return;
        }
        // Put off, or taken and written over by a later pose since: the bones are worked out from the clip.
        BonesToSetupPose();
        clip.ApplyBones(this, takenTime, takenAlpha);
        WorkOutWorld();
    }

    private void Pose(PutOffPose pose)
    {
        putOff = null;
        BonesToSetupPose();
        List<PutOffPose.Step> steps = pose.Steps;
        for (int i = 0; i < steps.Count; i++)
            steps[i].Clip.ApplyBones(this, steps[i].Time, steps[i].Alpha);
        WorkOutWorld();
    }
}

/// <summary>The clips, times and weights a skeleton's bones are to be posed from, in the order they apply.</summary>
internal sealed class PutOffPose
{
    internal readonly record struct Step(Clip Clip, float Time, float Alpha);

    internal List<Step> Steps { get; } = new();
}
