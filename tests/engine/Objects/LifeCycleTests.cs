/*
 * Drives EngineRuntime by hand, one RunUpdate or Step at a time, and checks the order in which it
 * calls component hooks, along with scenes, coroutines, time and the main thread queue. Small
 * components such as Recorder write their hooks to a list, which a test compares with the order it
 * expects. A test builds its engine before its objects, because GameObject takes no engine as an
 * argument. In a frame, start hooks come first, then fixed, update and late, and objects destroyed
 * during it are torn down at the end. EngineLog.Sink and Lined.Log are static, so they outlive a
 * single test.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Tests.Objects;

public sealed class LifeCycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Set by the initialiser because OnCreate and OnEnable run inside AddComponent, before a
        /// test could hand in a list.
        /// </summary>
        public readonly List<string> Calls = new();
        public bool ThrowOnUpdate;

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update()
        {
            Calls.Add("update");
            if (ThrowOnUpdate)
                throw new InvalidOperationException("boom");
        }

        protected internal override void FixedUpdate() => Calls.Add("fixed");

        protected internal override void LateUpdate() => Calls.Add("late");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");

        protected internal override void OnFocus(bool focused) =>
            Calls.Add(focused ? "focus" : "blur");

        protected internal override void OnQuit() => Calls.Add("quit");
    }

    [Fact]
    public void AddingAComponentRunsCreateAndEnableAtOnceThenStartBeforeTheFirstUpdate()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var r = new GameObject("a").AddComponent<Recorder>();
        // No update has run yet, so start isn't there: AddComponent itself runs just these two.
        Assert.Equal(new[] { "create", "enable" }, r.Calls);
        engine.RunUpdate();
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late" }, r.Calls);
    }

    [Fact]
    public void InactiveParentStopsTheSubtreeAndReactivationEnablesAgain()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("disable", r.Calls[^1]);
        r.Calls.Clear();
        engine.RunUpdate();
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        // Create isn't repeated, and start isn't here because it waits for an update and the only
        // one so far ran while the object was inactive.
        Assert.Equal(new[] { "enable" }, r.Calls);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheUpdateAndTheObjectReadsDestroyed()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var target = new GameObject("t");
        var r = target.AddComponent<Recorder>();
        var killer = new GameObject("k").AddComponent<Killer>();
        killer.Target = target;
        engine.RunUpdate();
        Assert.True(target.IsDestroyed);
        Assert.False(GameObject.IsAlive(target));
        // The target was made first and has already updated when Killer runs. Its late hook still
        // runs in the same frame, and only then come disable and destroy.
        Assert.Equal(
            new[] { "create", "enable", "start", "fixed", "update", "late", "disable", "destroy" },
            r.Calls
        );
    }

    private sealed class Killer : Component
    {
        public GameObject? Target;

        protected internal override void Update() => GameObject.Destroy(Target);
    }

    // Components that cannot start yet wait across frames and start in the order they were made once they can; one
    // destroyed while waiting never starts, and one made by a start hook starts in the next round.
    [Fact]
    public void ComponentsWaitingToStartKeepTheirOrderAcrossFrames()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var started = new List<string>();
        var objects = new GameObject[6];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = new GameObject("o" + i);
            var s = objects[i].AddComponent<Starter>();
            // Setting Log after AddComponent is in time, since start hooks wait for the next
            // update.
            s.Log = started;
            s.MakesAnother = i == 2;
        }
        foreach (int i in new[] { 1, 3, 4 })
            objects[i].SetActive(false);
        engine.RunUpdate();
        // o1, o3 and o4 are inactive and keep waiting. The start hook of o2 made another Starter,
        // which isn't started in this same round.
        Assert.Equal(new[] { "o0", "o2", "o5" }, started);
        objects[3].SetActive(true);
        GameObject.Destroy(objects[4]);
        engine.RunUpdate();
        // o3 was made before the one from o2, so it starts first; o4 is gone.
        Assert.Equal(new[] { "o0", "o2", "o5", "o3", "made by o2" }, started);
        engine.RunUpdate();
        Assert.Equal(5, started.Count);
        // Activating a destroyed object must not bring its start back, while o1, which waited
        // through three updates, starts now although it was made second.
        objects[4].SetActive(true);
        objects[1].SetActive(true);
        engine.RunUpdate();
        Assert.Equal(new[] { "o0", "o2", "o5", "o3", "made by o2", "o1" }, started);
    }

    private sealed class Starter : Component
    {
        public List<string> Log = new();
        public bool MakesAnother;

        protected internal override void Start()
        {
            Log.Add(GameObject.Name);
            if (MakesAnother)
                new GameObject("made by " + GameObject.Name).AddComponent<Starter>().Log = Log;
        }
    }

    [Fact]
    public void AnExceptionInOneHookIsLoggedAndTheFrameGoesOn()
    {
        var lines = new List<string>();
        EngineLog.Sink = (_, line) => lines.Add(line);
        try
        {
            using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
            var bad = new GameObject("bad").AddComponent<Recorder>();
            bad.ThrowOnUpdate = true;
            var good = new GameObject("good").AddComponent<Recorder>();
            engine.RunUpdate();
            // The late hook runs on the same component whose update threw, and the next object
            // updates as usual.
            Assert.Contains("late", bad.Calls);
            Assert.Contains("update", good.Calls);
            // The failure gives one line, which names the hook, the component type and the object,
            // and carries the stack.
            string logged = Assert.Single(lines, l => l.Contains("boom"));
            Assert.Contains("Update hook of Recorder on 'bad'", logged);
            Assert.Contains("at ", logged); // the stack
        }
        finally
        {
            EngineLog.Sink = (_, _) => { };
        }
    }

    [Fact]
    public void TheFailSwitchMakesTheStepThrowAfterLogging()
    {
        EngineLog.Sink = (_, _) => { };
        using var engine = new EngineRuntime(
            new EngineOptions { Seed = 1, FailOnException = true }
        );
        new GameObject("bad").AddComponent<Recorder>().ThrowOnUpdate = true;
        // With FailOnException the hook's own exception leaves RunUpdate unwrapped: Assert.Throws
        // takes only the exact type.
        var e = Assert.Throws<InvalidOperationException>(() => engine.RunUpdate());
        Assert.Equal("boom", e.Message);
    }

    [Fact]
    public void ScenesDestroyTheirObjectsButKeepThoseMarkedToSurvive()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var events = new List<string>();
        GameObject? inFirst = null;
        engine.Scenes.Register("first", _ => inFirst = new GameObject("one"));
        engine.Scenes.Register("second", _ => new GameObject("two"));
        engine.Scenes.Loaded += s => events.Add("loaded " + s.Name);
        engine.Scenes.Unloaded += s => events.Add("unloaded " + s.Name);
        engine.Scenes.Changed += (a, b) => events.Add($"changed {a.Name}>{b.Name}");
        Assert.True(engine.Scenes.Load("first"));
        var keeper = new GameObject("keeper");
        // The keeper is made while the first scene is loaded and would go with it without this
        // call.
        keeper.KeepAcrossScenes();
        // Scenes can also be loaded by number, counted from 0 in the order registered, so 1 is
        // "second".
        Assert.True(engine.Scenes.Load(1));
        Assert.True(inFirst!.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(engine.Scenes.Load("missing"));
        // A switch reports unloaded, loaded, then changed. The failed load of "missing" adds
        // nothing.
        Assert.Equal(
            new[]
            {
                "unloaded Start",
                "loaded first",
                "changed Start>first",
                "unloaded first",
                "loaded second",
                "changed first>second",
            },
            events
        );
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // Yielding another enumerator runs it to its first yield at once, and this one resumes
            // when it ends.
            yield return Inner();
            Log.Add("outer after inner");
            yield return new WaitForSeconds(0.5f);
            Log.Add("outer done");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner resumed");
        }
    }

    [Fact]
    public void CoroutinesNestWaitOnScaledTimeAndStopByOwner()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Outer());
        Assert.Equal(new[] { "outer start", "inner" }, w.Log);
        engine.RunUpdate();
        Assert.Equal("outer after inner", w.Log[^1]);
        engine.Clock.TimeScale = 0f;
        for (int i = 0; i < 60; i++)
            engine.RunUpdate();
        Assert.Equal("outer after inner", w.Log[^1]); // paused: scaled waits do not run out
        engine.Clock.TimeScale = 1f;
        // 31 updates of 1/60 second make about 0.517, just over the half second waited for.
        for (int i = 0; i < 31; i++)
            engine.RunUpdate();
        Assert.Equal("outer done", w.Log[^1]);

        w.Log.Clear();
        w.StartCoroutine(w.Outer());
        // Stopping by owner also ends the nested Inner, so the next update resumes neither.
        w.StopAllCoroutines();
        engine.RunUpdate();
        Assert.Equal(new[] { "outer start", "inner" }, w.Log);
    }

    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(1.5f, 60, 90)]
    [InlineData(0f, 60, 0)]
    public void FixedStepsFollowScaledTimeWhileUpdatesStayAtSixty(
        float scale,
        int updates,
        int fixedSteps
    )
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var r = new GameObject("r").AddComponent<Recorder>();
        engine.Clock.TimeScale = scale;
        // At scale 1.5 the 60 updates cover 1.5 seconds of scaled time, which at 60 fixed steps a
        // second gives 90; at 0 the updates go on and the fixed steps stop.
        for (int i = 0; i < updates; i++)
            engine.RunUpdate();
        Assert.Equal(updates, r.Calls.FindAll(c => c == "update").Count);
        Assert.Equal(fixedSteps, r.Calls.FindAll(c => c == "fixed").Count);
    }

    [Fact]
    public void AStallCatchesUpAFewUpdatesAtMost()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1, MaxCatchUpUpdates = 4 });
        for (int i = 0; i < 600; i++)
            Assert.Equal(1, engine.Step(1 / 60.0)); // a steady host: one update a step, never a skipped or doubled one
        // Two seconds are 120 updates' worth, cut to the limit of 4.
        Assert.Equal(4, engine.Step(2.0));
        // Had the other 116 been kept as a debt, this step would run 4 again.
        Assert.Equal(1, engine.Step(1 / 60.0));
        Assert.Equal(0, engine.Step(0.004));
        // RealTime counts the host's time in full, even what the limit dropped.
        Assert.Equal(10.0 + 2.0 + 1 / 60.0 + 0.004, engine.Clock.RealTime, 6);
    }

    [Fact]
    public void MainThreadQueueRunsInOrderAtTheNextUpdate()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var seen = new List<int>();
        var t = new System.Threading.Thread(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                // The loop variable is shared by the lambdas, so without a copy the posted actions
                // would all add 5 when they run.
                int n = i;
                engine.MainThread.Post(() => seen.Add(n));
            }
        });
        t.Start();
        t.Join();
        Assert.Empty(seen);
        engine.RunUpdate();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen);
    }

    [Fact]
    public void QuitLosesFocusFirstThenQuits()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var r = new GameObject("r").AddComponent<Recorder>();
        engine.Quit();
        // Outside a frame Quit acts at once, and its hooks run even on a component that never
        // started.
        Assert.Equal(new[] { "create", "enable", "blur", "quit" }, r.Calls);
        Assert.True(engine.QuitRequested);
    }

    private sealed class Quitter : Component
    {
        public EngineRuntime? Engine;

        protected internal override void Update() => Engine!.Quit();
    }

    [Fact]
    public void AQuitAskedForInAFrameWaitsForTheFrameToEnd()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        new GameObject("q").AddComponent<Quitter>().Engine = engine;
        var r = new GameObject("r").AddComponent<Recorder>();
        engine.RunUpdate();
        // The later components still update and finish the frame before anything hears of the quit.
        Assert.Equal(
            new[] { "create", "enable", "start", "fixed", "update", "late", "blur", "quit" },
            r.Calls
        );
        Assert.True(engine.QuitRequested);
    }

    // The frame's walks pass over kinds with no hook of their own; a hook overridden further up a kind's line, or
    // one kind overriding only some hooks, must still be called, in the order the components were made.
    private abstract class Lined : Component
    {
        /// <summary>
        /// Shared by the subclasses and their instances, so that the order across kinds can be read
        /// from one list; it must be cleared before use.
        /// </summary>
        public static readonly List<string> Log = new();

        protected internal override void LateUpdate() => Log.Add(GetType().Name + " late");
    }

    private sealed class LateOnly : Lined { }

    private sealed class UpdateToo : Lined
    {
        protected internal override void Update() => Log.Add("UpdateToo update");
    }

    private sealed class Silent : Component { }

    [Fact]
    public void HooksOverriddenAnywhereInAKindsLineRunInCreationOrder()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        Lined.Log.Clear();
        var o = new GameObject("a");
        o.AddComponent<UpdateToo>();
        o.AddComponent<Silent>();
        o.AddComponent<LateOnly>();
        new GameObject("b").AddComponent<UpdateToo>();
        engine.RunUpdate();
        // One hook's pass over the components ends before the next begins, so the UpdateToo on b
        // updates before any late hook runs. Within a pass the order is that of creation.
        Assert.Equal(
            new[]
            {
                "UpdateToo update",
                "UpdateToo update",
                "UpdateToo late",
                "LateOnly late",
                "UpdateToo late",
            },
            Lined.Log
        );
    }

    // Whether an object ticks is kept as the tree changes rather than worked out up its parents at each asking. Every
    // answer, read after each change and from inside the enable and disable hooks that a change runs, is held to the
    // walk up the tree.
    private sealed class TreeWatcher : Component
    {
        public List<GameObject> All = new();
        /// <summary>
        /// Wrong answers are counted, not asserted in the hook, because the engine by default logs
        /// a hook's exception and goes on, so a failed assertion would be lost.
        /// </summary>
        public int Wrong;
        public int Heard;

        protected internal override void OnEnable() => Check();

        protected internal override void OnDisable() => Check();

        public void Check()
        {
            Heard++;
            foreach (GameObject g in All)
            {
                if (g.ActiveInHierarchy != Walked(g))
                    Wrong++;
            }
        }

        /// <summary>
        /// Works the answer out afresh: an object is active when it and each object above it are
        /// switched on and not destroyed.
        /// </summary>
        public static bool Walked(GameObject g) =>
            g.ActiveSelf
            && !g.IsDestroyed
            && (g.Transform.Parent is not { } p || Walked(p.GameObject));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ActiveInTheHierarchyFollowsEveryChangeOfTheTree(int seed)
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var random = new Random(seed);
        var all = new List<GameObject>();
        var watchers = new List<TreeWatcher>();
        for (int i = 0; i < 24; i++)
        {
            var g = new GameObject("o" + i);
            // About three in four objects get a parent made earlier; g joins the list after this,
            // so it can't be its own.
            if (all.Count > 0 && random.Next(4) > 0)
                g.Transform.SetParent(all[random.Next(all.Count)].Transform);
            all.Add(g);
            TreeWatcher w = g.AddComponent<TreeWatcher>();
            // AddComponent has already run OnEnable against the empty list, so that first check
            // adds to Heard but compares nothing.
            w.All = all;
            watchers.Add(w);
        }
        for (int step = 0; step < 2000; step++)
        {
            GameObject g = all[random.Next(all.Count)];
            // Of the 20 values, 10 switch an object on or off, 9 move it and 1 destroys it and
            // adds a fresh one. Destroyed objects stay in the list, and later steps can still pick
            // them.
            int op = random.Next(20);
            if (op < 10)
                g.SetActive(random.Next(3) > 0);
            else if (op < 19)
            {
                GameObject p = all[random.Next(all.Count)];
                bool under = false;
                // Walks up from the new parent. If g is met, p is g or lies below it, and the move
                // would close a loop, so g goes to the root instead.
                for (Transform? t = p.Transform; t is not null; t = t.Parent)
                    under |= t == g.Transform;
                g.Transform.SetParent(random.Next(5) == 0 || under ? null : p.Transform);
            }
            else if (!g.IsDestroyed)
            {
                GameObject.DestroyImmediate(g);
                var fresh = new GameObject("n" + step);
                fresh.Transform.SetParent(all[random.Next(all.Count)].Transform);
                all.Add(fresh);
            }
            foreach (GameObject o in all)
                Assert.Equal(TreeWatcher.Walked(o), o.ActiveInHierarchy);
        }
        int heard = 0;
        foreach (TreeWatcher w in watchers)
        {
            Assert.Equal(0, w.Wrong);
            heard += w.Heard;
        }
        // Guards against a run that proves nothing: 24 of these calls come from AddComponent
        // alone, so more must come from changes to the tree.
        Assert.True(heard > 100, $"the hooks ran {heard} times");
    }
}
