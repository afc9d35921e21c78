/*
 * Checks how the saved "seen" flags of red dots are loaded, written back and announced. The root
 * must be initialized and then given its saved data, possibly null, before flags are read.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

public sealed class RedDotSeenFlagTests
{
    private static RedDotDataRoot Load(Dictionary<string, object?>? saved)
    {
        var root = new RedDotDataRoot();
        root.initialize();
        root.reloadByData(saved, new RedDotConfigRoot());
        return root;
    }

    [Fact]
    public void OnlyRaisedFlagsSurviveASave()
    {
        RedDotDataRoot root = Load(
            new Dictionary<string, object?>
            {
                ["datas"] = new Dictionary<string, object?>
                {
                    ["bp7"] = new Dictionary<string, object?> { ["n"] = true },
                    ["bp8"] = new Dictionary<string, object?>(),
                    ["bp9"] = "junk",
                },
            }
        );
        Assert.True(root.getData("bp7").isNew);
        Assert.False(root.getData("bp8").isNew);
        // An entry that is not a dictionary reads as a lowered flag and does not stop the load.
        Assert.False(root.getData("bp9").isNew);

        var datas = (Dictionary<string, object?>)root.toCacheData()["datas"]!;
        Assert.Equal(new[] { "bp7" }, datas.Keys);
        Assert.Equal(true, ((Dictionary<string, object?>)datas["bp7"]!)["n"]);

        // Lowering a flag takes its entry out of the next save altogether.
        root.getData("bp7").setIsNew(false);
        Assert.Empty((Dictionary<string, object?>)root.toCacheData()["datas"]!);
    }

    [Fact]
    public void AFlagTellsItsTreeOnlyWhenItChanges()
    {
        RedDotDataRoot root = Load(null);
        Assert.Empty(root.datas);
        // Asking for an unknown key makes its flag, lowered at first.
        RedDotData flag = root.getData("friendTask3");
        int raised = 0;
        flag.setDirtyAction += () => raised++;
        flag.setIsNew(true);
        flag.setIsNew(true);
        flag.setIsNew(false);
        // Three calls but two changes, false to true and true to false; the repeated true is
        // silent.
        Assert.Equal(2, raised);
    }
}
