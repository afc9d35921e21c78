/*
 * Follows a changed table from the device's store into the upload pack and to the server, across
 * failed uploads, restarts and a lost device copy. A test signs in, changes the notes table, lets
 * simulated frames pass and reads the uploads the test services recorded. Where the server's
 * answer matters, the test gives it by calling packUploaded or packFailed. A restart is played by
 * stopping the game state, restarting the world and logging in again, which reloads the notes.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class EducationDataPackTests
{
    private static void Frames(EducationData data, float seconds, TestServices services)
    {
        // Rounding guards against a float quotient just under a whole number; 60 seconds at 0.5 a
        // frame gives 120 frames.
        int frames = (int)System.MathF.Round(seconds / services.frame);
        for (int i = 0; i < frames; i++)
        {
            data.update(services.frame);
            data.lateUpdate(services.frame);
        }
    }

    private static void Change(EducationData data, int n)
    {
        NotesDataHandler.Instance.dataRoot!.n = n;
        data.addCacheData("notes");
        // A late update of zero length handles the change at once without adding time to the
        // upload countdown.
        data.lateUpdate(0);
    }

    // A signed-in player whose game state has loaded its tables.
    private static EducationData SignIn(GameWorld world, TestServices services)
    {
        world.login();
        var data = new EducationData(services);
        data.preload();
        return data;
    }

    // One change, then the minute it takes to come up for upload.
    private static void ChangeAndWaitAMinute(EducationData data, int n, TestServices services)
    {
        Change(data, n);
        Frames(data, 60, services);
    }

    // The device's own copy of the pack and the notes table is gone.
    private static void LoseTheLocalPack(GameWorld world)
    {
        // Both entries are overwritten with an empty object; this has to happen before the login
        // that loads them.
        world.store.setValue("pack", "{}", "");
        world.store.setValue("notes", "{}", "");
    }

    [Fact]
    public void TheFirstChangeUploadsSixtySecondsLaterWhateverFollows()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 0.5f };
        var data = SignIn(world, services);

        Change(data, 1);
        // Each round is one second of two frames plus another change. No upload comes in these 59
        // seconds and one comes in the sixtieth, so later changes do not restart the countdown.
        for (int second = 0; second < 59; second++)
        {
            Frames(data, 1, services);
            Change(data, second + 2);
        }
        Assert.Empty(services.packUploads);
        Frames(data, 1, services);
        Assert.Single(services.packUploads);
        Assert.True(services.packUploads[0].datas.ContainsKey("notes"));
    }

    [Fact]
    public void NoTimeCountsWithoutATrustedClock()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 1, effective = false };
        var data = SignIn(world, services);
        Change(data, 1);
        // These two minutes go uncounted, or an upload would already have come.
        Frames(data, 120, services);
        Assert.Empty(services.packUploads);
        services.effective = true;
        Frames(data, 60, services);
        Assert.Single(services.packUploads);
    }

    [Fact]
    public void AFailedUploadPutsItsTablesBackBehindNewerTexts()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 1 };
        var data = SignIn(world, services);
        ChangeAndWaitAMinute(data, 1, services);
        // The upload with n at 1 is still unanswered, so this newer text is in the pack when
        // packFailed brings the old one back, and the newer must win.
        Change(data, 2);
        data.pack("other", "o1");
        data.packFailed();

        Assert.Equal("o1", data.packData.datas["other"]);
        string notes = data.packData.datas["notes"];
        var table = JsonParse.DeserializeObject<Dictionary<string, object?>>(
            world.store.getDecryptValue(notes, "")
        );
        // JSON integers parse to long when the target type is object, hence 2L.
        Assert.Equal(2L, table!["n"]);
        Assert.Empty(data.packData.tmpDatas);
        Frames(data, 60, services);
        Assert.Equal(2, services.packUploads.Count);
    }

    [Fact]
    public void AChangeWhileTheServerIsDownSurvivesARestartAndIsUploadedLater()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 1 };
        var data = SignIn(world, services);
        ChangeAndWaitAMinute(data, 5, services);
        data.packFailed();
        data.stop();

        world.restart();
        world.login(null);
        // The login brought no server data, so the 5 can come only from the device's store.
        Assert.Equal(5, NotesDataHandler.Instance.dataRoot!.n);
        var again = new EducationData(services);
        again.preload();
        // No new change is made, so this upload comes from what the device kept. The same services
        // object is used, so the count of 2 includes the failed upload.
        Frames(again, 60, services);
        Assert.Equal(2, services.packUploads.Count);
        Assert.True(services.packUploads[1].datas.ContainsKey("notes"));
    }

    [Fact]
    public void AnUploadedTableComesBackFromTheServerWhenTheLocalPackIsGone()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 1 };
        var data = SignIn(world, services);
        ChangeAndWaitAMinute(data, 7, services);
        var upload = services.packUploads[0];
        data.packUploaded();
        data.stop();

        // The server keeps the uploaded tables and their time; the device loses its pack.
        var server = new Dictionary<string, object?> { ["packTimestamp"] = upload.timestamp };
        // Uploaded tables are encrypted text, while a login takes plain trees, so each one is
        // decrypted and parsed first.
        foreach (var pair in upload.datas)
            server[pair.Key] = JsonParse.DeserializeObject<Dictionary<string, object?>>(
                world.store.getDecryptValue(pair.Value, "")
            );
        world.restart();
        LoseTheLocalPack(world);
        world.login(server);
        Assert.Equal(7, NotesDataHandler.Instance.dataRoot!.n);
    }

    [Fact]
    public void AChangeInTheSecondOfTheLastUploadStillWinsAtTheNextLogin()
    {
        using var world = new GameWorld();
        var services = new TestServices { frame = 1 };
        var data = SignIn(world, services);
        ChangeAndWaitAMinute(data, 1, services);
        double uploaded = services.packUploads[0].timestamp;
        data.packUploaded();
        services.now = uploaded; // the clock has not moved on
        // The clock stands at the server's own timestamp, so time alone cannot rank the copies;
        // the device's 2 must beat the server's 1, or the player would lose the change.
        Change(data, 2);
        data.stop();

        world.restart();
        var server = new Dictionary<string, object?>
        {
            ["packTimestamp"] = uploaded,
            ["notes"] = new Dictionary<string, object?> { ["n"] = 1 },
        };
        world.login(server);
        Assert.Equal(2, NotesDataHandler.Instance.dataRoot!.n);
    }
}
