using System;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// The last few bone poses worked out for the skeletons of one <see cref="SkeletonData"/>. Bones start again from the
/// setup pose at every pose, so with one play on the skeleton and no rotation fixed on a bone, what they end up at
/// follows from the clip, its time and its weight alone: skeletons that play the same clip at the same time, bit for
/// bit (the falling strikes of one volley, foes that came in together), take the bones worked out for the first of
/// them instead of working them out again. Slots are not shared: their colour and attachment carry over from the
/// updates before.
/// </summary>
internal sealed class PoseCache
{
    private const int Size = 8;

    private readonly Entry[] entries = new Entry[Size];
    private int next;

    /// <summary>How many poses were taken from here rather than worked out.</summary>
    internal int Taken { get; private set; }

    /// <summary>Gives the skeleton's bones the pose kept for this clip, time and weight; false when none is kept.</summary>
    internal bool TryCopy(Skeleton skeleton, Clip clip, float time, float alpha)
    {
        int timeBits = BitConverter.SingleToInt32Bits(time);
        int alphaBits = BitConverter.SingleToInt32Bits(alpha);
        for (int i = 0; i < entries.Length; i++)
        {
            Entry? e = entries[i];
            if (e is null || e.Clip != clip || e.TimeBits != timeBits || e.AlphaBits != alphaBits)
                continue;
            Bone[] bones = skeleton.Bones;
            BonePose[] poses = e.Bones;
            for (int b = 0; b < bones.Length; b++)
                poses[b].CopyTo(bones[b]);
            Taken++;
            return true;
        }
        return false;
    }

    /// <summary>Keeps the pose the skeleton's bones were just worked out to, over the oldest one kept.</summary>
    internal void Keep(Skeleton skeleton, Clip clip, float time, float alpha)
    {
        Bone[] bones = skeleton.Bones;
        Entry e = entries[next] ??= new Entry(bones.Length);
        next = (next + 1) % entries.Length;
        e.Clip = clip;
        e.TimeBits = BitConverter.SingleToInt32Bits(time);
        e.AlphaBits = BitConverter.SingleToInt32Bits(alpha);
        BonePose[] poses = e.Bones;
        for (int b = 0; b < bones.Length; b++)
            poses[b] = new BonePose(bones[b]);
    }

    private sealed class Entry(int bones)
    {
        internal Clip? Clip;
        internal int TimeBits;
        internal int AlphaBits;
        internal readonly BonePose[] Bones = new BonePose[bones];
    }

    private readonly struct BonePose(Bone b)
    {
        private readonly float x = b.x;
        private readonly float y = b.y;
        private readonly float rotation = b.rotation;
        private readonly float scaleX = b.scaleX;
        private readonly float scaleY = b.scaleY;
        private readonly Matrix3x2 world = b.world;
        private readonly float worldRotation = b.worldRotation;
        private readonly Vector2 worldScale = b.worldScale;

        internal void CopyTo(Bone b)
        {
            b.x = x;
            b.y = y;
            b.rotation = rotation;
            b.scaleX = scaleX;
            b.scaleY = scaleY;
            b.world = world;
            b.worldRotation = worldRotation;
            b.worldScale = worldScale;
        }
    }
}
