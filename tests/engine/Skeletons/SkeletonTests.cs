/*
 * Checks skeleton playback through the public calls: clip times, event order, blending, slots,
 * bone queries, loading by name, pooling and the parser's errors. The playback tests take an
 * engine and a renderer from `Make`, move time on either with `State.Update`, which advances one
 * state by a chosen amount, or with `engine.RunUpdate`, which steps the whole engine by a frame,
 * and then compare bone values or the log from `Record`. Expected numbers follow from the
 * fixture's keys at 0.01 units per pixel. The two randomised tests drive pairs of renderers
 * through the same changes and compare them without tolerance.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text;
using Xunit;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Engine.Tests.Skeletons;

public sealed class SkeletonTests
{
    /// <summary>
    /// The engine is made before the game object, which is created without being handed one. The
    /// caller owns the returned engine and has to dispose it, which the tests do with a `using`
    /// block around their whole body.
    /// </summary>
    private static (EngineRuntime, SkeletonRenderer) Make()
    {
        var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var sa = new GameObject("fighter").AddComponent<SkeletonRenderer>();
        sa.Initialize(SkeletonFixture.Data());
        return (engine, sa);
    }

    /// <summary>
    /// Returns a live list: the handlers keep adding to it after this method returns, so a test can
    /// clear it or read it again later. Plays made before the call are not in it.
    /// </summary>
    private static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.Name);
        state.Interrupt += e => log.Add("interrupt " + e.Name);
        state.End += e => log.Add("end " + e.Name);
        state.Disposed += e => log.Add("dispose " + e.Name);
        state.Complete += e => log.Add("complete " + e.Name);
        // The number is added only when it is not zero, so the key without an int reads "wind" and
        // the others "hit1", "hit2" and "hit3".
        state.Event += (e, ev) =>
            log.Add(
                $"{ev.Name}{(ev.Int != 0 ? ev.Int.ToString(System.Globalization.CultureInfo.InvariantCulture) : "")}"
            );
        return log;
    }

    [Fact]
    public void PlayingReturnsTheAuthoredLengthAndPosesAtOnce()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            // The length comes back in seconds: `attack` states a duration of 1.0, although its
            // last event key lies at 0.75.
            Assert.Equal(1f, sa.Play("attack", false));
            Assert.Equal(0.5f, sa.ClipLength("idle")); // no duration: the last key
            sa.Play("attack", false);
            Vector2 arm = sa.GetBoneWorldPosition("arm");
            Assert.Equal(0.5f, arm.X, 4); // the first frame's 50 px, right after the call
            // The key's y of 0 is an offset from the setup pose, so the arm keeps its 100 px,
            // which is 1 unit.
            Assert.Equal(1f, arm.Y, 4);
        }
    }

    [Fact]
    public void AMissingClipGivesZeroAndAMissingBoneTheOriginWithoutThrowing()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            sa.Transform.LocalPosition = new Vector2(3f, 4f);
            var other = new GameObject("other");
            other.Transform.LocalPosition = new Vector2(1f, 1f);
            Assert.Equal(0f, sa.Play("no-such-clip", true));
            // For an unknown bone the answer is the skeleton object's own position. Seen from
            // `other` at (1, 1), the same point (3, 4) becomes (2, 3).
            Assert.Equal(new Vector2(3f, 4f), sa.GetBoneWorldPosition("no-such-bone"));
            Assert.Equal(new Vector2(2f, 3f), sa.GetBonePosition("no-such-bone", other.Transform));
            Assert.False(sa.SetAttachment("no-such-slot", "arm"));
        }
    }

    /// <summary>
    /// Keys are found by the span of time an update covers, not by the time it lands on, and being
    /// hidden must not stop them.
    /// </summary>
    [Fact]
    public void EventsFireOnceEachWhenOneUpdateJumpsPastSeveralAndWhileHidden()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            List<string> log = Record(sa.State!);
            sa.Visible = false;
            sa.Play("attack", false);
            sa.State!.Update(0.6f); // jumps past 0, 0.25 and 0.5
            // "start attack" is sent by the play itself; the three keys up to 0.6 s follow in time
            // order, from a single call.
            Assert.Equal(new[] { "start attack", "wind", "hit1", "hit2" }, log);
            // Sixty frames of 1/60 s carry the track from 0.6 s to about 1.6 s, past the last key
            // at 0.75 and the end at 1.0. A play that does not loop completes once, however long
            // it then stays on the track.
            for (int i = 0; i < 60; i++)
                engine.RunUpdate();
            Assert.Equal(
                new[] { "start attack", "wind", "hit1", "hit2", "hit3", "complete attack" },
                log
            );
        }
    }

    [Fact]
    public void ALoopingPlayFiresItsKeysOnceEachLoop()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            List<string> log = Record(sa.State!);
            sa.Play("attack", true);
            // 1.1 s on a clip of 1 s is one full loop and 0.1 s of the next. The second loop
            // therefore reaches the key at 0 again but not the one at 0.25, and the completion
            // falls between the two loops.
            sa.State!.Update(1.1f);
            Assert.Equal(
                new[] { "start attack", "wind", "hit1", "hit2", "hit3", "complete attack", "wind" },
                log
            );
        }
    }

    [Fact]
    public void AReplacedPlayFiresNoMoreEvenInsideTheSameUpdate()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            List<string> log = Record(sa.State!);
            sa.Play("attack", false);
            // Subscribed after the recorder, so "hit1" is in the log before this handler replaces
            // the clip and causes the lines that follow it.
            sa.State!.Event += (_, ev) =>
            {
                if (ev.Int == 1)
                    sa.Play("idle", true);
            };
            // The update would cover the keys at 0.25, 0.5 and 0.75, but the handler swaps the
            // clip at the first of them, so "hit2" and "hit3" must not appear. With no mix asked
            // for, the old play is ended and disposed within the same update, after the new one
            // has started.
            sa.State.Update(0.9f);
            Assert.Equal(
                new[]
                {
                    "start attack",
                    "wind",
                    "hit1",
                    "interrupt attack",
                    "start idle",
                    "end attack",
                    "dispose attack",
                },
                log
            );
        }
    }

    [Fact]
    public void HandlersMaySubscribeAndUnsubscribeWhileEventsAreSent()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            var seen = new List<string>();
            Action<TrackEntry, SkeletonEvent>? late = null;
            late = (_, ev) => seen.Add("late " + ev.Int);
            // Swaps itself for `late` while the event at time 0 is being sent. `late` does not
            // hear that event, or "late 0" would be in the list, but it does hear the next one in
            // the same update.
            void Once(TrackEntry _, SkeletonEvent ev)
            {
                seen.Add("once " + ev.Int);
                sa.State!.Event -= Once;
                sa.State.Event += late;
            }
            sa.State!.Event += Once;
            sa.Play("attack", false);
            // The first update passes the keys at 0 and 0.25, the second, which ends at 0.6 s, the
            // key at 0.5. Both changes of subscriber thus take effect between two events of one
            // update.
            sa.State.Update(0.3f);
            sa.State.Update(0.3f);
            Assert.Equal(new[] { "once 0", "late 1", "late 2" }, seen);
        }
    }

    [Fact]
    public void QueuedPlaysFollowAndASecondTrackBlendsOverTheFirstByItsAlpha()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            List<string> log = Record(sa.State!);
            sa.Play("attack", false);
            sa.Queue("idle", true);
            // `attack` ends at 1.0 s and the queued clip takes the 0.25 s left over, so no time is
            // lost at the change.
            sa.State!.Update(1.25f);
            Assert.Contains("complete attack", log);
            Assert.Equal("idle", sa.State.GetCurrent(0)!.Name);
            Assert.Equal(0.25f, sa.State.GetCurrent(0)!.TrackTime, 4);

            sa.Play("attack", false); // arm at x 50 px
            TrackEntry? over = sa.State.SetAnimation(1, "attack", false);
            // Setting the time by hand puts the upper track at the clip's end without an update,
            // so track 0 stays at time 0 and `Pose` alone applies both.
            over!.TrackTime = 1f; // x 150 px
            over.Alpha = 0.5f;
            sa.Pose();
            // Half of the way from the lower track's 50 px to the upper track's 150 px is 100 px,
            // or 1 unit. A sum of the two tracks would give a different number.
            Assert.Equal(1f, sa.GetBoneWorldPosition("arm").X, 4);
        }
    }

    [Fact]
    public void AttachmentsSetByNameAndKeysClearThemSlotPointsAreReadable()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            // The return value is the number of points written into the span. The region is 40 by
            // 20 px around the arm at (0, 100), so corner 0 is (-20, 90) px and corner 2, opposite
            // to it, is (20, 110) px.
            Assert.Equal(4, sa.GetSlotPoints("arm", corners));
            Assert.True(Vector2.Distance(new Vector2(-0.2f, 0.9f), corners[0]) < 1e-5f);
            Assert.True(Vector2.Distance(new Vector2(0.2f, 1.1f), corners[2]) < 1e-5f);
            Assert.True(sa.SetAttachment("arm", "fist"));
            // The box attachment has six coordinates, hence three points, and an empty slot has
            // none.
            Assert.Equal(3, sa.GetSlotPoints("arm", corners));
            Assert.True(sa.SetAttachment("arm", null));
            Assert.Equal(0, sa.GetSlotPoints("arm", corners));
            // Brings the slot's first attachment back. Without this the slot would still be empty
            // from the call above, and the last check would pass even if the clip's key did
            // nothing.
            sa.SetToSetupPose();
            sa.Play("idle", false);
            // 0.3 s lies just past the key at 0.25 s whose name is null, which empties the slot.
            sa.State!.Update(0.3f);
            sa.Pose();
            Assert.Null(sa.Skeleton!.FindSlot("arm")!.Attachment);
        }
    }

    [Fact]
    public void MirroringAndRotationWrittenOnABoneShowInWorldQueries()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            sa.Transform.LocalScale = new Vector2(-1f, 1f);
            sa.Play("attack", false);
            // The object's x scale of -1 turns the arm's 0.5 into -0.5.
            Assert.Equal(-0.5f, sa.GetBoneWorldPosition("arm").X, 4);
            sa.SetBoneRotation("arm", 30f);
            sa.Pose();
            // The mirrored object does not change the sign: the rotation reads back exactly as it
            // was written. The `attack` clip has no rotation keys that could compete with it.
            Assert.Equal(30f, sa.GetBoneWorldRotation("arm"));
        }
    }

    [Fact]
    public void CreationByNameCallsBackBeforeItReturns()
    {
        // A new folder for each run keeps tests that run at the same time from sharing files.
        string root = Path.Combine(
            Path.GetTempPath(),
            "zenthra-skel-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Path.Combine(root, "skeletons"));
        File.WriteAllText(Path.Combine(root, "skeletons", "fighter.json"), SkeletonFixture.Json);
        try
        {
            // Declared inside the `try`, so the engine is disposed before the `finally` deletes
            // its content folder.
            using var engine = new EngineRuntime(
                new EngineOptions { Seed = 1, ContentRoot = root }
            );
            SkeletonRenderer? seen = null;
            bool returned = false;
            SkeletonRenderer? made = engine.Skeletons.CreateAsync("fighter", 0.01f, s =>
            {
                // `returned` is set only after the call comes back, so this fails if the callback
                // is put off to a later moment.
                Assert.False(returned);
                seen = s;
            });
            returned = true;
            Assert.NotNull(seen);
            Assert.Same(made, seen);
            Assert.Same(engine.Skeletons.GetData("fighter"), seen!.Data); // data is shared by name
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void AMixFadesTheNewPlayInAndEndsTheOldOneWhenItIsDone()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            List<string> log = Record(sa.State!);
            sa.Play("attack", false); // arm x at 50 px, rotation 0
            sa.State!.SetAnimation(0, "idle", true, mix: 0.5f);
            // Drops the lines about starting and interrupting, so that from here on the log shows
            // only what the updates cause.
            log.Clear();
            sa.State.Update(0.25f);
            sa.Pose();
            Assert.Equal(22.5f, sa.Skeleton!.FindBone("arm")!.Rotation, 3); // half of idle's 45 degrees at 0.25 s
            Assert.DoesNotContain("end attack", log);
            // This completes the 0.5 s mix, and only then may the old play end.
            sa.State.Update(0.25f);
            Assert.Equal(
                new[] { "end attack", "dispose attack" },
                log.FindAll(l => l.Contains("attack"))
            );
        }
    }

    [Fact]
    public void UnscaledSkeletonsPlayThroughAPauseAndTheSpeedFactorApplies()
    {
        var (engine, sa) = Make();
        using (engine)
        {
            var ui = new GameObject("ui").AddComponent<SkeletonRenderer>();
            ui.Initialize(SkeletonFixture.Data());
            ui.UseUnscaledTime = true;
            ui.TimeScale = 2f;
            sa.Play("attack", false);
            ui.Play("attack", false);
            engine.Clock.TimeScale = 0f;
            // Fifteen frames of 1/60 s are 0.25 s, which the factor of 2 makes 0.5 s on the
            // unscaled skeleton. The other one follows the engine's clock, stopped at 0, and stays
            // at its first frame.
            for (int i = 0; i < 15; i++)
                engine.RunUpdate();
            Assert.Equal(0f, sa.State!.GetCurrent(0)!.TrackTime);
            Assert.Equal(0.5f, ui.State!.GetCurrent(0)!.TrackTime, 3);
        }
    }

    [Fact]
    public void PooledCopiesOfATemplatePlayOnTheirOwn()
    {
        var (engine, template) = Make();
        using (engine)
        {
            // The bin is asked for by the template object's name, "fighter". Copies share the
            // parsed data, but each needs a skeleton and state of its own, or playing on one would
            // move the other.
            engine.Pool.AddBin(template.GameObject, preallocate: 2, cull: true);
            var a = engine.Pool.Spawn("fighter")!.GetComponent<SkeletonRenderer>()!;
            var b = engine.Pool.Spawn("fighter")!.GetComponent<SkeletonRenderer>()!;
            Assert.NotSame(a.Skeleton, b.Skeleton);
            Assert.Same(a.Data, b.Data);
            a.Play("attack", true);
            Assert.Null(b.State!.GetCurrent(0));
            engine.Renderers.Sort();
            Assert.Contains(a, engine.Renderers.Drawn);
            Assert.Contains(b, engine.Renderers.Drawn);
        }
    }

    /// <summary>
    /// Each row breaks one rule of the format and gives a piece of the message that must name it:
    /// text that does not parse, no bones, a parent that is not in the list, a slot on an unknown
    /// bone, and keys whose times run 1, 0.
    /// </summary>
    [Theory]
    [InlineData("{", "invalid JSON")]
    [InlineData("""{ "bones": [] }""", "no bones")]
    [InlineData(
        """{ "bones": [ { "name": "a", "parent": "b" } ], "slots": [] }""",
        "names parent 'b'"
    )]
    [InlineData(
        """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""",
        "missing bone 'x'"
    )]
    [InlineData(
        """{ "bones": [ { "name": "a" } ], "slots": [], "clips": { "c": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0 } ] } } } } }""",
        "out of time order"
    )]
    public void MalformedDataNamesItsCause(string json, string cause)
    {
        // `Assert.Throws` wants exactly this type, so a JSON parser's own exception must not come
        // through for the first row.
        var e = Assert.Throws<FormatException>(() =>
            SkeletonLoader.Parse("bad", Encoding.UTF8.GetBytes(json), 1f)
        );
        Assert.Contains(cause, e.Message);
    }

    [Fact]
    public void AMissingOrMalformedSkeletonIsReportedOnceAndGivesNull()
    {
        string root = Path.Combine(
            Path.GetTempPath(),
            "zenthra-skel-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Path.Combine(root, "skeletons"));
        File.WriteAllText(Path.Combine(root, "skeletons", "broken.json"), "{ not json");
        var lines = new List<string>();
        // The sink is static and outlives this engine, so the `finally` block puts an empty one in
        // its place; otherwise later messages would still land in this list.
        EngineLog.Sink = (_, l) => lines.Add(l);
        try
        {
            using var engine = new EngineRuntime(
                new EngineOptions { Seed = 1, ContentRoot = root }
            );
            // The folder's hash makes the name differ between runs, so it is unlikely to have been
            // asked for elsewhere.
            Assert.Null(engine.Skeletons.Create("missing-" + root.GetHashCode()));
            Assert.Null(engine.Skeletons.Create("broken", 0.5f));
            // Asking again at another scale gives null again but adds no third line: the report is
            // made once for the name, not once for each scale.
            Assert.Null(engine.Skeletons.Create("broken", 0.25f));
            Assert.Equal(2, lines.Count);
            Assert.Contains("file not found", lines[0]);
            Assert.Contains("'broken'", lines[1]);
            Assert.Contains("malformed", lines[1]);
        }
        finally
        {
            EngineLog.Sink = (_, _) => { };
            Directory.Delete(root, true);
        }
    }

    // A hidden skeleton works its bones out only when asked: twins, one shown and one hidden, go through the same
    // plays, mixes, weights, overrides and bone writes, and are compared only now and then, so that most updates
    // of the hidden one are never asked for; bones, slots and what event handlers read of the bones stay the same,
    // to the bit.
    [Fact]
    public void AHiddenSkeletonAnswersAsIfPosedAtEveryUpdate()
    {
        var (engine, shown) = Make();
        using (engine)
        {
            var hidden = new GameObject("twin").AddComponent<SkeletonRenderer>();
            hidden.Initialize(SkeletonFixture.Data());
            hidden.Visible = false;
            var twins = new[] { shown, hidden };
            var heard = new[] { new List<Vector2>(), new List<Vector2>() };
            for (int k = 0; k < 2; k++)
            {
                SkeletonRenderer sa = twins[k];
                List<Vector2> log = heard[k];
                // `sa` and `log` are declared inside the loop, so each handler captures its own
                // pair. Reading the bone here asks the hidden twin for its pose in the middle of
                // an update.
                sa.State!.Event += (_, _) => log.Add(sa.GetBoneWorldPosition("arm"));
            }
            string[] clips = ["attack", "idle"];
            // A fixed seed makes a failure repeatable. All four values are drawn before the twins
            // are visited, so both get the same change, and every frame draws the same count of
            // numbers.
            var random = new Random(3);
            for (int frame = 0; frame < 3000; frame++)
            {
                // Of the twelve values 0 to 4 change something, 5 compares and 6 to 11 only let
                // time pass, so about one frame in twelve reads the hidden twin's bones from
                // outside.
                int action = random.Next(12);
                string clip = clips[random.Next(2)];
                bool loop = random.Next(2) == 0;
                float value = random.Next(-90, 91);
                foreach (SkeletonRenderer sa in twins)
                {
                    switch (action)
                    {
                        case 0:
                            sa.Play(clip, loop);
                            break;
                        case 1:
                            sa.State!.SetAnimation(1, clip, loop, 0.3f)!.Alpha = 0.5f;
                            break;
                        case 2:
                            sa.SetBoneRotation("arm", value > 60f ? null : value);
                            break;
                        case 3:
                            // The fixture's clips key only the arm, so this reaches the arm
                            // through its parent and not through a timeline.
                            sa.Skeleton!.FindBone("root")!.X = value * 0.01f;
                            break;
                        case 4:
                            sa.State!.ClearTrack(1);
                            break;
                    }
                }
                if (action == 5)
                {
                    Bone[] a = shown.Skeleton!.Bones;
                    Bone[] b = hidden.Skeleton!.Bones;
                    for (int i = 0; i < a.Length; i++)
                    {
                        Assert.Equal(a[i].World, b[i].World);
                        Assert.Equal(a[i].WorldRotation, b[i].WorldRotation);
                        Assert.Equal(a[i].WorldScale, b[i].WorldScale);
                    }
                    Assert.Equal(
                        shown.Skeleton.Slots[0].Attachment?.Name,
                        hidden.Skeleton.Slots[0].Attachment?.Name
                    );
                }
                engine.RunUpdate();
            }
            // Two empty logs would be equal as well, so this makes sure that events were heard.
            Assert.NotEmpty(heard[0]);
            Assert.Equal(heard[0], heard[1]);
        }
    }

    // Shown skeletons of one data that play the same clip at the same time take one another's pose. Four of them
    // and four hidden twins, each on data of its own, so that they never take another's pose, go through plays
    // together and apart, speeds, pauses, weights, a second track, a fixed rotation, bone writes, hiding, standing
    // still while the others' poses write over the one taken, and the reset a pool gives back; what the drawing
    // reads, then bones (in some frames their world matrices alone), slots and what event handlers read stay the
    // same, to the bit.
    [Fact]
    public void SkeletonsPlayingAlikeShareTheirBonesAndAnswerAsIfPosedApart()
    {
        var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        using (engine)
        {
            SkeletonData shared = SkeletonFixture.Data();
            const int count = 4;
            var actors = new SkeletonRenderer[count];
            var twins = new SkeletonRenderer[count];
            var heard = new List<string>[count, 2];
            for (int k = 0; k < count; k++)
            {
                actors[k] = new GameObject("actor").AddComponent<SkeletonRenderer>();
                actors[k].Initialize(shared);
                twins[k] = new GameObject("twin").AddComponent<SkeletonRenderer>();
                // A separate parse for each twin, where the actors share one data object; this is
                // what keeps a twin from taking a pose.
                twins[k].Initialize(SkeletonFixture.Data());
                twins[k].Visible = false;
                for (int side = 0; side < 2; side++)
                {
                    SkeletonRenderer sa = side == 0 ? actors[k] : twins[k];
                    var log = heard[k, side] = new List<string>();
                    sa.State!.Event += (_, ev) =>
                        log.Add($"{ev.Name} {sa.GetBoneWorldPosition("arm")}");
                    sa.State!.Complete += e => log.Add($"complete {e.Name}");
                }
            }
            string[] clips = ["attack", "idle"];
            var random = new Random(5);
            for (int frame = 0; frame < 4000; frame++)
            {
                // The remainder by 8 picks the change, and the size of the number picks whom it
                // reaches: 0 to 7 go to all four pairs, 8 to 23 only to pair `one`. For example, 3
                // sets or clears track 1 on every pair, and 11 does so on one.
                int action = random.Next(24);
                string clip = clips[random.Next(2)];
                bool loop = random.Next(3) != 0;
                float value = random.Next(-90, 91);
                // Most changes reach every actor at once, so that they keep playing alike; some reach one.
                int one = random.Next(count);
                for (int k = 0; k < count; k++)
                {
                    if (action >= 8 && k != one)
                        continue;
                    foreach (SkeletonRenderer sa in new[] { actors[k], twins[k] })
                    {
                        switch (action % 8)
                        {
                            case 0:
                                sa.Play(clip, loop);
                                break;
                            case 1:
                                // Gives a stop for values above 30 and otherwise a speed from 0.1
                                // to 1.3.
                                sa.TimeScale = value > 30f ? 0f : 1f + value * 0.01f;
                                break;
                            case 2:
                                if (sa.State!.GetCurrent(0) is { } e)
                                    e.Alpha = value > 0f ? 1f : 0.5f;
                                break;
                            case 3:
                                if (value > 45f)
                                    sa.State!.SetAnimation(1, clip, loop, 0.2f)!.Alpha = 0.5f;
                                else
                                    sa.State!.ClearTrack(1);
                                break;
                            case 4:
                                sa.SetBoneRotation("arm", value > 0f ? null : value);
                                break;
                            case 5:
                                sa.Skeleton!.FindBone("root")!.X = value * 0.01f;
                                break;
                            case 6:
                                // Only the actor is shown or hidden; its twin stays hidden
                                // throughout, so the two must agree in either state.
                                if (sa == actors[k])
                                    sa.Visible = value > -30f;
                                break;
                            case 7:
                                if (value > 60f)
                                {
                                    sa.State!.ClearTracks();
                                    sa.SetToSetupPose();
                                }
                                else
                                {
                                    // Both of the pair are switched off or on together, so they
                                    // miss the same updates, while other actors on the shared data
                                    // may go on.
                                    sa.GameObject.SetActive(value > -30f);
                                }
                                break;
                        }
                    }
                }
                engine.RunUpdate();
                // Some frames read no more than the bones' world matrices, as a foe's bar does, which leaves the pose
                // taken, not yet copied, into the frames after.
                bool worldOnly = frame % 3 == 0;
                for (int k = 0; k < count; k++)
                {
                    Skeleton a = actors[k].Skeleton!;
                    Skeleton b = twins[k].Skeleton!;
                    // Read before the bones themselves, so that the actor answers for its slot
                    // while it may still hold a pose taken from another.
                    Assert.Equal(b.Slots[0].Bone.World, a.WorldOf(a.Slots[0]));
                    for (int i = 0; i < a.Bones.Length; i++)
                    {
                        Assert.Equal(a.Bones[i].World, b.Bones[i].World);
                        // Skips only the rest of this bone's checks; the slot's attachment and
                        // color below are compared in every frame.
                        if (worldOnly)
                            continue;
                        Assert.Equal(a.Bones[i].WorldRotation, b.Bones[i].WorldRotation);
                        Assert.Equal(a.Bones[i].WorldScale, b.Bones[i].WorldScale);
                        Assert.Equal(
                            (a.Bones[i].X, a.Bones[i].Y, a.Bones[i].Rotation, a.Bones[i].ScaleX),
                            (b.Bones[i].X, b.Bones[i].Y, b.Bones[i].Rotation, b.Bones[i].ScaleX)
                        );
                    }
                    Assert.Equal(a.Slots[0].Attachment?.Name, b.Slots[0].Attachment?.Name);
                    Assert.Equal(a.Slots[0].Color, b.Slots[0].Color);
                }
            }
            for (int k = 0; k < count; k++)
            {
                Assert.NotEmpty(heard[k, 0]);
                Assert.Equal(heard[k, 0], heard[k, 1]);
            }
            // Without this the test would also pass if no actor ever took another's pose, since
            // each would then simply work out its own.
            Assert.True(shared.Poses.Taken > 500, $"{shared.Poses.Taken} poses taken");
        }
    }
}
