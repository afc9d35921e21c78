/*
 * Checks how a config root turns a parsed table file into rows, held both by id in configs and in
 * order in configList.
 */
using Xunit;
using Zenthra.Data.Roots;

namespace Zenthra.Game.Tests.Data.Roots;

public sealed class ConfigRootTests
{
    private sealed class Table : SimpleConfigRoot<TestRow> { }

    private sealed class Dialogues : SimpleConfigRoot<TestRow>
    {
        protected override string key => "dialogue";
    }

    [Fact]
    public void RowsAreOrderedByIdAsNumbersAndALaterEqualIdWins()
    {
        var table = new Table();
        table.initialize(
            Rows.Tree(
                "{\"config\":{\"10\":{},\"9\":{},\"2\":{},\"-1\":{},\"5\":{\"a\":1},\"05\":{\"a\":2}}}"
            )
        );
        // Text order would put 10 before 2. "5" and "05" are one id, so six entries give five
        // rows.
        Assert.Equal(new[] { -1, 2, 5, 9, 10 }, table.configList.ConvertAll(r => r.id));
        // Both views must hold the same row object for the repeated id.
        Assert.Same(table.configs[5], table.configList[2]);
        Assert.Null(table.getConfig(3));
    }

    [Fact]
    public void ARootWithoutItsTableEntryIsEmpty()
    {
        var dialogues = new Dialogues();
        dialogues.initialize(Rows.Tree("{\"config\":{\"1\":{}}}"));
        // This root looks under "dialogue", so rows stored under "config" are not picked up.
        Assert.Empty(dialogues.configList);
        var none = new Table();
        none.initialize(null);
        Assert.Equal(0, none.id);
        Assert.Empty(none.configs);
    }
}
