/*
 * Follows the names that parts of a skeleton use for each other and reports those that lead
 * nowhere. For each skeleton it first gathers the slot names, then checks bones, slots and
 * attachments, and last the clips, which refer back to bones, slots and declared events. Images
 * are the one reference looked up outside the skeleton, in the content set. Each test asks IsOwn
 * about the value concerned before reporting, which keeps an inherited fault from being repeated
 * for each heir.
 */
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Within a skeleton, bones' parents, slots' bones, attachments' images and what clips key and fire all exist. A fault in what a skeleton inherits is
/// reported once, in the file that wrote it.
/// </summary>
public sealed class SkeletonIntegrityRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var skeleton in content.Skeletons.Values)
        {
            // Collected up front because the clips at the end of the loop name slots; bone names
            // need no such set, as the skeleton offers Bones.
            var slots = new System.Collections.Generic.HashSet<string>();
            foreach (var slot in SkeletonSource.Named(skeleton.Root["slots"]))
                slots.Add(slot.GetString("name")!);
            // A bone without a parent string, such as a root, does not match the pattern and
            // passes. IsOwn is asked about the parent value rather than the bone, as that value is
            // what the fault and its line refer to.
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
            // Attachments are nested two deep, by slot and then by attachment name. One without an
            // image string draws no picture by name and is left alone.
            if (skeleton.Root["attachments"] is { Kind: JsonKind.Object } attachments)
                foreach (var slot in attachments.Members)
                foreach (var attachment in slot.Value.Members)
                    if (
                        attachment.Value["image"] is { Kind: JsonKind.String } image
                        && skeleton.IsOwn(image)
                        && !content.Exists(RefKind.Image, image.Text)
                    )
                        report.Fault(
                            skeleton.File,
                            image.Line,
                            $"{skeleton.Name}: attachment \"{attachment.Name}\" draws \"{image.Text}\", which is no image"
                        );
            // Moves on to the next skeleton, so a check that does not concern clips belongs above
            // this point.
            if (skeleton.Root["clips"] is not { Kind: JsonKind.Object } clips)
                continue;
            // May be null when the skeleton declares no events; each event of its own that a clip
            // fires is then reported.
            var declared = skeleton.Root["events"];
            foreach (var clip in clips.Members)
            {
                // Here the bone's name is the member key, not a value, so IsOwn is asked about the
                // keys stored under it.
                if (clip.Value["bones"] is { Kind: JsonKind.Object } keyedBones)
                    foreach (var keyed in keyedBones.Members)
                        if (skeleton.IsOwn(keyed.Value) && !skeleton.Bones.Contains(keyed.Name))
                            report.Fault(
                                skeleton.File,
                                keyed.Line,
                                $"{skeleton.Name}: clip \"{clip.Name}\" moves the bone \"{keyed.Name}\", which does not exist"
                            );
                // Unlike bones and slots, a clip's events are a list whose entries carry the name
                // inside, so ownership and line come from that name value.
                foreach (var e in SkeletonSource.Named(clip.Value["events"]))
                    if (
                        e["name"] is { } eventName
                        && skeleton.IsOwn(eventName)
                        && declared?[eventName.Text] == null
                    )
                        report.Fault(
                            skeleton.File,
                            eventName.Line,
                            $"{skeleton.Name}: clip \"{clip.Name}\" fires the event \"{eventName.Text}\", which \"events\" does not declare"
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
