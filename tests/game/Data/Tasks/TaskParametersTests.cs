/*
 * Pins how a TaskParameters event is saved and read back, and how a query picks what it counts
 * from the event's details. The first test sends an event through JSON text and back. The second
 * puts one query to several counting methods, then changes its reward type to show which of them
 * depend on it.
 */
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Tasks;

public sealed class TaskParametersTests
{
    [Fact]
    public void ANewEventOfOneKindSavesOnlyItsKindAndCountAndReadsBack()
    {
        // No source data is given, so the event gets its kind from the second argument and a count
        // of 1.
        TaskParameters ps = TaskParameters.GetPs(null, TaskType.DL);
        Assert.Equal("{\"type\":12,\"cnt\":1}", JsonParse.SerializeObject(ps.toCacheData()));
        ps.cnt2 = 2.5;
        ps.resourceType = 3;
        TaskParameters back = TaskParameters.GetPs(
            Rows.Tree(JsonParse.SerializeObject(ps.toCacheData()))
        );
        Assert.Equal((12, 1.0, 2.5, 3), (back.type, back.cnt, back.cnt2, back.resourceType));
    }

    [Fact]
    public void FiltersCountOnlyTheDetailsTheyName()
    {
        var query = new TaskEvalQuery
        {
            Categorys = { 1, 3 },
            Qualitys = { 4 },
            RewardType = 2,
            WeaponType = "sword",
        };
        query.reload();
        var ps = new TaskParameters(7.9)
        {
            taskEvalPs = new TaskEvalParameters
            {
                categoryToCnt =
                {
                    [1] = 2,
                    [2] = 5,
                    [3] = 1,
                },
                qualityToCnt = { [4] = 6 },
                rewardType = 2,
                weaponType = "sword",
            },
        };
        Assert.Equal(7, ps.evaluateTaskCountFunc(query)); // truncated, whatever the filter
        // Categories 1 and 3 add up to 2 + 1 = 3; the 5 of category 2 is not asked for.
        Assert.Equal(3, ps.byChests(query));
        Assert.Equal(6, ps.byMerges(query));
        Assert.Equal(1, ps.byKill(query));
        // The event has reward type 2, so this mismatch alone brings both counts to 0, though
        // quality and weapon still match.
        query.RewardType = 1;
        Assert.Equal(0, ps.byMerges(query));
        Assert.Equal(0, ps.byKill(query));
    }
}
