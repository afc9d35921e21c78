/*
 * Loads and saves records of several game systems, each tied to one config row, and compares the
 * resulting JSON text. Resave does the work: it creates the record, gives it a save and a row
 * through reloadData, and serialises what toCacheData returns. The theories name a record by a
 * short string, which the second Resave overload turns into a record type and a row from that
 * system's test table. They cover an unchanged round trip, and which id wins when the save and the
 * row disagree.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Systems.DailyAct;
using Zenthra.Game.Tests.Systems.Fund;
using Zenthra.Game.Tests.Systems.Inn;
using Zenthra.Game.Tests.Systems.Pass;
using Zenthra.Game.Tests.Systems.Privilege;
using Zenthra.Game.Tests.Systems.Race;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.DailyAct;
using Zenthra.Systems.Fund;
using Zenthra.Systems.Inn;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.Race;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Data.Records;

/// <summary>
/// The collection keeps these tests from running in parallel with others that share the engine's
/// static state. xUnit builds a new instance for each case, so the constructor's reset runs before
/// every one of them.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class ConfigRowDataTests
{
    // A privilege card's record reads the open windows' handler as it loads; a world an earlier test left behind
    // would lend it that world's periods, so each case starts as a process that has loaded no module.
    public ConfigRowDataTests() => Zenthra.Data.Handlers.ConfigHandlerInstances.forgetAll();

    /// <summary>
    /// A null save sends the record down the path that builds it from the row alone. The result is
    /// compared as text, so the order of the keys counts as well as their values.
    /// </summary>
    private static string Resave<R, C>(C row, Dictionary<string, object?>? saved)
        where R : UnitSimpleData<C>, new()
    {
        var record = new R();
        record.reloadData(saved, row);
        return JsonParse.SerializeObject(record.toCacheData());
    }

    /// <summary>
    /// The row chosen here fixes the id to expect: 4 for the card, 3 for the pick, whose row is
    /// made by hand, and 1 for the others. An InlineData name without an arm throws, so a mistyped
    /// case fails and is not skipped.
    /// </summary>
    private static string Resave(string record, Dictionary<string, object?>? saved) =>
        record switch
        {
            "pass" => Resave<BpData, BpConfig>(BpStateTests.Table().getConfig(1)!, saved),
            "inn" => Resave<InnData, InnConfig>(InnTests.Table().getConfig(1)!, saved),
            "fund" => Resave<FundData, FundConfig>(FundStateTests.Table().getConfig(1)!, saved),
            "card" => Resave<PrivilegeCardData, PrivilegeCardConfig>(
                PrivilegeCardTests.Table().getConfig(4)!,
                saved
            ),
            "activity" => Resave<DailyActData, DailyActConfig>(
                DailyActFlowTests.Table().getConfig(1)!,
                saved
            ),
            "race task" => Resave<RaceTaskData, RaceTaskConfig>(
                RaceTables.Loaded().getTaskConfig(1)!,
                saved
            ),
            "pick" => Resave<StoreItemSelectData, StoreItemSelectConfig>(
                new StoreItemSelectConfig { Id = 3 },
                saved
            ),
            _ => throw new System.ArgumentException(record),
        };

    // A save as the game writes it loads and saves again byte for byte, children included.
    [Theory]
    [InlineData(
        "pass",
        "{\"task\":{\"1\":{\"s\":1,\"c\":1,\"id\":1},\"2\":{\"c\":4,\"id\":2},\"3\":{\"id\":3}},\"reward\":{\"1\":{\"s\":{\"1\":2},\"cc\":100,\"id\":1},\"2\":{\"cc\":30,\"id\":2},\"3\":{\"id\":3}},\"paid\":true,\"lv\":2,\"id\":1}"
    )]
    [InlineData(
        "inn",
        "{\"er\":{\"1\":{\"paid\":true,\"rId\":2,\"c\":true,\"id\":1},\"2\":{\"id\":2},\"3\":{\"id\":3}},\"currEId\":2,\"id\":1}"
    )]
    [InlineData(
        "fund",
        "{\"idByStatus\":{\"1\":{\"0\":2,\"1\":1}},\"isPurchased\":{\"1\":true},\"isUnlock\":true,\"curProgress\":5,\"id\":1}"
    )]
    [InlineData(
        "card",
        "{\"status\":1,\"purchaseCount\":2,\"targetTime\":1000,\"periodId\":3,\"finishPeriodId\":4,\"claimedCount\":1,\"isna\":true,\"ps\":true,\"id\":4}"
    )]
    [InlineData(
        "activity",
        "{\"battleCount\":3,\"currLevel\":2,\"currExp\":40,\"noticeCount\":1,\"id\":1}"
    )]
    [InlineData("race task", "{\"currCnt\":1,\"canClaimCnt\":2,\"completeCnt\":3,\"id\":1}")]
    [InlineData("pick", "{\"k\":\"gem\",\"id\":3}")]
    public void ASavedRecordLoadsAndSavesTheSame(string record, string saved)
    {
        // The saved text is both input and expected output, so a new case must list its keys in
        // the order the record writes them and leave out values the record does not write.
        Assert.Equal(saved, Resave(record, Rows.Tree(saved)));
    }

    [Theory]
    [InlineData("card", null, "{\"id\":4}")] // built from the row alone
    [InlineData("card", "{\"id\":9,\"status\":1}", "\"periodId\":-1,\"id\":4}")] // a save naming another row
    [InlineData("pass", "{\"task\":{\"2\":{\"c\":4,\"id\":7}}}", "\"2\":{\"c\":4,\"id\":2}")] // a child's too
    public void ARecordCarriesItsRowsIdWhateverTheSaveSays(
        string record,
        string? saved,
        string part
    )
    {
        // Looks for a fragment only, because loading may add other values to the save. In the pass
        // case the child is filed under 2 but says 7, and it comes back with id 2, the id of its
        // row.
        Assert.Contains(part, Resave(record, saved == null ? null : Rows.Tree(saved)));
    }

    [Theory]
    [InlineData(null, "{\"id\":3}")] // built from the row alone
    [InlineData("{\"id\":9}", "{\"id\":9}")] // the saved id stands
    [InlineData("{\"k\":\"gem\"}", "{\"k\":\"gem\",\"id\":3}")] // a save without one takes the row's
    public void ARecordThatKeepsItsSavedIdFallsBackToTheRow(string? saved, string resaved)
    {
        // The pick differs from the records above: a saved id of 9 survives although the row says
        // 3, and the row's id is used just when the save holds none.
        Assert.Equal(resaved, Resave("pick", saved == null ? null : Rows.Tree(saved)));
    }
}
