/*
 * Runs guide steps over the real guide layer and checks that the dialogue box, the layer and the
 * player's control are given back however a step or guide ends. Overlay has the hub create the
 * layer, Guide and Load turn step rows into live guide data, and Start posts the window-hidden
 * notification that triggers the guide. From there uiFrames plays the box's animations and
 * TapLayer moves the dialogue on. The handler and the notification centre are shared by the whole
 * process, so tests that load a guide call End in finally.
 */
using Xunit;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Game.Tests.Shell;
using Zenthra.Shell;
using Zenthra.Systems.Guide;
using Zenthra.UI.GuideUI;

namespace Zenthra.Game.Tests.Systems.Guide;

// Guides over the real guide layer; the running guide and the notification centre are process-wide.
[Collection(ShellCollection.Name)]
public sealed class GuideStepTests
{
    private const string Results = "GameResultsWindow";

    private static GuideTextConfig Line(string text, string location) =>
        new()
        {
            Text = text,
            Location = location,
            SelectedPage = "normal",
        };

    private static GuideConfig Guide(params GuideStepConfig[] steps)
    {
        // CompleteLimit is above 1 so that a test can run the same guide twice; a limit of 1 would
        // refuse the second Start.
        var row = new GuideConfig
        {
            Id = 1,
            GuideName = "test",
            CompleteLimit = 5,
            Trigger = new GuideTriggerConfig
            {
                Limit = 1,
                ResourceName = Results,
                Condition = new GuideConditionConfig(),
            },
        };
        row.Trigger.Condition.List.Add(nameof(PopupCloseGuideTrigger));
        row.Step.AddRange(steps);
        return row;
    }

    private static GuideData Load(GuideConfig row)
    {
        var table = new GuideConfigRoot();
        table.Config[row.Id] = row;
        var root = new GuideDataRoot();
        root.initialize();
        root.reloadData(null, table);
        // Only the guide is handed back, not its root, so End cleans the guide directly to drop
        // its subscriptions.
        return root.getData(row.Id)!;
    }

    private static void Start() =>
        NotificationCenter.Default.Post(
            GuideNotification.PopupWindowOnHideNotification,
            null,
            Results
        );

    /// <summary>
    /// Posts the notification itself instead of tapping the root, so neither the hole nor hit
    /// testing affects the dialogue tests.
    /// </summary>
    private static void TapLayer() =>
        NotificationCenter.Default.Post(GuideNotification.TouchGuideLayerMaskNotification);

    private static GuideNodeLayer Overlay(ShellFixture f)
    {
        ShellFixture.useGamePackages();
        _ = GuideDataHandler.Instance; // the module handler teaches the hub how to make the layer
        f.global.createGuideLayerNode();
        return (GuideNodeLayer)f.global.guideLayer!;
    }

    /// <summary>
    /// This runs after guides that have already ended as well as those cut off by a failed
    /// assertion, so both calls must cope with nothing being left to release.
    /// </summary>
    private static void End(GuideData guide)
    {
        guide.clean();
        GuideDataHandler.Instance.releaseControl();
    }

    [Fact]
    public void LinesAtOnePlaceKeepTheBoxUpAndASecondRunCompletesLikeTheFirst()
    {
        using var f = new ShellFixture();
        GuideNodeLayer layer = Overlay(f);
        var step = new GuideStepConfig
        {
            Id = 1,
            InstanceName = nameof(NPCGuideStep),
            TextType = NPCTextType.NPC,
            NeedGuideEnd = true,
        };
        // Two lines share a place and the third has another, so one guide covers both a change of
        // text in a standing box and a box that must leave and come back.
        step.TextList.Add(Line("一", NPCLocation.leftUp));
        step.TextList.Add(Line("二", NPCLocation.leftUp));
        step.TextList.Add(Line("三", NPCLocation.rightDown));
        GuideData guide = Load(Guide(step));
        NpcDialogNode box = layer.npcDialogNode;
        try
        {
            // The second pass starts from whatever the first left in the step, the box and the
            // layer, and must go the same way; completeCount then equals the run number.
            for (int run = 1; run <= 2; run++)
            {
                Start();
                f.uiFrames(30);
                Assert.Equal("一", box.npcTextNode.npcLabel.Text);
                TapLayer();
                // No frame has run since the tap: at the same place the text changes within the
                // tap itself.
                Assert.Equal("二", box.npcTextNode.npcLabel.Text);
                Assert.True(box.isShowIn); // the box did not leave between lines at one place
                f.uiFrames(30);
                TapLayer();
                Assert.False(box.isShowIn); // leaving for the next place
                f.uiFrames(30);
                // For a new place the text waits: the box first leaves, and the third line appears
                // with the box at rightDown once frames have run.
                Assert.Equal("三", box.npcTextNode.npcLabel.Text);
                Assert.Equal(NPCLocation.rightDown, layer.npcPage.SelectedPage);
                TapLayer();
                f.uiFrames(60);
                Assert.False(GuideDataHandler.Instance.IsGuiding);
                Assert.False(layer.Visible);
                Assert.Equal(run, guide.completeCount);
            }
        }
        finally
        {
            End(guide);
        }
    }

