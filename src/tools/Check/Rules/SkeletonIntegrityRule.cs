using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Within a skeleton, bones' parents, slots' bones and what clips key all exist. A fault in what a skeleton inherits is
/// reported once, in the file that wrote it.
/// </summary>
public sealed class SkeletonIntegrityRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var skeleton in content.Skeletons.Values)
        {
            var slots = new System.Collections.Generic.HashSet<string>();
            foreach (var slot in SkeletonSource.Named(skeleton.Root["slots"]))
                slots.Add(slot.GetString("name")!);
            foreach (var bone in SkeletonSource.Named(skeleton.Root["bones"]))
                if (
                    bone["parent"] is { Kind: JsonKind.String } parent
                    && skeleton.IsOwn(parent)
                    && !skeleton.Bones.Contains(parent.Text)
                )
                    report.Fault(
                        skeleton.File,
                        parent.Line,
                        $"{skeleton.Name}: bone \"{bone.GetString("name")}\" has the parent \"{parent.Text}\", which is no bone"
                    );
            foreach (var slot in SkeletonSource.Named(skeleton.Root["slots"]))
                if (
                    slot["bone"] is { Kind: JsonKind.String } bone
                    && skeleton.IsOwn(bone)
                    && !skeleton.Bones.Contains(bone.Text)
                )
                    report.Fault(
                        skeleton.File,
                        bone.Line,
                        $"{skeleton.Name}: slot \"{slot.GetString("name")}\" sits on \"{bone.Text}\", which is no bone"
                    );
            if (skeleton.Root["clips"] is not { Kind: JsonKind.Object } clips)
                continue;
            foreach (var clip in clips.Members)
            {
                if (clip.Value["bones"] is { Kind: JsonKind.Object } keyedBones)
                    foreach (var keyed in keyedBones.Members)
                        if (skeleton.IsOwn(keyed.Value) && !skeleton.Bones.Contains(keyed.Name))
                            report.Fault(
                                skeleton.File,
                                keyed.Line,
                                $"{skeleton.Name}: clip \"{clip.Name}\" moves the bone \"{keyed.Name}\", which does not exist"
                            );
                if (clip.Value["slots"] is { Kind: JsonKind.Object } keyedSlots)
                    foreach (var keyed in keyedSlots.Members)
                        if (skeleton.IsOwn(keyed.Value) && !slots.Contains(keyed.Name))
                            report.Fault(
                                skeleton.File,
                                keyed.Line,
                                $"{skeleton.Name}: clip \"{clip.Name}\" keys the slot \"{keyed.Name}\", which does not exist"
                            );
            }
        }
    }
}
