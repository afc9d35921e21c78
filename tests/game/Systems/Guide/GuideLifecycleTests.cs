/*
 * Follows guides from their trigger through their steps to the end, and checks what is counted,
 * saved and handed back. Row builds a two-step guide, Load puts rows and saved counts into a
 * GuideDataRoot, and Close posts the window-hidden notification that the triggers listen for. The
 * tests then run frames, post StepDone, and read the outcome from GuideData, the GuideDataHandler
 * singleton and the hub's control type. Loaded guides are subscribed to a process-wide
 * notification centre, so each test calls TearDown in finally, even when an assertion fails.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Names;
using Zenthra.Foundation.Notifications;
using Zenthra.Game.Tests.Shell;
using Zenthra.Shell;
using Zenthra.Systems.Guide;

namespace Zenthra.Game.Tests.Systems.Guide;

// The running guide, the hub and the notification centre are process-wide: one test at a time.
[Collection(ShellCollection.Name)]
public sealed class GuideLifecycleTests
{
    private const string Results = "GameResultsWindow";
    private const string StepDone = "TestGuideStepDone";

    // A guide started by closing the results window: a step that waits for a notification, then a short timer
    // that ends it.
    private static GuideConfig Row(
        int id = 1,
        bool countOnTrigger = false,
        bool lastEnds = true,
        params string[] triggers
    )
    {
        // CompleteLimit is 1, so one finished run uses the guide up and a later Close(Results) no
        // longer starts it.
        var row = new GuideConfig
        {
            Id = id,
            GuideName = "guide" + id,
            CompleteLimit = 1,
            TriggerToSaveData = countOnTrigger,
            Trigger = new GuideTriggerConfig
            {
                Limit = 1,
                ResourceName = Results,
                Condition = new GuideConditionConfig(),
            },
        };
        // Triggers are listed by type name. A call that passes none gets the window-close trigger,
        // so a plain Row() can be started with Close(Results).
        row.Trigger.Condition.List.AddRange(
            triggers.Length > 0 ? triggers : new[] { nameof(PopupCloseGuideTrigger) }
        );
        row.Step.Add(
            new GuideStepConfig
            {
                Id = 1,
                InstanceName = nameof(GuideStep),
                StepCompleteNotification = StepDone,
            }
        );
        // NeedGuideEnd on this last step decides what happens when the timer runs out: true ends
        // the guide, false leaves it running and the step begins again.
        row.Step.Add(
            new GuideStepConfig
            {
                Id = 2,
                InstanceName = nameof(DelayGuideStep),
                Time = 0.05f,
                IgnoreTimeScale = true,
                NeedGuideEnd = lastEnds,
            }
        );
        return row;
    }

    private static GuideDataRoot Load(Dictionary<string, object?>? saved, params GuideConfig[] rows)
    {
        var table = new GuideConfigRoot();
        foreach (GuideConfig row in rows)
            table.Config[row.Id] = row;
        // The root is initialized before the table and saved counts go in; a null saved dictionary
        // means that each guide starts with counts of zero.
        var root = new GuideDataRoot();
        root.initialize();
        root.reloadData(saved, table);
        return root;
    }

    /// <summary>
    /// The window's name travels as the notification's payload with no sender, and a guide compares
    /// it with its trigger's ResourceName.
    /// </summary>
    private static void Close(string window) =>
        NotificationCenter.Default.Post(
            GuideNotification.PopupWindowOnHideNotification,
            null,
            window
        );

    private static GuideDataHandler handler => GuideDataHandler.Instance;

    // A running guide puts its layer over the screen: the game's own layouts are read for it.
    private static ShellFixture Fixture()
    {
        var f = new ShellFixture();
        ShellFixture.useGamePackages();
        return f;
    }

    private static void TearDown(GuideDataRoot root)
    {
        root.initialize(); // cleans every guide: no trigger or step stays subscribed
        // The handler is a singleton that outlives this root, so any control still held after a
        // failed assertion is given back for the next test.
        handler.releaseControl();
    }

    [Fact]
    public void AGuideRunsOnceThroughItsStepsAndHandsTheScreenBack()
    {
        using ShellFixture f = Fixture();
        GuideDataRoot root = Load(null, Row());
        GuideData guide = root.getData(1)!;
        try
        {
            // A window whose name differs from the trigger's ResourceName must leave the guide
            // alone.
            Close("SomeOtherWindow");
            Assert.False(handler.IsGuiding);

            Close(Results);
            Assert.True(handler.IsGuiding);
            Assert.Same(guide, handler.currentGuideData);
            Assert.Equal(GlobalControlType.Guide, f.global.controlType);
            Assert.Equal(GuideStepStatus.Start, guide.currentStep!.status);
            Assert.Equal(0, guide.completeCount); // counted at the end

            // The step goes from Start to Process while frames run, not inside the trigger, so the
            // test waits for that before posting the notification that completes it.
            f.frames(2);
            Assert.Equal(GuideStepStatus.Process, guide.stepList[0].status);
            NotificationCenter.Default.Post(StepDone);
            f.frames(1);
            Assert.Same(guide.stepList[1], guide.currentStep);
            Assert.Equal(GuideStepStatus.None, guide.stepList[0].status);

            f.frames(12);
            Assert.False(handler.IsGuiding);
            Assert.Null(handler.currentGuideData);
            Assert.Equal(GlobalControlType.User, f.global.controlType);
            Assert.Equal((1, 1), (guide.completeCount, guide.triggerCount));
            // The save form uses short keys: "cc" carries completeCount and "tc" carries
            // triggerCount.
            Dictionary<string, object?> saved = guide.toCacheData();
            Assert.Equal(1, saved["cc"]);
            Assert.Equal(1, saved["tc"]);

            Close(Results); // complete: never again
            Assert.False(handler.IsGuiding);
        }
        finally
        {
            TearDown(root);
        }
    }

    [Fact]
    public void WhileOneGuideRunsNoOtherStartsAndAnUnknownTriggerIsSkipped()
    {
        using ShellFixture f = Fixture();
        GuideDataRoot root = Load(
            null,
            Row(1),
            Row(2, triggers: new[] { "NoSuchTrigger", nameof(PopupCloseGuideTrigger) })
        );
        try
        {
            // Row 2 names two triggers, but the unknown one yields no condition, so a single entry
            // is left and the guide can still load.
            Assert.Single(root.getData(2)!.conditionList);
            Close(Results);
            Assert.Same(root.getData(1), handler.currentGuideData);
            // Guide 2 listens for the same window, so this second closing would start it if the
            // running guide did not hold it back; its trigger count stays 0.
            Close(Results);
            Assert.Same(root.getData(1), handler.currentGuideData);
            Assert.Equal(0, root.getData(2)!.triggerCount);
        }
        finally
        {
            TearDown(root);
        }
    }

    [Fact]
    public void ReloadingThePlayerDataMidGuideGivesTheScreenBack()
    {
        using ShellFixture f = Fixture();
        GuideDataRoot root = Load(null, Row());
        GuideData guide = root.getData(1)!;
        try
        {
            Close(Results);
            f.frames(2);
            // The step is kept in a local so that its reset to None can be checked whatever
            // currentStep holds after the clean-up.
            GuideStep running = guide.currentStep!;
            handler.CleanCacheData();
            Assert.False(handler.IsGuiding);
            Assert.Equal(GlobalControlType.User, f.global.controlType);
            Assert.False(f.global.DontTriggerGuide);
            Assert.Equal(GuideStepStatus.None, running.status);

            // The reloaded guides can start again.
            root.initialize();
            // The row is loaded again with no saved counts, in the same order as in Load, so its
            // limits are unused and the next closing starts it.
            root.reloadData(null, Table(Row()));
            Close(Results);
            Assert.True(handler.IsGuiding);
        }
        finally
        {
            TearDown(root);
        }
    }

    private static GuideConfigRoot Table(GuideConfig row)
    {
        var table = new GuideConfigRoot();
        table.Config[row.Id] = row;
        return table;
    }

    [Fact]
    public void AGuideCountedOnTriggerCountsAtOnceAndALastStepThatDoesNotEndRunsAgain()
    {
        using ShellFixture f = Fixture();
        GuideDataRoot root = Load(null, Row(countOnTrigger: true, lastEnds: false));
        GuideData guide = root.getData(1)!;
        try
        {
            Close(Results);
            // Both counts are already 1 before any frame has run. Without countOnTrigger,
            // completeCount would still be 0 here and rise only when the guide ends.
            Assert.Equal((1, 1), (guide.completeCount, guide.triggerCount));
            f.frames(2);
            NotificationCenter.Default.Post(StepDone);
            f.frames(20);
            // The timer step completed without ending the guide, so it started over.
            Assert.True(handler.IsGuiding);
            // Only the last step repeats, not the whole guide: a restart from the first step would
            // wait there, since StepDone is not posted again.
            Assert.Same(guide.stepList[1], guide.currentStep);
            Assert.NotEqual(GuideStepStatus.None, guide.currentStep!.status);
        }
        finally
        {
            TearDown(root);
        }
    }

    [Fact]
    public void SavedCountsFollowTheTable()
    {
        // The saved data and the table overlap only in part: guide 1 is in both, guide 9 is saved
        // but has no row, and guide 2 has a row but no saved entry.
        var saved = new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?>
                {
                    ["id"] = 1,
                    ["cc"] = 1,
                    ["tc"] = 2,
                },
                ["9"] = new Dictionary<string, object?> { ["id"] = 9, ["cc"] = 1 },
            },
        };
        GuideDataRoot root = Load(saved, Row(1), Row(2));
        try
        {
            // The saved completion count of 1 reaches the row's CompleteLimit of 1, so the guide
            // counts as complete straight after loading.
            Assert.True(root.getData(1)!.hasComplete);
            Assert.Equal(2, root.getData(1)!.triggerCount);
            var data = (Dictionary<string, object?>)root.toCacheData()["data"]!;
            // Guide 9 is dropped and guide 2 is added. The sorted set keeps the check independent
            // of the order of the dictionary's keys.
            Assert.Equal(new[] { "1", "2" }, new SortedSet<string>(data.Keys));
            var fresh = (Dictionary<string, object?>)data["2"]!;
            // Counts of zero are left out of the save, so an untouched guide writes its id alone.
            Assert.Equal(new[] { "id" }, fresh.Keys);
        }
        finally
        {
            TearDown(root);
        }
    }
}
