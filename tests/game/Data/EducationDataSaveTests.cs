/*
 * Checks when EducationData writes the tables marked through addCacheData: at lateUpdate, on a
 * focus loss and on stop. Start builds a world, logs in and preloads a game state on top of it. A
 * test then changes a handler's dataRoot, marks the module by name and reads the outcome from the
 * handler's saves counter or from the stored table. The mark is what starts a save; changing
 * dataRoot alone is not relied on.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Pack;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class EducationDataSaveTests
{
    private static (GameWorld world, TestServices services, EducationData data) Start()
    {
        var world = new GameWorld();
        // The login has to come before preload, which builds the game state on the tables the
        // login loaded.
        world.login();
        var services = new TestServices();
        var data = new EducationData(services);
        data.preload();
        return (world, services, data);
    }

    [Fact]
    public void TwoSavesInAFrameWriteTheModuleOnceAndThePackInTheSameFrame()
    {
        var (world, _, data) = Start();
        using (world)
        {
            // Zeroed after Start, so saves made during login or preload cannot count towards the
            // expected 1.
            NotesDataHandler.Instance.saves = 0;
            NotesDataHandler.Instance.dataRoot!.n = 3;
            data.addCacheData("notes");
            data.addCacheData("notes");
            data.lateUpdate(0);
            Assert.Equal(1, NotesDataHandler.Instance.saves);

            var pack = world.storedTable("pack", "");
            var waiting = DictionaryConvert.dictionaryValue(pack, "datas", null)!;
            // The pack holds the module as encrypted text, so it is decrypted before parsing; the
            // 3 set above comes back as the long 3.
            string text = (string)waiting["notes"]!;
            var notes = JsonParse.DeserializeObject<Dictionary<string, object?>>(
                world.store.getDecryptValue(text, "")
            );
            Assert.Equal(3L, notes!["n"]);
        }
    }

    [Fact]
    public void NothingIsSavedWithoutAUserOrAfterSavingWasStopped()
    {
        var (world, services, data) = Start();
        using (world)
        {
            NotesDataHandler.Instance.saves = 0;
            services.signedIn = "";
            data.addCacheData("notes");
            data.lateUpdate(0);
            Assert.Equal(0, NotesDataHandler.Instance.saves);

            services.signedIn = GameWorld.UserId;
            // With the user signed in again, only clearSaveCache can explain a missing save; it
            // must also turn down the mark made after it.
            data.clearSaveCache();
            data.addCacheData("notes");
            data.lateUpdate(0);
            data.onApplicationFocus(false);
            Assert.Equal(0, NotesDataHandler.Instance.saves);
        }
    }

    [Fact]
    public void ATableThatCannotBeWrittenDoesNotCostTheOthersTheirSave()
    {
        var (world, _, data) = Start();
        using (world)
        {
            NotesDataHandler.Instance.dataRoot!.broken = true;
            DiaryDataHandler.Instance.dataRoot!.n = 5;
            data.addCacheData("notes");
            data.addCacheData("diary");
            // The failure surfaces only after the remaining marks are handled: notes is marked
            // first and throws, yet diary is stored with 5.
            Assert.Throws<System.InvalidOperationException>(() => data.lateUpdate(0));
            Assert.Equal(5L, world.storedTable("diary", "")!["n"]);

            // The scene still stops: its state no longer takes the tables of the next one.
            data.addCacheData("notes");
            // The broken table makes the final write throw again; the null packAction proves that
            // the state was detached all the same.
            Assert.Throws<System.InvalidOperationException>(data.stop);
            Assert.Null(NotesDataHandler.Instance.packAction);
        }
    }

    [Fact]
    public void StoppingTheSceneWritesWhatWasMarked()
    {
        var (world, _, data) = Start();
        using (world)
        {
            DiaryDataHandler.Instance.dataRoot!.n = 8;
            data.addCacheData("diary");
            // No lateUpdate has run, so the 8 can reach the store only through stop itself.
            data.stop();
            var diary = world.storedTable("diary", "");
            Assert.Equal(8L, diary!["n"]);
        }
    }

    [Fact]
    public void AFocusLossWritesAtOnceAndTheMarksOfThatFrameAreNotWrittenTwice()
    {
        var (world, _, data) = Start();
        using (world)
        {
            NotesDataHandler.Instance.saves = 0;
            data.addCacheData("notes");
            // The focus loss has to use up the mark, or the lateUpdate of the same frame would
            // bring the count to 2.
            data.onApplicationFocus(false);
            data.lateUpdate(0);
            Assert.Equal(1, NotesDataHandler.Instance.saves);
        }
    }
}