    [Fact]
    public void TheNextStepsLineStaysUpWhenTheStepBeforeCompletedWhileItsBoxWasLeaving()
    {
        using var f = new ShellFixture();
        GuideNodeLayer layer = Overlay(f);
        var first = new GuideStepConfig
        {
            Id = 1,
            InstanceName = nameof(NPCGuideStep),
            TextType = NPCTextType.NPC,
            StepCompleteNotification = "TestStepDone",
        };
        first.TextList.Add(Line("一", NPCLocation.leftUp));
        first.TextList.Add(Line("二", NPCLocation.rightDown));
        var second = new GuideStepConfig
        {
            Id = 2,
            InstanceName = nameof(NPCGuideStep),
            TextType = NPCTextType.NPC,
            NeedGuideEnd = true,
        };
        second.TextList.Add(Line("三", NPCLocation.leftUp));
        GuideData guide = Load(Guide(first, second));
        NpcDialogNode box = layer.npcDialogNode;
        try
        {
            Start();
            f.uiFrames(30);
            TapLayer(); // the box leaves for the other place
            // One frame starts the leaving animation without finishing it, so the step completes
            // while the end of that animation is still pending.
            f.uiFrames(1);
            NotificationCenter.Default.Post("TestStepDone"); // and the step completes on its way out
            f.uiFrames(60);
            // Sixty frames would be long enough for the first step's leaving to finish, and its
            // end would then disturb the box that now shows the second step's line.
            var next = (NPCGuideStep)guide.stepList[1];
            Assert.Same(next, guide.currentStep);
            Assert.Equal(NPCGuideStepStatus.ShowTextEnd, next.textStatus);
            Assert.Equal("三", box.npcTextNode.npcLabel.Text);
            Assert.True(box.Visible && box.isShowIn);
            // The touch status must be back to Normal too; a block left over from the interrupted
            // move would keep taps from the new line.
            Assert.Equal(GuideNodeLayerTouchStatus.Normal, layer.TouchStatus);

            // The box itself: coming back in cuts its leaving short, whose end is then never heard.
            bool left = false;
            box.playShowOutAni(() => left = true);
            box.playShowInAni(null);
            f.uiFrames(60);
            Assert.False(left);
            Assert.True(box.isShowIn);
        }
        finally
        {
            End(guide);
        }
    }

    [Fact]
    public void AGuideEndedMidLineLeavesNoBoxForTheNext()
    {
        using var f = new ShellFixture();
        GuideNodeLayer layer = Overlay(f);
        var step = new GuideStepConfig
        {
            Id = 1,
            InstanceName = nameof(TouchGuideStep),
            TextType = NPCTextType.NPC,
        };
        step.TextList.Add(Line("一", NPCLocation.leftUp));
        GuideData guide = Load(Guide(step));
        try
        {
            Start();
            f.uiFrames(30);
            Assert.True(layer.npcDialogNode.isShowIn);
            // Any window shown ends a touch step at once, with its line still up.
            NotificationCenter.Default.Post(
                GuideNotification.PopupWindowOnShowNotification,
                null,
                "Other"
            );
            // No frame runs between the post and these checks, so ending the guide, hiding the box
            // and returning control must all happen inside the post.
            Assert.False(GuideDataHandler.Instance.IsGuiding);
            Assert.False(layer.npcDialogNode.isShowIn);
            Assert.False(layer.npcDialogNode.Visible);
            Assert.Equal(GlobalControlType.User, f.global.controlType);
        }
        finally
        {
            End(guide);
        }
    }

