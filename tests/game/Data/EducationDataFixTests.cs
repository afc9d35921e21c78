using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Fix;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class EducationDataFixTests
{
    private static EducationData Start(
        GameWorld world,
        string appVersion,
        string? savedVersion,
        string? otherFunc = null
    )
    {
        world.files.bytes(
            "fix.bytes",
            new FixConfigRoot
            {
                Config =
                {
                    [3] = new FixConfig { Version = "1.2.0", Func = "fix010" },
                    [1] = new FixConfig { Version = "1.1.0", Func = "noSuchRepair" },
                    [7] = new FixConfig { Version = "1.3.0" },
                    // Out of reach unless a test names a method for it.
                    [2] = new FixConfig
                    {
                        Version = otherFunc == null ? "9.9.9" : "1.0.0",
                        Func = otherFunc ?? "",
                    },
                },
            }
        );
        world.loadRegistry();
        ClientIdentity.version = appVersion;
        world.login(
            savedVersion == null
                ? null
                : new Dictionary<string, object?>
                {
                    ["fix"] = new Dictionary<string, object?> { ["version"] = savedVersion },
                }
        );
        var data = new EducationData(new TestServices());
        data.fixDataByVersion();
        return data;
    }

    [Theory]
    // app version, version of the last pass, fixes applied
    [InlineData("1.2", null, new[] { 1, 3 })] // a new player: every fix up to this version, the 1.2.0 one included
    [InlineData("1.1.9", null, new[] { 1 })] // a later fix is neither run nor recorded
    [InlineData("1.2.10", "1.2.9", new[] { 1, 3 })] // 10 is newer than 9
    [InlineData("1.2", "1.2.0", new int[0])] // equal: this version was handled
    [InlineData("1.3", "1.2.9", new[] { 1, 3, 7 })]
    public void FixesRunOncePerPlayerUpToTheAppVersion(string app, string? saved, int[] applied)
    {
        using var world = new GameWorld();
        EducationData data = Start(world, app, saved);
        var done = new List<int>(data.fixDataRoot.status.Keys);
        done.Sort();
        Assert.Equal(applied, done);
        if (applied.Length > 0)
            Assert.Equal(app, data.fixDataRoot.version);
    }

    [Fact]
    public void ASecondPassOnTheSameVersionAppliesNothing()
    {
        using var world = new GameWorld();
        EducationData data = Start(world, "1.2", null);
        data.fixDataRoot.status.Remove(1);
        data.fixDataByVersion();
        Assert.False(data.fixDataRoot.isFixed(1));
        Assert.Equal(FixStatus.Fixed, data.fixDataRoot.status[3]);
    }

    // A table can name only the repairs; a method of the game state that happens to fit stays uncalled.
    [Fact]
    public void ATableNamingAnyOtherMethodRunsNothing()
    {
        using var world = new GameWorld();
        EducationData data = Start(world, "1.2", null, nameof(EducationData.clearSaveCache));
        Assert.True(data.fixDataRoot.isFixed(2));
        NotesDataHandler.Instance.saves = 0;
        data.addCacheData("notes");
        data.lateUpdate(0);
        Assert.Equal(1, NotesDataHandler.Instance.saves);
    }
}
