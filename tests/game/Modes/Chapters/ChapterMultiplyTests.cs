/*
 * Checks the weighted multiplier draw of ChapterMultiplyData, which counts its draws and carries
 * that count through a save, and the field reading of two small battle records. Multipliers parses
 * a table from JSON text, reloadData binds it to the draw state, and toCacheData gives back what a
 * later reloadData restores.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterMultiplyTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterMultiplyTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    private static ChapterMultiplyConfig Multipliers(string json)
    {
        var config = new ChapterMultiplyConfig();
        config.initialize(ChapterTables.Tree(json));
        return config;
    }

    [Fact]
    public void EveryDrawCountsAndPicksOnlyByWeightAndTheCountSurvivesASave()
    {
        // Outcome 1 has weight 0 and can never be drawn, so a random draw has just one possible
        // result and the test stays deterministic.
        ChapterMultiplyConfig config = Multipliers(
            """
            {"id": 4, "multiply": [
              {"id": 1, "weight": 0, "rate": 1.5, "energy": 2},
              {"id": 2, "weight": 3, "rate": 2.5, "energy": 0.5}]}
            """
        );
        ChapterMultiplyRewardConfig heavy = config.multiply[1];
        Assert.Equal((2, 3, 2.5f, 0.5), (heavy.id, heavy.weight, heavy.rate, heavy.energy));

        var data = new ChapterMultiplyData();
        data.reloadData(null, config);
        Assert.Equal(0, data.battleCount);
        // Twenty draws return the same instance from the table, not a copy of it.
        for (int i = 0; i < 20; i++)
            Assert.Same(heavy, data.getMultiplyRewardConfig());
        // Drawing never takes an outcome out of the table.
        Assert.Equal(2, config.multiply.Count);

        Dictionary<string, object?> saved = ChapterTables.Tree(
            JsonParse.SerializeObject(data.toCacheData())
        );
        // The saved count is read through ObjectConvert because the parsed tree holds untyped
        // values. The id 4 comes from the table, as nothing was loaded from a save.
        Assert.Equal((20, 4), (ObjectConvert.toInt(saved["battleCount"], 0), data.id));
        var reloaded = new ChapterMultiplyData();
        reloaded.reloadData(saved, config);
        Assert.Equal(20, reloaded.battleCount);
    }

    [Fact]
    public void AnEmptyTableDrawsNothingButStillCountsTheDraw()
    {
        var data = new ChapterMultiplyData();
        // An empty object leaves no outcomes to draw from. The result is null rather than an
        // exception, and the count still goes up to 1.
        data.reloadData(null, Multipliers("{}"));

        Assert.Null(data.getMultiplyRewardConfig());
        Assert.Equal(1, data.battleCount);
        Assert.Equal(1, data.toCacheData()["battleCount"]);
    }

    /// <summary>
    /// Each record is initialized from a parsed tree. Keys missing from it leave the numbers at 0,
    /// as the empty record shows.
    /// </summary>
    [Fact]
    public void TheSpareBattleRecordsReadTheirFieldsAndDefaultToZero()
    {
        var limit = new ChapterEnemyLimitCountConfig();
        limit.initialize(ChapterTables.Tree("""{"minTime": 30.5, "maxTime": 90, "count": 12}"""));
        var adventure = new ChapterAdventureConfig();
        adventure.initialize(ChapterTables.Tree("""{"id": 7, "stage": 4, "interval": 45}"""));
        var empty = new ChapterAdventureConfig();
        empty.initialize(ChapterTables.Tree("{}"));

        Assert.Equal((30.5f, 90f, 12), (limit.minTime, limit.maxTime, limit.count));
        Assert.Equal((7, 4, 45), (adventure.id, adventure.stage, adventure.interval));
        Assert.Equal((0, 0, 0), (empty.id, empty.stage, empty.interval));
    }
}
