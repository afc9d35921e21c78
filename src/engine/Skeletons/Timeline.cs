namespace Zenthra.Engine.Skeletons;

/// <summary>One keyed property of one bone or slot in a clip.</summary>
public sealed class Timeline(TimelineKind kind, int target, KeyTrack keys, string?[]? names = null)
{
    public TimelineKind Kind { get; } = kind;

    /// <summary>Bone index for bone kinds, slot index for slot kinds.</summary>
    public int Target { get; } = target;

    public KeyTrack Keys { get; } = keys;

    /// <summary>Attachment names per key (attachment timelines).</summary>
    public string?[]? Names { get; } = names;

    internal bool PosesBone { get; } =
        kind is TimelineKind.Rotate or TimelineKind.Translate or TimelineKind.Scale;

    /// <summary>Mixes the keyed value at <paramref name="time"/> into the pose with weight <paramref name="alpha"/>.</summary>
    internal void Apply(Skeleton skeleton, float time, float alpha)
    {
        switch (Kind)
        {
            case TimelineKind.Rotate:
            {
                Bone b = skeleton.Bones[Target];
                float to = b.Data.Rotation + Keys.Evaluate(time, 0);
                b.rotation += (to - b.rotation) * alpha;
                break;
            }
            case TimelineKind.Translate:
            {
                Bone b = skeleton.Bones[Target];
                b.x += (b.Data.X + Keys.Evaluate(time, 0) - b.x) * alpha;
                b.y += (b.Data.Y + Keys.Evaluate(time, 1) - b.y) * alpha;
                break;
            }
            case TimelineKind.Scale:
            {
                Bone b = skeleton.Bones[Target];
                b.scaleX += (b.Data.ScaleX * Keys.Evaluate(time, 0) - b.scaleX) * alpha;
                b.scaleY += (b.Data.ScaleY * Keys.Evaluate(time, 1) - b.scaleY) * alpha;
                break;
            }
            case TimelineKind.Color:
            {
                Slot s = skeleton.Slots[Target];
                var keyed = new Color(
                    Keys.Evaluate(time, 0),
                    Keys.Evaluate(time, 1),
                    Keys.Evaluate(time, 2),
                    Keys.Evaluate(time, 3)
                );
                s.Color = alpha >= 1f ? keyed : Color.Lerp(s.Color, keyed, alpha);
                break;
            }
            case TimelineKind.Attachment:
            {
                // Attachments do not blend: the track that weighs at least half decides.
                if (alpha < 0.5f)
                    break;
                int i = Keys.Segment(time);
                if (i < 0)
                    break;
                skeleton.SetAttachment(skeleton.Slots[Target], Names![i]);
                break;
            }
        }
    }
}
