/*
 * Turns a parsed JSON recipe into mono samples. The constructor checks the tempo and key; Render
 * then has Schedule turn every track into timed events, sizes a buffer from the latest end, and
 * has Play mix each event into it through Voices. The mix is wrapped for a loop or trimmed for a
 * one-shot, then levelled, and only a one-shot gets faded edges. Recipe times are in beats, but
 * events carry seconds.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Tools.Content.Audio;

/// <summary>
/// Renders a sound recipe (audio/&lt;name&gt;.json): tracks of plucked or chimed pentatonic notes, drum hits, whooshes and
/// tones on a beat grid, mixed, levelled to a safe peak and, for a loop, wrapped so that it repeats without a seam.
/// </summary>
public sealed class SoundRecipe
{
    const float DefaultPeak = 0.8f;
    const float MaxPeak = 0.9f;
    /// <summary>
    /// In seconds, about 240 samples at 48000 Hz.
    /// </summary>
    const float EdgeFade = 0.005f;

    readonly string file;
    readonly JsonValue root;
    readonly float beat;
    readonly int keyRoot;

    public SoundRecipe(JsonValue root, string file)
    {
        this.root = root;
        this.file = file;
        if (root.Kind != JsonKind.Object)
            throw new ContentError(file, root.Line, "a sound recipe is an object with \"tracks\"");
        float tempo = (float)(root.GetNumber("tempo") ?? 60);
        if (tempo <= 0 || tempo > 1200)
            throw new ContentError(
                file,
                root.Line,
                "\"tempo\" is beats a minute, above 0 and at most 1200"
            );
        // Seconds per beat: a tempo of 120 gives 0.5.
        beat = 60f / tempo;
        string key = root.GetString("key") ?? "C4";
        // The default C4 parses to 60, so a failure here means the recipe supplied a key, and its
        // line can be looked up.
        keyRoot = Pitch.ParseName(key)
            ?? throw new ContentError(
                file,
                root["key"]!.Line,
                $"\"{key}\" is not a note name like D4"
            );
    }

    public float[] Render()
    {
        var tracks = root["tracks"];
        if (tracks is not { Kind: JsonKind.Array } || tracks.Items.Count == 0)
            throw new ContentError(file, root.Line, "a sound needs a list of \"tracks\"");
        bool loop = root.GetBool("loop") ?? false;
        double? beats = root.GetNumber("length");
        var events = new List<(float At, JsonValue Track, string? Note, bool Accent)>();
        float end = 0;
        // All tracks are scheduled before any is played, because the buffer's size depends on the
        // latest end.
        foreach (var track in tracks.Items)
            end = MathF.Max(end, Schedule(track, events));
        // A given length replaces the scheduled end even when it is shorter.
        if (beats is double fixedLength)
            end = (float)fixedLength * beat;
        else if (loop)
            throw new ContentError(file, root.Line, "a loop needs its \"length\" in beats");

        // Seconds of room after the end for notes to ring out. The voices stop at the buffer's
        // end, so longer ringing is cut.
        const float Tail = 3f;
        var buffer = new float[(int)((end + Tail) * Voices.SampleRate) + 1];
        int seed = (int)(root.GetNumber("seed") ?? 1);
        // One source serves all events in track order, so adding or moving a noisy track also
        // changes the noise drawn by those after it.
        var noise = new NoiseSource(seed);
        foreach (var (at, track, note, accent) in events)
            Play(buffer, (int)(at * Voices.SampleRate), track, note, accent, noise);

        int loopLength = (int)(end * Voices.SampleRate);
        // Without a length, a one-shot may shrink to its last audible sample; with one, it keeps
        // at least that duration, and ringing beyond it stays.
        float[] sound = loop
            ? Wrap(buffer, loopLength)
            : Trim(buffer, beats == null ? 0 : loopLength);
        // Levelling follows wrapping because the folded tail adds to the start and can raise the
        // peak.
        Level(sound, (float)Math.Min(root.GetNumber("peak") ?? DefaultPeak, MaxPeak));
        // Fading a loop would leave an audible dip at each repeat.
        if (!loop)
            FadeEdges(sound);
        return sound;
    }

    // Times are in beats; the result is when the last event sounds, in seconds.
    float Schedule(JsonValue track, List<(float, JsonValue, string?, bool)> events)
    {
        if (track.Kind != JsonKind.Object)
            throw new ContentError(file, track.Line, "a track is an object with a \"voice\"");
        string voice = track.GetString("voice")
            ?? throw new ContentError(file, track.Line, "a track needs a \"voice\"");
        float start = (float)(track.GetNumber("at") ?? 0) * beat;
        float step = (float)(track.GetNumber("step") ?? 1) * beat;
        string? notes = track.GetString("notes");
        string? hits = track.GetString("hits");
        switch (voice)
        {
            case "pluck" or "chime" or "tone":
                if (notes == null)
                    throw new ContentError(file, track.Line, $"a {voice} track needs \"notes\"");
                float time = start;
                foreach (
                    var token in notes.Split(
                        [' ', '\t', '\n'],
                        StringSplitOptions.RemoveEmptyEntries
                    )
                )
                {
                    // A bar line is only for the reader and takes no time.
                    if (token == "|")
                        continue;
                    if (token is not ("." or "-"))
                    {
                        // The result is dropped: the call rejects a bad token before any sound is
                        // rendered, and Play converts it again.
                        Midi(token, track.Line);
                        events.Add((time, track, token, false));
                    }
                    time += step;
                }
                // This includes the last token's step: four notes of one second each return 4 from
                // a start of 0, though the last begins at 3.
                return time;
            case "kick" or "snare" or "hat":
                if (hits == null)
                    throw new ContentError(
                        file,
                        track.Line,
                        $"a {voice} track needs \"hits\" such as \"x..x X...\""
                    );
                float at = start;
                // Each character is its own step, and spaces are ignored here, unlike in notes,
                // where they separate tokens.
                foreach (char c in hits)
                {
                    switch (c)
                    {
                        case 'x' or 'X':
                            events.Add((at, track, null, c == 'X'));
                            at += step;
                            break;
                        case '.':
                            at += step;
                            break;
                        case ' ' or '|':
                            break;
                        default:
                            throw new ContentError(
                                file,
                                track.Line,
                                $"\"{c}\" in hits: use x (hit), X (accent) and . (rest)"
                            );
                    }
                }
                return at;
            case "whoosh":
                events.Add((start, track, null, false));
                // The default of 0.4 beats is repeated in Play; the two must agree or the
                // scheduled end will not match the sound.
                return start + (float)(track.GetNumber("length") ?? 0.4) * beat;
            default:
                throw new ContentError(
                    file,
                    track.Line,
                    $"unknown voice \"{voice}\" (pluck, chime, tone, kick, snare, hat, whoosh)"
                );
        }
    }

    /// <summary>
    /// Tries a note name first, then a degree of the key. They cannot clash, since names start with
    /// a letter and degrees with a digit. In C4, "D4" gives 62 and "3'" gives 60 + 4 + 12 = 76.
    /// </summary>
    int Midi(string token, int line)
    {
        if (Pitch.ParseName(token) is int named)
            return named;
        try
        {
            return Pitch.ParseDegree(token, keyRoot);
        }
        catch (FormatException e)
        {
            throw new ContentError(file, line, e.Message);
        }
    }

    /// <summary>
    /// Mixes one event into the buffer, reading the voice's settings from its track. Schedule has
    /// already refused unknown voices and missing notes, hence no default case and the non-null
    /// notes. A new voice needs a case in both methods.
    /// </summary>
    void Play(
        float[] buffer,
        int start,
        JsonValue track,
        string? note,
        bool accent,
        NoiseSource noise
    )
    {
        // An accent lifts the default 0.7 to 0.91. Gains set the balance between events, since
        // Level rescales the whole mix.
        float gain = (float)(track.GetNumber("gain") ?? 0.7) * (accent ? 1.3f : 1f);
        float ring = (float)(track.GetNumber("ring") ?? 1.2);
        switch (track.GetString("voice"))
        {
            case "pluck":
                // The lower bound matters: at 0 the pluck's low-pass would never move and the
                // string would be silent.
                float brightness = (float)Math.Clamp(track.GetNumber("brightness") ?? 0.5, 0.05, 1);
                Voices.Pluck(
                    buffer,
                    start,
                    Pitch.Frequency(Midi(note!, track.Line)),
                    ring,
                    gain,
                    brightness,
                    noise
                );
                break;
            case "chime":
                Voices.Chime(buffer, start, Pitch.Frequency(Midi(note!, track.Line)), ring, gain);
                break;
            case "tone":
                // A tone has its own shorter default ring, 0.15 seconds instead of 1.2.
                Voices.Tone(
                    buffer,
                    start,
                    Pitch.Frequency(Midi(note!, track.Line)),
                    (float)(track.GetNumber("ring") ?? 0.15),
                    gain
                );
                break;
            case "kick":
                Voices.Kick(buffer, start, gain);
                break;
            case "snare":
                Voices.Snare(buffer, start, gain, noise);
                break;
            case "hat":
                Voices.Hat(buffer, start, gain, noise);
                break;
            case "whoosh":
                float from = (float)(track.GetNumber("from") ?? 300);
                float to = (float)(track.GetNumber("to") ?? 2400);
                // The sweep raises the ratio of the two pitches to a power, which needs both above
                // zero.
                if (from <= 0 || to <= 0)
                    throw new ContentError(
                        file,
                        track.Line,
                        "a whoosh sweeps between two pitches above 0 Hz"
                    );
                Voices.Whoosh(
                    buffer,
                    start,
                    (float)(track.GetNumber("length") ?? 0.4) * beat,
                    from,
                    to,
                    gain,
                    noise
                );
                break;
        }
    }

    // What rings past the end of a loop sounds again at its start, as it will when the loop repeats.
    static float[] Wrap(float[] buffer, int length)
    {
        var loop = new float[length];
        // The remainder folds a tail longer than the loop several times: with a length of 4,
        // samples 5 and 9 both land on 1.
        for (int i = 0; i < buffer.Length; i++)
            loop[i % length] += buffer[i];
        return loop;
    }

    // A one-shot ends where its last note has died away.
    static float[] Trim(float[] buffer, int minimum)
    {
        int last = buffer.Length - 1;
        // The threshold applies to the mix before levelling. A silent buffer with no minimum
        // shrinks to one sample.
        while (last > minimum && MathF.Abs(buffer[last]) < 1e-4f)
            last--;
        return buffer[..(last + 1)];
    }

    /// <summary>
    /// Scales in place so that the loudest sample meets the peak, raising quiet mixes as well: a
    /// loudest of 0.5 and a peak of 0.8 scale by 1.6. Silence is left alone, as it would divide by
    /// zero.
    /// </summary>
    static void Level(float[] sound, float peak)
    {
        float loudest = 0;
        foreach (float sample in sound)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest == 0)
            return;
        float scale = peak / loudest;
        for (int i = 0; i < sound.Length; i++)
            sound[i] *= scale;
    }

    static void FadeEdges(float[] sound)
    {
        // Half the length is the limit, so the two ramps never overlap in a very short sound.
        int ramp = Math.Min(sound.Length / 2, (int)(EdgeFade * Voices.SampleRate));
        for (int i = 0; i < ramp; i++)
        {
            // Starts at 0, so the first and last samples become exactly zero.
            float k = i / (float)ramp;
            sound[i] *= k;
            sound[^(i + 1)] *= k;
        }
    }
}
