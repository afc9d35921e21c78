namespace Zenthra.Engine.Skeletons;

/// <summary>A slot's setup: the bone it hangs on, its colour and its attachment. Slots draw in their listed order.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public Color Color { get; init; } = Color.White;
    public string? AttachmentName { get; init; }
}