    [Fact]
    public void ReloadingThePlayerDataMidLineTakesTheLayerAway()
    {
        using var f = new ShellFixture();
        GuideNodeLayer layer = Overlay(f);
        var step = new GuideStepConfig
        {
            Id = 1,
            InstanceName = nameof(NPCGuideStep),
            TextType = NPCTextType.NPC,
        };
        step.TextList.Add(Line("一", NPCLocation.leftUp));
        GuideData guide = Load(Guide(step));
        try
        {
            Start();
            f.uiFrames(30);
            Assert.True(layer.Visible && layer.npcDialogNode.Visible);
            // The clean-up must work at once, with a line still on screen: the layer, the box, the
            // trigger lock and the step's status are checked before another frame runs.
            GuideDataHandler.Instance.CleanCacheData();
            Assert.False(layer.Visible);
            Assert.False(layer.npcDialogNode.isShowIn);
            Assert.False(f.global.DontTriggerGuide);
            Assert.Equal(GuideStepStatus.None, guide.stepList[0].status);
        }
        finally
        {
            End(guide);
        }
    }

    [Theory]
    [InlineData(nameof(Guide2GuideStep2))] // no results window on top
    [InlineData(nameof(Guide3GuideStep3))] // no main screen, so no equipment tab
    [InlineData(nameof(Guide3GuideStep5))] // no equipment window on top
    public void AStepWhoseTargetIsMissingEndsItsGuideInsteadOfHoldingTheScreen(string instance)
    {
        using var f = new ShellFixture();
        GuideNodeLayer layer = Overlay(f);
        // Nothing posts the completion notification, so the step cannot finish in the normal way
        // and only the missing target can end the guide.
        var step = new GuideStepConfig
        {
            Id = 1,
            InstanceName = instance,
            TextType = NPCTextType.NPC,
            HadGestures = true,
            StepCompleteNotification = "NeverPosted",
        };
        GuideData guide = Load(Guide(step));
        try
        {
            Start();
            // The guide does start and take the screen; the missing target shows up within the
            // next two frames, which then release everything.
            Assert.True(GuideDataHandler.Instance.IsGuiding);
            f.uiFrames(2);
            Assert.False(GuideDataHandler.Instance.IsGuiding);
            Assert.False(layer.Visible);
            Assert.False(f.global.DontTriggerGuide);
        }
        finally
        {
            End(guide);
        }
    }

    [Fact]
    public void TheLockedPauseButtonIsGivenBackOnceWhateverWayTheGuideEnds()
    {
        using var f = new ShellFixture();
        var button = new UIGraph();
        // The hold belongs to the handler singleton, so it can be tested without a guide:
        // releaseControl gives the button back even when none is running.
        GuideBattleHold hold = GuideDataHandler.Instance.battleHold;
        hold.lockButton(button);
        Assert.False(button.Touchable);
        GuideDataHandler.Instance.releaseControl();
        Assert.True(button.Touchable);
        button.Touchable = false; // locked since by someone else: a second end must not free it
        // The first release must also forget the button. If the hold still remembered it, this
        // call would make it touchable again and override the later lock.
        GuideDataHandler.Instance.releaseControl();
        Assert.False(button.Touchable);
    }

    /// <summary>
    /// Makes the inherited holdList callable from the test, which can then hold a list before
    /// Start, while the step runs and after it has completed.
    /// </summary>
    private sealed class ListStep : NPCGuideStep
    {
        public void hold(UIComponent list) => holdList(list);
    }

    [Fact]
    public void AListHeldStillByAStepScrollsAgainWhenTheStepCompletesOrStops()
    {
        using var f = new ShellFixture();
        Overlay(f);
        // This guide is never started; it only supplies the data and the step row that reload
        // needs.
        GuideData guide = Load(
            Guide(new GuideStepConfig { Id = 1, InstanceName = "NPCGuideStep" })
        );
        var list = new UIComponent();
        UIScrollPane pane = list.EnableScrolling(UIScrollDirection.Vertical);
        var step = new ListStep();
        // The step is built by hand, so reload has to give it its guide and row before Start is
        // called.
        step.reload(guide, guide.config.Step[0]);
        try
        {
            step.hold(list); // not started: nothing to hold it for
            Assert.True(pane.TouchEffect);
            step.Start();
            step.hold(list);
            // Holding turns off the pane's TouchEffect, so the list cannot be dragged from under
            // the step; completing must turn it on again.
            Assert.False(pane.TouchEffect);
            step.StepComplete();
            Assert.True(pane.TouchEffect);
            // The list is held once more after completion and without a new Start, and the pane
            // must scroll after Stop as well.
            step.hold(list);
            step.Stop();
            Assert.True(pane.TouchEffect);
        }
        finally
        {
            // The step is not in the guide's own stepList, so cleaning the guide would not reach
            // it. On a passing run this is a second Stop, which must do no harm.
            step.Stop();
            End(guide);
        }
    }
}
