using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Skeletons;

/// <summary>Everything shared by the skeletons of one name at one scale: bones, slots, attachments, events and clips.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public SkeletonData(string name, float scale, BoneData[] bones, SlotData[] slots)
    {
        Name = name;
        Scale = scale;
        Bones = bones;
        Slots = slots;
        foreach (BoneData b in bones)
            bonesByName[b.Name] = b;
        foreach (SlotData s in slots)
            slotsByName[s.Name] = s;
    }

    public string Name { get; }

    /// <summary>Units per authored pixel (0.01 puts the art at 100 pixels a unit).</summary>
    public float Scale { get; }

    /// <summary>Bones, each after its parent; the first is the root.</summary>
    public BoneData[] Bones { get; }

    /// <summary>Slots in setup draw order, back to front.</summary>
    public SlotData[] Slots { get; }

    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>Bone poses worked out lately for this data's skeletons, for others at the same clip time to take.</summary>
    internal PoseCache Poses { get; } = new();

    public Dictionary<string, EventData> Events { get; } = new(StringComparer.Ordinal);

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public Clip? FindClip(string name) => clips.GetValueOrDefault(name);

    public Attachment? FindAttachment(int slot, string name) =>
        attachments.GetValueOrDefault((slot, name));

    public void AddClip(Clip clip) => clips[clip.Name] = clip;

    public void AddAttachment(int slot, Attachment attachment) =>
        attachments[(slot, attachment.Name)] = attachment;
}
