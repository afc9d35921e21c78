using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

// A transition no one can see is not ticked; whatever it shows once seen again, or answers when asked, must be what
// ticking every frame would have left. Each case plays the same timelines on two identical trees hidden the same
// way: in one they may sleep, in the other a completion callback keeps them ticking.
[Collection("UI")]
public sealed class HiddenTransitionTests
{
    private const string Package = "THid";

    private static void AddPackage() =>
        UIPackage.AddPackage(
            Package,
            new[]
            {
                (
                    "Dot.xml",
                    """
                    <Component name="Dot" size="40,40">
                      <Graph name="icon" size="40,40" pivot="0.5,0.5"/>
                      <Transition name="pulse">
                        <Track kind="scale" target="icon" duration="0.5" from="1,1" to="1.15,1.15" ease="sineInOut"/>
                        <Track kind="scale" target="icon" at="0.5" duration="0.5" to="1,1" ease="sineInOut"/>
                        <Track kind="alpha" target="icon" at="0.2" duration="0.3" from="1" to="0.4"/>
                      </Transition>
                      <Transition name="turn" scaled="true" timeScale="0.7" delay="0.3">
                        <Track kind="rotation" target="icon" duration="0.9" from="0" to="90" ease="linear"/>
                      </Transition>
                      <Transition name="nudge">
                        <Track kind="position" target="icon" duration="0.4" to="10,0" relative="true"/>
                        <Hook name="mid" at="0.2"/>
                      </Transition>
                    </Component>
                    """
                ),
                (
                    "Holder.xml",
                    """
                    <Component name="Holder" size="100,100">
                      <Controller name="page" pages="shown,hidden"/>
                      <Graph name="cover" size="100,100"/>
                      <Use name="dot" component="Dot" showOn="page:shown"/>
                    </Component>
                    """
                ),
            }
        );

    private sealed class Tree
    {
        public Tree(UIStage stage, bool ticking)
        {
            Holder = (UIComponent)UIPackage.CreateObject(Package, "Holder")!;
            stage.Root.AddChild(Holder);
            Dot = (UIComponent)Holder.GetChild("dot")!;
            Icon = Dot.GetChild("icon")!;
            Ticking = ticking;
        }

        public UIComponent Holder { get; }
        public UIComponent Dot { get; }
        public UIObject Icon { get; }
        public bool Ticking { get; }

        public void Play(string name, int times) =>
            Dot.GetTransition(name)!.Play(Ticking ? () => { } : null, times);

        // The timelines are asked first: a hidden child's looks are brought up to date when it shows or when its
        // timeline is asked about.
        public string State()
        {
            var parts = new List<string>();
            foreach (UITransition t in Dot.Transitions)
                parts.Add($"{t.Name}={t.Playing}");
            parts.Add($"{Icon.ScaleX:R},{Icon.ScaleY:R},{Icon.Alpha:R},{Icon.Rotation:R}");
            return string.Join(" ", parts);
        }
    }

    // Real time runs at 1/60 s a frame; the game's time stops, runs faster and runs again.
    private static float GameStep(int frame) =>
        frame switch
        {
            < 40 => 1f / 60f,
            < 100 => 0f,
            < 170 => 1.5f / 60f,
            _ => 1f / 60f,
        };

    public static IEnumerable<object[]> Hidings() =>
        new[]
        {
            new object[] { "flag", 3 },
            new object[] { "page", 3 },
            new object[] { "off the stage", 3 },
            new object[] { "moved out", 3 },
            new object[] { "flag", -1 },
            new object[] { "page", 2 },
            new object[] { "off the stage", -1 },
            new object[] { "moved out", -1 },
        };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void AHiddenTimelineShowsAgainAsIfItHadRunAllAlong(string hiding, int times)
    {
        AddPackage();
        try
        {
            var stage = new UIStage();
            var sleeping = new Tree(stage, ticking: false);
            var ticking = new Tree(stage, ticking: true);
            var parent = new UIComponent();
            stage.Root.AddChild(parent);
            foreach (Tree tree in new[] { sleeping, ticking })
            {
                tree.Play("pulse", times);
                tree.Play("turn", times);
            }
            for (int frame = 0; frame < 400; frame++)
            {
                if (frame == 23)
                {
                    foreach (Tree tree in new[] { sleeping, ticking })
                        Hide(tree, hiding, parent, hide: true);
                }
                if (frame == 150)
                    Assert.All(Timelines(sleeping), t => Assert.NotNull(t.parkedOn));
                if (frame == 330)
                {
                    foreach (Tree tree in new[] { sleeping, ticking })
                        Hide(tree, hiding, parent, hide: false);
                    Assert.Equal(ticking.State(), sleeping.State());
                }
                stage.Root.Update(1f / 60f, GameStep(frame));
                if (frame is 200 or >= 330)
                    Assert.Equal(ticking.State(), sleeping.State());
            }
            Assert.All(Timelines(sleeping), t => Assert.Null(t.parkedOn));
        }
        finally
        {
            UIPackage.RemovePackage(Package);
        }
    }

