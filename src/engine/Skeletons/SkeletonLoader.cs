/*
 * Turns skeleton JSON into a SkeletonData whose names are resolved to indices and whose lengths
 * are in engine units. Parse guards the whole run, so malformed input surfaces as a
 * FormatException, the one exception SkeletonLibrary.GetData catches. Read works in dependency
 * order: bones, slots, then the SkeletonData itself, then attachments, events and clips, since
 * each stage looks up names the earlier ones registered. ReadClip hands each timeline to a reader
 * that packs its keys into flat arrays. The small helpers at the end decide what an absent, null
 * or wrongly typed property means, so a change to one of them reaches every stage that reads
 * through it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// Reads skeleton data from JSON: the files the content build writes from content/skeletons/*.json once it has
/// resolved which skeleton extends which. Lengths are authored in pixels (y up) and multiplied by the scale given
/// here (0.01 puts the art at 100 pixels a unit); angles are degrees, counter-clockwise; colours "RRGGBB" or "RRGGBBAA".
/// <code>
/// {
///   "bones": [                      // parents before children; the first bone is the root
///     { "name": "root" },
///     { "name": "arm", "parent": "root", "x": 10, "y": 40, "rotation": 0, "scaleX": 1, "scaleY": 1, "length": 30 }
///   ],
///   "slots": [                      // draw order, back to front
///     { "name": "arm", "bone": "arm", "attachment": "arm", "color": "ffffff" }
///   ],
///   "attachments": {                // by slot, then by attachment name
///     "arm": {
///       "arm":    { "type": "region", "image": "ui://Figures/arm", "x": 0, "y": 0, "rotation": 0,
///                   "scaleX": 1, "scaleY": 1, "width": 24, "height": 60, "color": "ffffff" },
///       "hitbox": { "type": "box", "points": [ -10, -10, 10, -10, 10, 10, -10, 10 ] },
///       "cloth":  { "type": "mesh", "image": "ui://Figures/cloth", "vertices": [ 0, 0, 20, 0, 0, 20 ],
///                   "uvs": [ 0, 1, 1, 1, 0, 0 ], "triangles": [ 0, 1, 2 ], "color": "ffffff" }
///     }
///   },
///   "events": { "hit": { "int": 0, "float": 0, "string": "" } },
///   "clips": {
///     "attack": {
///       "duration": 0.8,            // authored length; the last key's time when absent
///       "bones": { "arm": {
///         "rotate":    [ { "time": 0, "angle": 0, "curve": "OutQuad" }, { "time": 0.2, "angle": 90 } ],
///         "translate": [ { "time": 0, "x": 0, "y": 0 } ],
///         "scale":     [ { "time": 0, "x": 1, "y": 1, "curve": "stepped" } ] } },
///       "slots": { "arm": {
///         "color":      [ { "time": 0, "color": "ffffffff" } ],
///         "attachment": [ { "time": 0.1, "name": "hitbox" }, { "time": 0.5, "name": null } ] } },
///       "events": [ { "time": 0.3, "name": "hit", "int": 2, "float": 0.5, "string": "heavy" } ]
///     }
///   }
/// }
/// </code>
/// Rotate keys add to the setup rotation, translate keys to the setup position, scale keys multiply the setup scale;
/// colour and attachment keys are absolute. A key's "curve" shapes the way to the next key: "linear" (the default),
/// "stepped", or the name of an ease such as "InOutSine".
/// </summary>
public static class SkeletonLoader
{
    /// <summary>Parses skeleton data; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static SkeletonData Parse(string name, ReadOnlySpan<byte> json, float scale)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json.ToArray());
            // The document is disposed when this returns, so the result may keep strings, numbers
            // and arrays copied out of it but no JsonElement.
            return Read(name, doc.RootElement, scale);
        }
        catch (JsonException e)
        {
            throw new FormatException($"invalid JSON: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            // JsonElement throws InvalidOperationException when a value has the wrong kind, for
            // example when "clips" holds an array and EnumerateObject is called on it. Turning it
            // into a FormatException here spares the readers below a kind check before each call.
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>
    /// Builds the data in one pass over each section. "bones" and "slots" must be present as
    /// arrays; "attachments", "events" and "clips" may be left out, but must be objects when they
    /// are there.
    /// </summary>
    private static SkeletonData Read(string name, JsonElement root, float scale)
    {
        var bones = new List<BoneData>();
        // Holds only the bones read so far, which is what enforces parents before children.
        var boneIndex = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        foreach (JsonElement b in Array(root, "bones"))
        {
            string boneName = Text(b, "name") ?? throw new FormatException("a bone has no name");
            BoneData? parent = null;
            string? parentName = Text(b, "parent");
            // A bone is registered only after this check, so a bone naming itself as parent fails
            // too, and the first bone can name no parent at all. This order lets world transforms
            // be worked out in one forward pass.
            if (parentName is not null && !boneIndex.TryGetValue(parentName, out parent))
                throw new FormatException(
                    $"bone '{boneName}' names parent '{parentName}' before it is defined"
                );
            // Slots and timelines refer to bones by name, so a second bone of the same name would
            // make those references ambiguous.
            if (boneIndex.ContainsKey(boneName))
                throw new FormatException($"bone '{boneName}' is defined twice");
            // The index is the bone's position in the list and is what timelines store. Only
            // lengths take the scale: "x": 10 at 0.01 becomes 0.1, while rotation stays in degrees
            // and the scale factors stay ratios that default to 1.
            var boneData = new BoneData(bones.Count, boneName, parent)
            {
                X = Number(b, "x") * scale,
                Y = Number(b, "y") * scale,
                Rotation = Number(b, "rotation"),
                ScaleX = Number(b, "scaleX", 1f),
                ScaleY = Number(b, "scaleY", 1f),
                Length = Number(b, "length") * scale,
            };
            bones.Add(boneData);
            boneIndex[boneName] = boneData;
        }
        // An absent "bones" has already thrown in Array; this catches one that is present but
        // empty, which would leave no root.
        if (bones.Count == 0)
            throw new FormatException("the skeleton has no bones");

        var slots = new List<SlotData>();
        foreach (JsonElement s in Array(root, "slots"))
        {
            string slotName = Text(s, "name") ?? throw new FormatException("a slot has no name");
            string boneName = Text(s, "bone")
                ?? throw new FormatException($"slot '{slotName}' has no bone");
            if (!boneIndex.TryGetValue(boneName, out BoneData? bone))
                throw new FormatException($"slot '{slotName}' names missing bone '{boneName}'");
            // List position becomes both the slot's index and its place in the draw order. The
            // setup attachment is kept as a name, because attachments are read further down.
            slots.Add(
                new SlotData(slots.Count, slotName, bone)
                {
                    Color = ColorOf(s, "color"),
                    AttachmentName = Text(s, "attachment"),
                }
            );
        }

        // Created before the remaining sections because its constructor builds the name lookups
        // they use, and they add their results straight into it.
        var data = new SkeletonData(name, scale, bones.ToArray(), slots.ToArray());
        if (root.TryGetProperty("attachments", out JsonElement attachments))
        {
            foreach (JsonProperty slotEntry in attachments.EnumerateObject())
            {
                // Attachments are keyed by slot index and name, so two slots can each have an
                // attachment called "arm" without clashing.
                SlotData slot = data.FindSlot(slotEntry.Name)
                    ?? throw new FormatException(
                        $"attachments name missing slot '{slotEntry.Name}'"
                    );
                foreach (JsonProperty a in slotEntry.Value.EnumerateObject())
                    data.AddAttachment(slot.Index, ReadAttachment(a.Name, a.Value, scale));
            }
        }
        if (root.TryGetProperty("events", out JsonElement events))
        {
            foreach (JsonProperty e in events.EnumerateObject())
            {
                // These values are defaults that an event key in a clip can override. Numbers are
                // read as floats, so the cast drops any fraction: 2.9 becomes 2.
                data.Events[e.Name] = new EventData(e.Name)
                {
                    Int = (int)Number(e.Value, "int"),
                    Float = Number(e.Value, "float"),
                    String = Text(e.Value, "string"),
                };
            }
        }
        // Read last, since clips look up bones and slots by name and take the default values of
        // the events above.
        if (root.TryGetProperty("clips", out JsonElement clips))
        {
            foreach (JsonProperty c in clips.EnumerateObject())
                data.AddClip(ReadClip(data, c.Name, c.Value, scale));
        }
        return data;
    }

    /// <summary>
    /// Builds one attachment, with its points already scaled to units. Boxes carry points only and
    /// are skipped when drawing; regions and meshes must name an image.
    /// </summary>
    private static Attachment ReadAttachment(string name, JsonElement a, float scale)
    {
        // An entry without a type counts as a region, so plain pictures need not state it.
        string type = Text(a, "type") ?? "region";
        switch (type)
        {
            case "region":
            {
                // The size is scaled here and the offset below, but not the placement's own scaleX
                // and scaleY, or the scale would count twice. A width of 24 at 0.01 gives 0.24
                // units, and the renderer stretches the image to that size whatever its pixel
                // dimensions.
                float w = Number(a, "width") * scale;
                float h = Number(a, "height") * scale;
                Matrix3x2 placement = Attachment.MakePlacement(
                    Number(a, "x") * scale,
                    Number(a, "y") * scale,
                    Number(a, "rotation"),
                    Number(a, "scaleX", 1f),
                    Number(a, "scaleY", 1f)
                );
                return new Attachment(
                    name,
                    AttachmentKind.Region,
                    Attachment.RegionCorners(w, h, placement)
                )
                {
                    Image = Text(a, "image")
                        ?? throw new FormatException($"region '{name}' has no image"),
                    Width = w,
                    Height = h,
                    Placement = placement,
                    Color = ColorOf(a, "color"),
                };
            }
            case "box":
            {
                float[] p = Floats(a, "points");
                // Three corners are the least that enclose an area, hence six numbers; an odd
                // count would leave an x without its y.
                if (p.Length < 6 || p.Length % 2 != 0)
                    throw new FormatException($"box '{name}' needs at least three x, y pairs");
                var points = new Vector2[p.Length / 2];
                // Pairs are interleaved, so point 1 comes from p[2] and p[3]; both parts take the
                // scale.
                for (int i = 0; i < points.Length; i++)
                    points[i] = new Vector2(p[i * 2], p[i * 2 + 1]) * scale;
                return new Attachment(name, AttachmentKind.Box, points);
            }
            case "mesh":
            {
                float[] v = Floats(a, "vertices");
                float[] uv = Floats(a, "uvs");
                float[] tri = Floats(a, "triangles");
                // Comparing the lengths is enough to pair them: 6 vertex numbers and 6 uv numbers
                // make 3 vertices with one uv each. A mesh with no vertices and no triangles
                // passes, and DrawMesh returns early for it.
                if (v.Length % 2 != 0 || uv.Length != v.Length)
                    throw new FormatException(
                        $"mesh '{name}' needs one u, v pair for each x, y pair"
                    );
                if (tri.Length % 3 != 0)
                    throw new FormatException($"mesh '{name}' needs whole triangles");
                int count = v.Length / 2;
                var points = new Vector2[count];
                var uvs = new Vector2[count];
                for (int i = 0; i < count; i++)
                {
                    // Vertices are lengths and take the scale; uvs are positions within the image
                    // and must stay as authored.
                    points[i] = new Vector2(v[i * 2], v[i * 2 + 1]) * scale;
                    uvs[i] = new Vector2(uv[i * 2], uv[i * 2 + 1]);
                }
                var triangles = new ushort[tri.Length];
                for (int i = 0; i < tri.Length; i++)
                {
                    int index = (int)tri[i];
                    // Checked at load so that a bad index is reported with the mesh's name instead
                    // of reaching the draw call. With 3 vertices, 0 to 2 pass and 3 throws.
                    if (index < 0 || index >= count)
                        throw new FormatException($"mesh '{name}' names vertex {index} of {count}");
                    triangles[i] = (ushort)index;
                }
                return new Attachment(name, AttachmentKind.Mesh, points)
                {
                    Image = Text(a, "image")
                        ?? throw new FormatException($"mesh '{name}' has no image"),
                    Uvs = uvs,
                    Triangles = triangles,
                    Color = ColorOf(a, "color"),
                };
            }
            default:
                throw new FormatException($"attachment '{name}' has unknown type '{type}'");
        }
    }

    /// <summary>
    /// Collects the clip's timelines and event keys, resolving bone and slot names to indices, and
    /// tracks the latest key time in case no duration is authored.
    /// </summary>
    private static Clip ReadClip(SkeletonData data, string name, JsonElement c, float scale)
    {
        var timelines = new List<Timeline>();
        // Starts at zero, so a clip with neither keys nor a duration has length 0.
        float last = 0f;
        if (c.TryGetProperty("bones", out JsonElement bones))
        {
            foreach (JsonProperty b in bones.EnumerateObject())
            {
                BoneData bone = data.FindBone(b.Name)
                    ?? throw new FormatException($"clip '{name}' keys missing bone '{b.Name}'");
                // The property name selects the kind, the fields to read from each key and their
                // factor. Only translate keys are lengths, so only they are multiplied by the
                // scale; an unknown name throws, which exposes a misspelt timeline.
                foreach (JsonProperty t in b.Value.EnumerateObject())
                {
                    (TimelineKind kind, string[] fields, float factor) = t.Name switch
                    {
                        "rotate" => (TimelineKind.Rotate, new[] { "angle" }, 1f),
                        "translate" => (TimelineKind.Translate, new[] { "x", "y" }, scale),
                        "scale" => (TimelineKind.Scale, new[] { "x", "y" }, 1f),
                        _ => throw new FormatException(
                            $"clip '{name}' has unknown bone timeline '{t.Name}'"
                        ),
                    };
                    // A field left out of a key must change nothing. Scale keys multiply the setup
                    // scale, so theirs is 1; rotate and translate keys add, so theirs is 0.
                    float fallback = kind == TimelineKind.Scale ? 1f : 0f;
                    KeyTrack keys = ReadKeys(t.Value, fields, fallback, factor, name);
                    last = MathF.Max(last, keys.LastTime);
                    timelines.Add(new Timeline(kind, bone.Index, keys));
                }
            }
        }
        if (c.TryGetProperty("slots", out JsonElement slots))
        {
            foreach (JsonProperty s in slots.EnumerateObject())
            {
                SlotData slot = data.FindSlot(s.Name)
                    ?? throw new FormatException($"clip '{name}' keys missing slot '{s.Name}'");
                foreach (JsonProperty t in s.Value.EnumerateObject())
                {
                    // Slot timelines take no scale, because colours and attachment names are not
                    // lengths.
                    Timeline timeline = t.Name switch
                    {
                        "color" => ColorTimeline(t.Value, slot.Index, name),
                        "attachment" => AttachmentTimeline(t.Value, slot.Index),
                        _ => throw new FormatException(
                            $"clip '{name}' has unknown slot timeline '{t.Name}'"
                        ),
                    };
                    last = MathF.Max(last, timeline.Keys.LastTime);
                    timelines.Add(timeline);
                }
            }
        }
        var keysOut = new List<SkeletonEvent>();
        if (c.TryGetProperty("events", out JsonElement events))
        {
            foreach (JsonElement e in events.EnumerateArray())
            {
                string eventName = Text(e, "name")
                    ?? throw new FormatException($"clip '{name}' has an event key without a name");
                // An event used without being declared is added to the shared table with default
                // values, so later clips keying the same name get the same EventData.
                EventData ed = data.Events.GetValueOrDefault(eventName)
                    ?? (data.Events[eventName] = new EventData(eventName));
                float time = Number(e, "time");
                // Presence is tested separately so that an authored 0 can override a default: with
                // a default of 3, "int": 0 gives 0 and an absent "int" gives 3. For the string, an
                // absent or null value takes the default, while an empty one is kept.
                keysOut.Add(
                    new SkeletonEvent(ed, time)
                    {
                        Int = e.TryGetProperty("int", out _) ? (int)Number(e, "int") : ed.Int,
                        Float = e.TryGetProperty("float", out _) ? Number(e, "float") : ed.Float,
                        String = Text(e, "string") ?? ed.String,
                    }
                );
                last = MathF.Max(last, time);
            }
        }
        // Event keys may be authored in any order and are sorted here, whereas rotate, translate,
        // scale and colour keys out of order are rejected. The sort is not stable, so don't rely
        // on the order of events that share a time.
        keysOut.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        // An authored duration wins over the key times, so a clip can hold its final pose: with
        // the last key at 0.5 and a duration of 0.8, it lasts 0.8.
        float duration = c.TryGetProperty("duration", out _) ? Number(c, "duration") : last;
        return new Clip(name, duration, timelines.ToArray(), keysOut.ToArray());
    }

    /// <summary>
    /// Reads the numeric timelines of bones. Values are packed key after key, so field f of key i
    /// sits at i * fields.Length + f: for translate, the y of key 1 is at 1 * 2 + 1 = 3.
    /// </summary>
    private static KeyTrack ReadKeys(
        JsonElement array,
        string[] fields,
        float fallback,
        float factor,
        string clip
    )
    {
        int n = array.GetArrayLength();
        if (n == 0)
            throw new FormatException($"clip '{clip}' has a timeline without keys");
        var times = new float[n];
        var values = new float[n * fields.Length];
        var curves = new Curve[n];
        int i = 0;
        foreach (JsonElement k in array.EnumerateArray())
        {
            times[i] = Number(k, "time");
            for (int f = 0; f < fields.Length; f++)
                values[i * fields.Length + f] = Number(k, fields[f], fallback) * factor;
            // The curve belongs to the stretch from this key to the next one.
            curves[i] = CurveOf(k);
            i++;
        }
        CheckSorted(times, clip);
        return new KeyTrack(times, values, curves);
    }

    /// <summary>
    /// Separate from ReadKeys because one text field expands to four numbers. Each key takes four
    /// places in the order R, G, B, A, so the alpha of key 1 is at index 7. A key without a colour
    /// counts as opaque white.
    /// </summary>
    private static Timeline ColorTimeline(JsonElement array, int slot, string clip)
    {
        int n = array.GetArrayLength();
        if (n == 0)
            throw new FormatException($"clip '{clip}' has a colour timeline without keys");
        var times = new float[n];
        var values = new float[n * 4];
        var curves = new Curve[n];
        int i = 0;
        foreach (JsonElement k in array.EnumerateArray())
        {
            times[i] = Number(k, "time");
            Color col = ColorOf(k, "color");
            values[i * 4] = col.R;
            values[i * 4 + 1] = col.G;
            values[i * 4 + 2] = col.B;
            values[i * 4 + 3] = col.A;
            curves[i] = CurveOf(k);
            i++;
        }
        CheckSorted(times, clip);
        return new Timeline(TimelineKind.Color, slot, new KeyTrack(times, values, curves));
    }

    /// <summary>
    /// Names cannot be blended, so every key is stepped and a "curve" on it is not read. The names
    /// go beside the track under the same key index, and the track's own values are left at zero.
    /// </summary>
    private static Timeline AttachmentTimeline(JsonElement array, int slot)
    {
        int n = array.GetArrayLength();
        var times = new float[n];
        var names = new string?[n];
        var curves = new Curve[n];
        int i = 0;
        foreach (JsonElement k in array.EnumerateArray())
        {
            times[i] = Number(k, "time");
            // Null is a meaningful value here: the key clears the slot. Leaving "name" out does
            // the same.
            names[i] = Text(k, "name");
            curves[i] = Curve.Stepped;
            i++;
        }
        return new Timeline(
            TimelineKind.Attachment,
            slot,
            new KeyTrack(times, new float[n], curves),
            names
        );
    }

    /// <summary>
    /// Rejects keys that go back in time. Equal times are allowed, which permits a jump: 0, 0.2,
    /// 0.2 passes and 0, 0.2, 0.1 throws.
    /// </summary>
    private static void CheckSorted(float[] times, string clip)
    {
        for (int i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
                throw new FormatException($"clip '{clip}' has keys out of time order");
        }
    }

    /// <summary>
    /// Maps a key's "curve" to a Curve, with no curve meaning linear. "linear" and "stepped" are
    /// matched first, and anything else must name an Ease.
    /// </summary>
    private static Curve CurveOf(JsonElement k)
    {
        string? c = Text(k, "curve");
        if (c is null or "linear")
            return Curve.Linear;
        if (c == "stepped")
            return Curve.Stepped;
        // Case matters: "OutQuad" is accepted, "outQuad" goes on to the exception.
        if (Enum.TryParse(c, ignoreCase: false, out Ease ease))
            return new Curve(CurveKind.Eased, ease);
        throw new FormatException($"unknown curve '{c}'");
    }

    /// <summary>
    /// For required arrays: a missing property and one of another kind fail alike, while an empty
    /// array is accepted and left to the caller to judge.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement o, string name) =>
        o.TryGetProperty(name, out JsonElement a) && a.ValueKind == JsonValueKind.Array
            ? a.EnumerateArray()
            : throw new FormatException($"'{name}' must be an array");

    /// <summary>
    /// Gives null for anything that is not a string, a number included, so callers that need the
    /// text add their own exception naming the item at fault.
    /// </summary>
    private static string? Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()
            : null;

    /// <summary>
    /// Absent and null both give the fallback, but a value of another kind throws instead of being
    /// ignored, so "x": "10" is an error and not 0.
    /// </summary>
    private static float Number(JsonElement o, string name, float fallback = 0f)
    {
        if (!o.TryGetProperty(name, out JsonElement v) || v.ValueKind == JsonValueKind.Null)
            return fallback;
        // GetSingle would throw for this as well, but without saying which property was wrong.
        if (v.ValueKind != JsonValueKind.Number)
            throw new FormatException($"'{name}' must be a number");
        return v.GetSingle();
    }

    /// <summary>
    /// Copies a required array of numbers. An element that is not a number makes GetSingle throw,
    /// which Parse converts; how many numbers are needed is checked by the caller.
    /// </summary>
    private static float[] Floats(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out JsonElement v) || v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"'{name}' must be an array of numbers");
        var result = new float[v.GetArrayLength()];
        int i = 0;
        foreach (JsonElement x in v.EnumerateArray())
            result[i++] = x.GetSingle();
        return result;
    }

    /// <summary>
    /// White is the default because drawing multiplies the skeleton, slot and attachment colours
    /// together, so it leaves the others unchanged. Text that is present but does not parse throws.
    /// </summary>
    private static Color ColorOf(JsonElement o, string name)
    {
        string? text = Text(o, name);
        if (text is null)
            return Color.White;
        return Color.Parse(text) ?? throw new FormatException($"'{text}' is not a colour");
    }
}
