/*
 * Renders sound recipes to samples and measures the result instead of comparing it with stored
 * audio. Pitch is read back by autocorrelation, loudness from the highest absolute sample, and
 * clicks from the first and last samples. The same loudness and end checks then run over the
 * recipes in the repository's audio folder. Loop length and repeatability are checked on small
 * recipes of their own.
 */
using System;
using System.Text;
using Xunit;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Audio;

namespace Zenthra.Tools.Tests.Content;

public class SoundRecipeTests
{
    /// <summary>
    /// Each call parses and builds a new recipe, so two renders share no recipe object.
    /// </summary>
    static float[] Render(string json) =>
        new SoundRecipe(
            SourceJson.Parse(Encoding.UTF8.GetBytes(json), "a.json"),
            "a.json"
        ).Render();

    [Theory]
    [InlineData("""{ "tracks": [{ "voice": "pluck", "notes": "A4", "ring": 1 }] }""", 440)]
    [InlineData(
        """{ "key": "D4", "tracks": [{ "voice": "pluck", "notes": "5", "ring": 1 }] }""",
        440
    )] // the fifth over D4 is A4
    [InlineData(
        """{ "key": "A3", "tracks": [{ "voice": "pluck", "notes": "1'", "ring": 1 }] }""",
        440
    )]
    [InlineData("""{ "tracks": [{ "voice": "tone", "notes": "E5", "ring": 0.5 }] }""", 659.26)]
    public void NotesSoundAtTheirPitch(string json, double hertz)
    {
        var sound = Render(json);
        // A lag in samples turns into hertz as rate / lag. Lags are whole samples, hence the 2%
        // tolerance, which is still well below the 6% between neighbouring semitones.
        Assert.InRange(
            Voices.SampleRate / (double)StrongestPeriod(sound),
            hertz * 0.98,
            hertz * 1.02
        );
    }

    // The shortest lag at which the sound matches itself nearly as well as at its best, between 0.5 ms and 10 ms.
    static int StrongestPeriod(float[] sound)
    {
        // Skips the first 20 ms and compares a 100 ms window; with the longest lag of 10 ms the
        // sound must last at least 130 ms, or the indexing runs off its end.
        int start = Voices.SampleRate / 50,
            span = Voices.SampleRate / 10;
        int low = Voices.SampleRate / 2000,
            high = Voices.SampleRate / 100;
        var scores = new double[high + 1];
        double best = 0;
        for (int lag = low; lag <= high; lag++)
        {
            for (int i = start; i < start + span; i++)
                scores[lag] += sound[i] * sound[i + lag];
            best = Math.Max(best, scores[lag]);
        }
        // Multiples of a period match too: 440 Hz repeats every 2.27 ms, but also at 4.5 ms and
        // 6.8 ms. Taking the first local peak within 90% of the best avoids reading an octave too
        // low. Both end lags are left out because a peak needs two scored neighbours.
        for (int lag = low + 1; lag < high; lag++)
            if (
                scores[lag] >= 0.9 * best
                && scores[lag] >= scores[lag - 1]
                && scores[lag] >= scores[lag + 1]
            )
                return lag;
        return high;
    }

    [Theory]
    [InlineData(
        """{ "tempo": 240, "tracks": [{ "voice": "pluck", "notes": "1 2 3 5 6 1' 2' 3'", "gain": 3 }, { "voice": "kick", "hits": "XXXXXXXX", "gain": 3 }] }"""
    )]
    [InlineData(
        """{ "tracks": [{ "voice": "whoosh", "length": 0.3 }, { "voice": "snare", "hits": "x" }, { "voice": "hat", "hits": "x" }] }"""
    )]
    [InlineData(
        """{ "tempo": 120, "loop": true, "length": 4, "tracks": [{ "voice": "pluck", "notes": "1 . 3 5 6 . 5 3", "step": 0.5, "ring": 3 }] }"""
    )]
    public void NeverClipsAndNeverClicks(string json)
    {
        var sound = Render(json);
        // Matches the literal text, so a looping case must be written with exactly this spacing to
        // get the seam check.
        bool loop = json.Contains("\"loop\": true");
        float peak = 0;
        foreach (float sample in sound)
            peak = MathF.Max(peak, MathF.Abs(sample));
        // The lower bound makes a silent or very faint render fail as well.
        Assert.InRange(peak, 0.3f, 0.9f);
        if (loop)
            // A loop's end runs into its start: what rang past the end was wrapped round, so there is no step at the seam.
            Assert.True(
                MathF.Abs(sound[^1] - sound[0]) < 0.05f,
                $"seam step {sound[^1] - sound[0]}"
            );
        else
        {
            Assert.Equal(0f, sound[0]);
            Assert.True(MathF.Abs(sound[^1]) < 1e-3f);
        }
    }

    [Fact]
    public void TheGamesOwnSoundsNeitherClipNorClick()
    {
        string folder = System.IO.Path.Combine(RepoPaths.ContentSources, "audio");
        var recipes = System.IO.Directory.GetFiles(folder, "*.json");
        Assert.NotEmpty(recipes);
        foreach (var path in recipes)
        {
            var source = SourceJson.Load(path, path);
            var sound = new SoundRecipe(source, path).Render();
            float peak = 0;
            foreach (float sample in sound)
                peak = MathF.Max(peak, MathF.Abs(sample));
            Assert.True(peak <= 0.9f, $"{path} peaks at {peak}");
            // A recipe without "loop" counts as a one-shot, whose two ends must both lie near
            // zero.
            float seam =
                source.GetBool("loop") == true
                    ? MathF.Abs(sound[^1] - sound[0])
                    : MathF.Max(MathF.Abs(sound[0]), MathF.Abs(sound[^1]));
            Assert.True(seam < 0.05f, $"{path} steps by {seam} at its ends");
        }
    }

    /// <summary>
    /// Four beats at 120 per minute last 2 seconds, so the kick's ring must not lengthen the loop.
    /// </summary>
    [Fact]
    public void ALoopLastsExactlyItsBeats() =>
        Assert.Equal(
            Voices.SampleRate * 2,
            Render(
                """{ "tempo": 120, "loop": true, "length": 4, "tracks": [{ "voice": "kick", "hits": "x..." }] }"""
            ).Length
        );

    [Fact]
    public void TheSameRecipeGivesTheSameSound() =>
        Assert.Equal(
            Render("""{ "seed": 7, "tracks": [{ "voice": "snare", "hits": "x" }] }"""),
            Render("""{ "seed": 7, "tracks": [{ "voice": "snare", "hits": "x" }] }""")
        );
}
