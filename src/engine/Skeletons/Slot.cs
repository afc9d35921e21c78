using System;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>A slot of a live skeleton: its colour and current attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Bone Bone { get; }

    public Color Color { get; set; } = Color.White;

    public Attachment? Attachment { get; internal set; }

    /// <summary>
    /// Writes the current attachment's points (a region's four corners, a box's polygon) in skeleton space;
    /// returns how many, 0 without an attachment or when <paramref name="into"/> is too short.
    /// </summary>
    public int GetPoints(Span<Vector2> into)
    {
        Attachment? a = Attachment;
        if (a is null || into.Length < a.Points.Length)
            return 0;
        Matrix3x2 m = Bone.World;
        for (int i = 0; i < a.Points.Length; i++)
            into[i] = Vector2.Transform(a.Points[i], m);
        return a.Points.Length;
    }
}
