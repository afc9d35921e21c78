/*
 * Draws adventures from small hand-built pools and checks the order in which ids come out, then
 * checks how the adventure window turns a granted reward list into what it shows. The pool tests
 * go through Table, which builds the configuration, and Load, which binds progress to it; Saved
 * turns progress into the tree that a later Load accepts, which is how a restart is played. The
 * window tests need no pool and call the static helpers of AdventureWindow on reward lists built
 * in place.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Modes;
using Zenthra.Modes.Adventures;
using Zenthra.Rewards;
using Zenthra.UI.AdventureUI;

namespace Zenthra.Game.Tests.Modes.Adventures;

[Collection(EngineCollection.Name)]
public sealed class AdventurePoolTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the engine is current before every one of
    /// them.
    /// </summary>
    public AdventurePoolTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    private static AdventureConfig Adventure(int id) =>
        new() { Id = id, DialogueList = { new AdventureDialogueConfig { Title = "走" } } };

    // Pool 1 has no draw order of its own; pool 2 gives 5 twice, then a bag weighted 2:1 towards adventure 1.
    private static AdventureConfigRoot Table()
    {
        var root = new AdventureConfigRoot();
        root.Config[1] = new AdventurePoolConfig
        {
            Adventure = { Adventure(3), Adventure(1), Adventure(2) },
        };
        root.Config[2] = new AdventurePoolConfig
        {
            Adventure = { Adventure(1), Adventure(2), Adventure(5) },
        };
        root.Sequence[2] = new SimpleSequenceConfig
        {
            Sequence = { 5, 5 },
            Counts = { [1] = 2, [2] = 1 },
        };
        // Reload comes after the pools and sequences are filled in; a test that changes the table
        // later has to call it again.
        root.reload();
        return root;
    }

    /// <summary>
    /// A null save starts fresh progress; otherwise the draws continue from the saved state against
    /// the same table.
    /// </summary>
    private static AdventureDataRoot Load(
        AdventureConfigRoot table,
        Dictionary<string, object?>? saved
    )
    {
        var root = new AdventureDataRoot();
        root.reloadData(saved, table);
        return root;
    }

    /// <summary>
    /// Progress goes through JSON text and back, so a value that does not survive serialization
    /// would show up here.
    /// </summary>
    private static Dictionary<string, object?> Saved(AdventureDataRoot root) =>
        ChapterTables.Tree(JsonParse.SerializeObject(root.toCacheData()));

    [Fact]
    public void APoolServesEachAdventureOnceBeforeAnyRepeatsAndItsBagSurvivesARestart()
    {
        AdventureConfigRoot table = Table();
        AdventureDataRoot data = Load(table, null);
        int first = data.getData(1)!.getAdventureConfig()!.Id;

        AdventureDataRoot back = Load(table, Saved(data));
        // Two draws empty what is left of the three. If the first gave 3, these must give 1 and 2
        // in either order; a bag forgotten by the save could give 3 again.
        var rest = new[]
        {
            back.getData(1)!.getAdventureConfig()!.Id,
            back.getData(1)!.getAdventureConfig()!.Id,
        };
        Assert.Equal([1, 2, 3], rest.Append(first).Order());
    }

    [Fact]
    public void FixedIdsComeFirstThenTheCountedBagWhichRefills()
    {
        AdventurePoolData pool = Load(Table(), null).getData(2)!;
        // Eight draws are the two fixed ids plus two full bags of three, so the second bag proves
        // the refill.
        var drawn = Enumerable.Range(0, 8).Select(_ => pool.getAdventureConfig()!.Id).ToList();
        Assert.Equal([5, 5], drawn.Take(2));
        // Each bag is sorted before comparing because the order inside it is not fixed, only its
        // content: two copies of 1 and one of 2. Adventure 5 has no count and so stays out of the
        // bag.
        Assert.Equal([1, 1, 2], drawn.Skip(2).Take(3).Order());
        Assert.Equal([1, 1, 2], drawn.Skip(5).Take(3).Order());
    }

    [Fact]
    public void AnIdThatNamesNoAdventureStillGivesOneOfThePool()
    {
        AdventureConfigRoot table = Table();
        // Pool 1 holds adventures 1, 2 and 3, so the fixed id 9 matches none and the draw has to
        // fall back on the pool.
        table.Sequence[1] = new SimpleSequenceConfig { Sequence = { 9 } };
        table.reload();
        Assert.Contains(Load(table, null).getData(1)!.getAdventureConfig()!.Id, new[] { 1, 2, 3 });
    }

    [Fact]
    public void EquipmentScrollsShowAsRandomScrollsOfTheSameCount()
    {
        var actual = new SimpleRewardListConfig();
        actual.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.ScrollResourceIds[0],
                count = 3,
            }
        );
        actual.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.ScrollResourceIds[1],
                count = 2,
            }
        );
        actual.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.Gold,
                count = 50,
            }
        );

        SimpleRewardListConfig shown = AdventureWindow.shownOf(actual);

        // The scrolls of 3 and 2 merge into one entry of 5, while gold passes through unchanged.
        // Sorting by descending id makes the check independent of the order in which the window
        // lists them.
        Assert.Equal(
            [(Resource.RandomScroll, 5.0), (Resource.Gold, 50.0)],
            shown
                .rewardList.ConvertAll(r => (r.rewardId, r.count))
                .OrderByDescending(r => r.rewardId)
        );
        Assert.Equal(3, actual.count); // the grant keeps the scrolls' own kinds
    }

    [Fact]
    public void OnlyBookSkillsWithAKnownBookAreShownAsBooksGained()
    {
        var known = new Zenthra.Systems.Books.BookConfig { Id = 7 };
        var granted = new SimpleRewardListConfig();
        foreach (
            var (type, id, skill) in new[]
            {
                (SimpleRewardType.BattleSkill, 3, 7), // a book the battle knows
                (SimpleRewardType.BattleSkill, 3, 8), // a book it does not
                (SimpleRewardType.BattleSkill, 2, 7), // another kind of battle skill
                (SimpleRewardType.Resource, Resource.Gold, 7),
            }
        )
            granted.add(
                new SimpleRewardConfig
                {
                    rewardType = type,
                    rewardId = id,
                    rewardSkillId = skill,
                    count = 1,
                }
            );

        // Only the first row passes. Each of the others differs from it in one respect: the lookup
        // returns null for skill 8, the id is 2 instead of 3, or the reward is not a battle skill.
        Assert.Equal([known], AdventureWindow.booksOf(granted, id => id == 7 ? known : null));
    }
}