    private static IEnumerable<UITransition> Timelines(Tree tree) =>
        new[] { tree.Dot.GetTransition("pulse")!, tree.Dot.GetTransition("turn")! };

    private static void Hide(Tree tree, string hiding, UIComponent elsewhere, bool hide)
    {
        switch (hiding)
        {
            case "flag":
                tree.Holder.Visible = !hide;
                break;
            case "page":
                tree.Holder.GetController("page")!.SelectedPage = hide ? "hidden" : "shown";
                break;
            case "off the stage":
                if (hide)
                    tree.Holder.RemoveFromParent();
                else
                    elsewhere.AddChild(tree.Holder);
                break;
            default:
                // Hidden with its holder, then taken out from under it to a place where it shows.
                if (hide)
                    tree.Holder.Visible = false;
                else
                    elsewhere.AddChild(tree.Dot);
                break;
        }
    }

    [Fact]
    public void ATimelineWithCallbacksGoesOnWhileHiddenAndAnswersAreUpToDate()
    {
        AddPackage();
        try
        {
            var stage = new UIStage();
            var hidden = new Tree(stage, ticking: false);
            var shown = new Tree(stage, ticking: false);
            var calls = new List<string>();
            foreach ((Tree tree, string name) in new[] { (hidden, "hidden"), (shown, "shown") })
            {
                UITransition nudge = tree.Dot.GetTransition("nudge")!;
                nudge.SetHook("mid", () => calls.Add(name + " mid"));
                nudge.Play(() => calls.Add(name + " done"), times: 2);
            }
            hidden.Holder.Visible = false;
            hidden.Play("pulse", 2);
            shown.Play("pulse", 2);
            var ended = new Dictionary<string, int>();
            for (int frame = 0; frame < 140; frame++)
            {
                stage.Step();
                // Asking a sleeping timeline whether it plays brings it up to date first.
                foreach ((Tree tree, string name) in new[] { (hidden, "hidden"), (shown, "shown") })
                {
                    if (!ended.ContainsKey(name) && !tree.Dot.GetTransition("pulse")!.Playing)
                        ended[name] = frame;
                }
            }
            Assert.Equal(
                new[]
                {
                    "hidden mid",
                    "shown mid",
                    "hidden mid",
                    "shown mid",
                    "hidden done",
                    "shown done",
                },
                calls
            );
            Assert.InRange(ended["shown"], 118, 121);
            Assert.Equal(ended["shown"], ended["hidden"]);
            Assert.Equal(shown.State(), hidden.State());
        }
        finally
        {
            UIPackage.RemovePackage(Package);
        }
    }

    // The main screen's dots sleep under a battle of an hour; showing them again must put every one back in step at
    // once, replaying no more than the last loops of the pulse: a step-by-step walk of the hour's slept frames took
    // two seconds for two hundred.
    [Theory]
    [InlineData(-1)]
    [InlineData(5000)]
    public void DotsHiddenForAnHourShowInStepWithoutAHitch(int times)
    {
        AddPackage();
        try
        {
            // Earlier tests may leave hidden trees of their own asleep: count from what sleeps already.
            int before = UIRoot.SleepingTransitions;
            var stage = new UIStage();
            var ticking = new Tree(stage, ticking: true);
            var sleeping = new List<Tree>();
            for (int i = 0; i < 200; i++)
                sleeping.Add(new Tree(stage, ticking: false));
            ticking.Play("pulse", times);
            foreach (Tree tree in sleeping)
                tree.Play("pulse", times);
            stage.Root.Update(1f / 60f, 1f / 60f);
            ticking.Holder.Visible = false;
            foreach (Tree tree in sleeping)
                tree.Holder.Visible = false;
            const int hour = 60 * 60 * 60;
            for (int frame = 0; frame < hour; frame++)
                stage.Root.Update(1f / 60f, frame % 20000 < 300 ? 0f : 1f / 60f);
            Assert.Equal(before + 200, UIRoot.SleepingTransitions);
            // A hidden window closed for good lets go of what slept in it.
            var closed = new Tree(stage, ticking: false);
            closed.Play("pulse", times);
            closed.Holder.Visible = false;
            stage.Root.Update(1f / 60f, 1f / 60f);
            Assert.Equal(before + 201, UIRoot.SleepingTransitions);
            closed.Holder.Dispose();
            Assert.Equal(before + 200, UIRoot.SleepingTransitions);
            var placed = new int[sleeping.Count];
            for (int i = 0; i < sleeping.Count; i++)
                placed[i] = sleeping[i].Icon.TransformVersion;
            foreach (Tree tree in sleeping)
                tree.Holder.Visible = true;
            ticking.Holder.Visible = true;
            Assert.All(sleeping, tree => Assert.Equal(ticking.State(), tree.State()));
            // The pulse loops each second: waking replays at most its last two loops, 120 frames, not the hour.
            for (int i = 0; i < sleeping.Count; i++)
                Assert.InRange(sleeping[i].Icon.TransformVersion - placed[i], 0, 1000);
        }
        finally
        {
            UIPackage.RemovePackage(Package);
        }
    }
}
