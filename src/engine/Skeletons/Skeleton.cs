using System;

namespace Zenthra.Engine.Skeletons;

/// <summary>A live pose of a <see cref="SkeletonData"/>: bones, slots in draw order, and a tint over the whole.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            BoneData b = data.Bones[i];
            Bones[i] = new Bone(b, b.Parent is null ? null : Bones[b.Parent.Index]);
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
        foreach (Bone b in Bones)
            b.SetToSetupPose();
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
        foreach (Bone b in Bones)
            b.UpdateWorld();
    }
}
