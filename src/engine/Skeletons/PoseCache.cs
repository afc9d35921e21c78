using System;
using System.Numerics;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// The last few bone poses worked out for the skeletons of one <see cref="SkeletonData"/>. Bones start again from the
/// setup pose at every pose, so with one play on the skeleton and no rotation fixed on a bone, what they end up at
/// follows from the clip, its time and its weight alone: skeletons that play the same clip at the same time, bit for
/// bit (the falling strikes of one volley, foes that came in together), take the pose worked out for the first of
/// them. A skeleton that takes one keeps a reference to it, which its drawing and its bones' world matrices read, and
/// copies it into its bones only when anything else of one is read or written; should the pose kept have been written
/// over by then, it works its bones out from the clip, time and weight again. Slots are not shared: their colour and
/// attachment carry over from the updates before.
/// </summary>
internal sealed class PoseCache
{
    private const int Size = 8;

    private readonly Entry?[] entries = new Entry?[Size];
    private int next;

    /// <summary>How many poses were taken from here rather than worked out.</summary>
    internal int Taken { get; private set; }

    /// <summary>Gives the skeleton the pose kept for this clip, time and weight; false when none is kept.</summary>
    internal bool TryTake(Skeleton skeleton, Clip clip, float time, float alpha)
    {
        int timeBits = BitConverter.SingleToInt32Bits(time);
        int alphaBits = BitConverter.SingleToInt32Bits(alpha);
        for (int i = 0; i < entries.Length; i++)
        {
            Entry? e = entries[i];
            if (e is null || e.Clip != clip || e.TimeBits != timeBits || e.AlphaBits != alphaBits)
                continue;
            skeleton.Take(e, clip, time, alpha);
            Taken++;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Keeps the pose the skeleton's bones were just worked out to. A pose kept in this same frame is not written
    /// over, since skeletons that took it are still to be drawn; when all are, this one is not kept.
    /// </summary>
    internal void Keep(Skeleton skeleton, Clip clip, float time, float alpha, long frame)
    {
        Bone[] bones = skeleton.Bones;
        Entry? e = null;
        for (int n = 0; n < entries.Length && e is null; n++)
        {
            int i = (next + n) % entries.Length;
            e = entries[i] ??= new Entry(bones.Length);
            if (e.Frame == frame && e.Clip is not null)
                e = null;
            else
                next = (i + 1) % entries.Length;
        }
        if (e is null)
            return;
        e.Version++;
        e.Frame = frame;
        e.Clip = clip;
        e.TimeBits = BitConverter.SingleToInt32Bits(time);
        e.AlphaBits = BitConverter.SingleToInt32Bits(alpha);
        BonePose[] poses = e.Bones;
        for (int b = 0; b < bones.Length; b++)
            poses[b] = new BonePose(bones[b]);
    }

    internal sealed class Entry(int bones)
    {
        internal Clip? Clip;
        internal int TimeBits;
        internal int AlphaBits;
        internal long Frame;

        /// <summary>Counts the poses written here, so that a skeleton can tell its pose from a later one.</summary>
        internal int Version;

        internal readonly BonePose[] Bones = new BonePose[bones];

        internal void CopyTo(Skeleton skeleton)
        {
            Bone[] bones = skeleton.Bones;
            for (int b = 0; b < bones.Length; b++)
                Bones[b].CopyTo(bones[b]);
        }
    }

    internal readonly struct BonePose(Bone b)
    {
        private readonly float x = b.x;
        private readonly float y = b.y;
        private readonly float rotation = b.rotation;
        private readonly float scaleX = b.scaleX;
        private readonly float scaleY = b.scaleY;
        internal readonly Matrix3x2 World = b.world;
        private readonly float worldRotation = b.worldRotation;
        private readonly Vector2 worldScale = b.worldScale;

        internal void CopyTo(Bone b)
        {
            b.x = x;
            b.y = y;
            b.rotation = rotation;
            b.scaleX = scaleX;
            b.scaleY = scaleY;
            b.world = World;
            b.worldRotation = worldRotation;
            b.worldScale = worldScale;
        }
    }
}
