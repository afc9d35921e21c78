/*
 * Tests the inn's period of draws at two levels. The first tests reload an InnData straight from a
 * config and drive it by hand: reset starts the period, a step is marked claimed, and
 * setNextExtract moves on and draws the next reward. The later ones go through an ActivityWorld,
 * where rolling sets the period, unlocking starts the draws and claimInnReward takes the current
 * step and grants its reward. Table supplies the config for both, and the window tests use it too.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Inn;

namespace Zenthra.Game.Tests.Systems.Inn;

[Collection(EngineCollection.Name)]
public sealed class InnTests
{
    private static InnExtractConfig Step(string type, int product = 0, int[]? rewards = null) =>
        new()
        {
            Type = type,
            ShopProductId = product,
            RewardId = { rewards ?? [] },
        };

    // Rewards 1 and 2 of quality 1, 3 of quality 2 (gold 10, 20, 30); a free step, a paid "rate" step
    // by quality and a free last step.
    internal static InnConfigRoot Table(params InnExtractConfig[] steps)
    {
        // The stored reward id 77 is wrong on purpose: the reload must replace it with the row's
        // key.
        var config = new InnConfig();
        for (int id = 1; id <= 3; id++)
            config.Reward[id] = new InnRewardConfig
            {
                Id = 77,
                Quality = id < 3 ? 1 : 2,
                Reward = { ["gold"] = 10 * id },
            };
        // Without steps of its own a caller gets the default three. In the paid one, quality 2
        // weighs 5000 and quality 1 truncates to 0, so its first pick is quality 2, which holds
        // reward 3 alone.
        if (steps.Length == 0)
            steps =
            [
                Step("reward", rewards: [1, 2]),
                new InnExtractConfig
                {
                    Type = "rate",
                    ShopProductId = 901,
                    ExtractRate =
                    {
                        new InnExtractRateConfig
                        {
                            Id = 4,
                            Quality = { 2 },
                            Rate = 50,
                        },
                        new InnExtractRateConfig
                        {
                            Id = 5,
                            Quality = { 1 },
                            Rate = 0.009f,
                        },
                    },
                },
                Step("reward", rewards: [1, 2]),
            ];
        // Step keys start at 1, matching the currExtractId of 1 expected when a period begins.
        for (int i = 0; i < steps.Length; i++)
            config.Extract[i + 1] = steps[i];
        var root = new InnConfigRoot
        {
            OpenId = OpenId.Inn,
            UnlockId = 25,
            Config = { [1] = config },
        };
        // The ids and reward lists exist only after this reload, so a test that edits the table
        // later has to reload it again.
        root.reload();
        return root;
    }

    private static InnData Fresh(InnConfigRoot table)
    {
        var data = new InnData();
        data.reloadByConfig(table.getConfig(1)!);
        return data;
    }

    /// <summary>
    /// A weight is the rate times 100 with the fraction cut off, not rounded: 50 gives 5000, 2.999
    /// gives 299, and 0.009 gives 0. Rate entries form a plain list without keys, so they keep
    /// their stored id 4.
    /// </summary>
    [Fact]
    public void TheTableKeepsItsKeysAndWeighsRatesInTruncatedHundredths()
    {
        InnConfig config = Table().getConfig(1)!;
        Assert.Equal(3, config.reward[3].id);
        Assert.Equal([30.0], config.reward[3].reward.rewardList.Select(r => r.count));
        InnExtractRateConfig[] rates = config.extract[2].ExtractRate.ToArray();
        Assert.Equal((4, 5000), (rates[0].id, rates[0].weight));
        Assert.Equal(0, rates[1].weight);
        Assert.Equal(299, new InnExtractRateConfig { Rate = 2.999f }.weight);
    }

    /// <summary>
    /// The first two steps share rewards 1 and 2, so they take both in either order, and the third
    /// finds none left and holds 0. After the fourth step the current id turns to -1, which marks
    /// the limit as reached.
    /// </summary>
    [Fact]
    public void StepsNeverDrawARewardTwiceInAPeriod()
    {
        InnData data = Fresh(
            Table(
                Step("reward", rewards: [1, 2]),
                Step("reward", rewards: [1, 2]),
                Step("reward", rewards: [1, 2]),
                Step("other", rewards: [3])
            )
        );
        data.reset();
        var drawn = new List<int>();
        foreach (InnExtractData step in data.extractList)
        {
            Assert.Same(step, data.currExtractData);
            drawn.Add(step.rewardId);
            step.claimed = true;
            data.setNextExtract();
        }
        Assert.Equal([1, 2], drawn.Take(2).Order());
        Assert.Equal([0, 0], drawn.Skip(2)); // nothing left; an unknown kind draws nothing
        Assert.Equal((-1, true), (data.currExtractId, data.reachExtractLimit));
    }

    /// <summary>
    /// The first step uses up reward 3, the one reward of quality 2. The rate step must then fall
    /// back to quality 1, even though that quality's weight is 0.
    /// </summary>
    [Fact]
    public void ARateStepTriesTheOtherQualitiesWhenItsFirstPickHasNothingLeft()
    {
        InnData data = Fresh(Table(Step("reward", rewards: [3]), Table().getConfig(1)!.extract[2]));
        data.reset();
        data.currExtractData!.claimed = true;
        data.setNextExtract(); // quality 2 is used up, so quality 1 must be drawn
        Assert.Contains(data.currExtractData!.rewardId, new[] { 1, 2 });
    }

    /// <summary>
    /// Leaves the inn rolled to period 3 but still locked, so a test decides when unlock(25), the
    /// table's UnlockId, starts the draws.
    /// </summary>
    private static ActivityWorld Open()
    {
        var activity = new ActivityWorld([OpenId.Inn], ("inn", nameof(InnDataHandler), Table()));
        activity.roll(OpenId.Inn, 3);
        return activity;
    }

    /// <summary>
    /// Read through the activity on each use, because a restart replaces the data and a stored root
    /// would go stale.
    /// </summary>
    private static InnDataRoot root(ActivityWorld activity) => activity.data.innDataRoot!;

    /// <summary>
    /// The period does not change when the inn unlocks, so the draws cannot depend on a period
    /// change alone. The unlock itself has to start them, and must raise its event once.
    /// </summary>
    [Fact]
    public void UnlockingInAPeriodAlreadyHeldStillStartsTheDraws()
    {
        using ActivityWorld activity = Open();
        Assert.Null(root(activity).currData!.currExtractData);
        int unlocked = 0;
        root(activity).unlockEvent += () => unlocked++;
        // the state was saved in period 3 before the inn opened
        root(activity)
            .reloadData(
                new Dictionary<string, object?> { ["p"] = 3, ["id"] = 0 },
                root(activity).config
            );
        activity.unlock(25);
        Assert.Equal(1, unlocked);
        Assert.Equal(1, root(activity).currData!.currExtractId);
        Assert.NotEqual(0, root(activity).currData!.currExtractData!.rewardId);
    }

    /// <summary>
    /// Walks a whole period through the default table. The argument of claimInnReward says whether
    /// the step was purchased: false takes a free step but is refused on the paid one, which then
    /// stays current.
    /// </summary>
    [Fact]
    public void FreeStepsAreTakenFromTheWindowPaidOnesOnlyByTheirPurchaseAndAPeriodStartsAfresh()
    {
        using ActivityWorld activity = Open();
        activity.unlock(25);
        EducationData data = activity.data;
        var claims = new List<int>();
        data.claimInnRewardEvent += (id, _) => claims.Add(id);
        double gold = activity.count(Resource.Gold);

        int first = root(activity).currData!.currExtractData!.rewardId;
        Assert.True(data.claimInnReward(false));
        InnExtractData paid = root(activity).currData!.currExtractData!;
        Assert.Equal(3, paid.rewardId); // the weighted pick of quality 2
        Assert.False(data.claimInnReward(false));
        Assert.Same(paid, root(activity).currData!.currExtractData);

        activity.restart();
        // The restart brings new data, so the handler must be attached again to keep filling the
        // same list.
        data = activity.data;
        data.claimInnRewardEvent += (id, _) => claims.Add(id);
        Assert.Equal(3, root(activity).currData!.currExtractData!.rewardId); // kept, not drawn again
        Assert.True(data.claimInnReward(true));
        int last = root(activity).currData!.currExtractData!.rewardId;
        // The free steps share rewards 1 and 2, whose ids add up to 3, so the last is 3 minus the
        // first. With reward 3 between them the gold is 10 + 20 + 30 = 60, whatever the order.
        Assert.Equal(3 - first, last);
        Assert.True(data.claimInnReward(false));
        Assert.False(data.claimInnReward(false));
        Assert.Equal([first, 3, last], claims);
        Assert.Equal(gold + 60, activity.count(Resource.Gold));

        activity.roll(OpenId.Inn, 3); // same period: nothing changes
        Assert.True(root(activity).currData!.reachExtractLimit);
        // A new period number, unlike the repeated 3 above, returns the inn to step 1 and clears
        // the popup flag.
        activity.roll(OpenId.Inn, 4);
        Assert.Equal(
            (4, 1, false),
            (
                root(activity).period,
                root(activity).currData!.currExtractId,
                root(activity).isFirstPopuped
            )
        );
    }

    /// <summary>
    /// Both steps offer just reward 1, so the second has nothing to draw and holds 0. Claiming it
    /// must fail and leave it unclaimed, as there is no reward to grant.
    /// </summary>
    [Fact]
    public void AStepThatDrewNothingIsNeitherTakenNorGranted()
    {
        var activity = new ActivityWorld(
            [OpenId.Inn],
            (
                "inn",
                nameof(InnDataHandler),
                Table(Step("reward", rewards: [1]), Step("reward", rewards: [1]))
            )
        );
        using (activity)
        {
            activity.roll(OpenId.Inn, 1);
            activity.unlock(25);
            Assert.True(activity.data.claimInnReward(false));
            InnExtractData empty = root(activity).currData!.currExtractData!;
            Assert.Equal(0, empty.rewardId);
            Assert.False(activity.data.claimInnReward(false));
            Assert.False(empty.claimed);
        }
    }
}
