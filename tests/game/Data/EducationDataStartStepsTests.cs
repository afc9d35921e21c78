/*
 * Runs EducationData together with the static Global hub and checks the handover between them.
 * preload takes over the pack texts the hub has collected and empties it; afterwards lateUpdate
 * puts saves into the state's own packData, and update counts the seconds towards an upload. A
 * focus loss reported to the hub writes marked tables until stop detaches the state. The hub may
 * be reused from one test to the next, so tests stop their state and undo what they changed on it.
 */
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Account;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Data;

/// <summary>What the game state takes over from the shell when the main scene starts, and hands back when it stops.</summary>
[Collection(EngineCollection.Name)]
public sealed class EducationDataStartStepsTests
{
    /// <summary>
    /// Uses the current hub when there is one, so the test calls the same object that the rest of
    /// the process sees.
    /// </summary>
    private static Global hub() => Global.Current ?? new Global();

    /// <summary>
    /// Changing the table is not enough to have it saved; the mark has to follow, and the write
    /// waits for lateUpdate, a focus loss or stop.
    /// </summary>
    private static void Change(EducationData data, int n)
    {
        NotesDataHandler.Instance.dataRoot!.n = n;
        data.addCacheData("notes");
    }

    [Fact]
    public void TablesSavedWhileLoadingAreUploadedAndTheHubStopsCollectingOnceTheSceneStarts()
    {
        using var world = new GameWorld();
        world.login();
        Global global = hub();
        // A reused hub may still hold texts from an earlier test, which would spoil the handover
        // checked below.
        global.packValues.Clear();
        // What the loading step does: saves collect in the hub until the main scene exists.
        NotesDataHandler.Instance.packAction += global.packValue;
        global.packValue("notes", "saved while loading");

        var services = new TestServices { frame = 1 };
        var data = new EducationData(services);
        data.preload();
        Assert.Empty(global.packValues);
        Assert.Equal("saved while loading", data.packData.datas["notes"]);

        Change(data, 3);
        data.lateUpdate(0);
        Assert.Empty(global.packValues);
        // The new save replaces the text taken from the hub, and the hub stays empty, so saves now
        // go to the pack alone.
        Assert.NotEqual("saved while loading", data.packData.datas["notes"]);
        // Sixty updates of one second each are long enough for one upload and too short for a
        // second.
        for (int second = 0; second < 60; second++)
            data.update(1);
        Assert.Single(services.packUploads);
        data.stop();
    }

    [Fact]
    public void APackBoundSaveHandsThePackTheTableAsItIsNowBuiltOnce()
    {
        using var world = new GameWorld();
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        NoteData root = NotesDataHandler.Instance.dataRoot!;
        // Read after preload, so only the save below counts. One build has to serve both the local
        // write and the pack; building for each would give two.
        int builds = root.builds;
        Change(data, 7);
        data.lateUpdate(0);
        Assert.Equal(builds + 1, root.builds);
        var stored = NotesDataHandler.Instance.GetDictionaryByDecryptUserData(
            data.packData.datas["notes"]
        );
        Assert.Equal(7L, stored!["n"]);
        data.stop();
    }

    [Fact]
    public void LosingFocusWritesMarkedTablesAtOnceUntilTheSceneStops()
    {
        using var world = new GameWorld();
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        NotesDataHandler notes = NotesDataHandler.Instance;

        Change(data, 4);
        int before = notes.saves;
        hub().OnApplicationFocus(false);
        Assert.Equal(before + 1, notes.saves);

        data.stop();
        // The table is marked after stop, so a count that stays at before + 1 shows that the focus
        // loss no longer reaches this state.
        Change(data, 5);
        hub().OnApplicationFocus(false);
        Assert.Equal(before + 1, notes.saves);
    }

    // A table that cannot be written on a focus loss is logged, and the shell's own focus handling goes on:
    // the other tables are written, the loss is noted for the next return, and a quit still quits.
    [Fact]
    public void ATableThatCannotBeWrittenOnAFocusLossLeavesTheShellsFocusHandlingWhole()
    {
        using var world = new GameWorld();
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        try
        {
            NotesDataHandler.Instance.dataRoot!.broken = true;
            DiaryDataHandler.Instance.dataRoot!.n = 9;
            data.addCacheData("notes");
            data.addCacheData("diary");
            bool heardAfter = false;
            // Added after preload, so it is called after handlers that were added earlier; an
            // exception escaping from one of those would keep it from running.
            OnApplicationFocusDelegate after = _ => heardAfter = true;
            Global.OnFocus += after;
            try
            {
                hub().OnApplicationFocus(false);
            }
            finally
            {
                // OnFocus is static, so a handler left on it would go on being called in later
                // tests.
                Global.OnFocus -= after;
            }
            Assert.True(heardAfter);
            Assert.True(hub().focusLost);
            Assert.Equal(9L, world.storedTable("diary", "")!["n"]);
        }
        finally
        {
            // The table is mended before stop, which writes marked tables and could throw again.
            // The hub is told that the focus is back, since later tests may reuse it.
            NotesDataHandler.Instance.dataRoot!.broken = false;
            hub().OnApplicationFocus(true);
            data.stop();
        }
    }

    [Fact]
    public void ABlockedAccountUploadsNothingUntilItIsFreed()
    {
        using GameWorld world = SignedInWorld.create();
        var services = new TestServices { frame = 1 };
        var data = new EducationData(services);
        data.preload();
        AccountData account = AccountDataHandler.Instance.dataRoot!;

        account.isBlock = true;
        Change(data, 6);
        data.lateUpdate(0);
        // Twice the time that brings an upload for an account that is not blocked, so the empty
        // list is due to the block and not to a short wait.
        for (int second = 0; second < 120; second++)
            data.update(1);
        Assert.Empty(services.packUploads);

        account.isBlock = false;
        // Nothing is changed after the release: the upload that follows carries the change made
        // during the block, which was kept rather than dropped.
        for (int second = 0; second < 60; second++)
            data.update(1);
        Assert.Single(services.packUploads);
        data.stop();
    }
}

[Collection(EngineCollection.Name)]
public sealed class EducationDataLoginStepsTests
{
    [Fact]
    public void TheFirstLoginOfTheProcessOffersTheProgressReachedBefore()
    {
        var table = new Zenthra.Modes.UnlockSystemConfigRoot();
        // A Count of 0 is met without a single battle, so the flag passed to preloadOver alone
        // decides whether dailyTask unlocks.
        table.Config[1] = new Zenthra.Modes.UnlockSystemConfig
        {
            System = "dailyTask",
            Type = "battleCount",
            Count = 0,
            Enable = true,
        };
        using GameWorld world = Zenthra.Game.Tests.Modes.ModesWorld.Start(
            ("unlockSystem", nameof(Zenthra.Modes.UnlockSystemDataHandler), table)
        );
        world.login();
        var later = new EducationData(new TestServices());
        later.preload();
        // The false case comes first, because an unlock made by the true case might still be there
        // when a second state loads.
        later.preloadOver(false, null);
        Assert.False(later.unlockSystemDataRoot.dailyTaskData!.isUnlock);
        later.stop();

        var first = new EducationData(new TestServices());
        first.preload();
        first.preloadOver(true, null);
        Assert.True(first.unlockSystemDataRoot.dailyTaskData!.isUnlock);
        first.stop();
    }
}
