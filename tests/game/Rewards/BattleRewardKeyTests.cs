/*
 * Checks how reward keys turn into a type, an id and a skill id, first one key at a time through
 * SimpleRewardConfig and then as a whole dictionary through SimpleRewardListConfig. Each test
 * holds a GameWorld open while it builds its rewards, since the tables consulted need one.
 */
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>Battle-property and skill keys, and keys that only those tables can turn down; the tables name themselves in the player's language, which needs a world.</summary>
[Collection(EngineCollection.Name)]
public sealed class BattleRewardKeyTests
{
    [Fact]
    public void BattleKeysNameAPropertyOrASkill()
    {
        // Skill keys are a known word plus a number: ability30 gives id 2 and skill 30. bookish
        // starts with the word book but has no number after it, so it ends as None with both ids
        // 0.
        using var world = new GameWorld();
        (string key, int type, int id, int skillId)[] cases =
        [
            ("attack", SimpleRewardType.BattleProperty, 1, 0),
            ("attack2", SimpleRewardType.BattleProperty, 1, 0), // starts like attack
            ("health", SimpleRewardType.BattleProperty, 2, 0),
            ("randomAbility", SimpleRewardType.BattleProperty, 5, 0),
            ("ability30", SimpleRewardType.BattleSkill, 2, 30),
            ("book7", SimpleRewardType.BattleSkill, 3, 7),
            ("caseProp4", SimpleRewardType.BattleSkill, 1, 4),
            ("bookish", SimpleRewardType.None, 0, 0),
            ("nothingKnown", SimpleRewardType.None, 0, 0),
        ];
        foreach (var (key, type, id, skillId) in cases)
        {
            var reward = new SimpleRewardConfig(key, null);
            // The key is repeated on both sides only so that a failure message names the case.
            Assert.Equal(
                (key, type, id, skillId),
                (key, reward.rewardType, reward.rewardId, reward.rewardSkillId)
            );
        }
    }

    [Fact]
    public void ADictionaryLoadsByKindAndIdAndDropsUnknownKeys()
    {
        using var world = new GameWorld();
        var rewards = new SimpleRewardListConfig(
            new System.Collections.Generic.Dictionary<string, object?>
            {
                ["chest3"] = 1.0,
                ["gold"] = 100.0,
                ["whatever"] = 5.0,
            }
        );
        // chest3 is entered before gold but comes out after it, so the list is ordered by kind and
        // not by insertion.
        Assert.Equal(
            [(SimpleRewardType.Resource, 1, 100.0), (SimpleRewardType.Chest, 3, 1.0)],
            System.Linq.Enumerable.Select(rewards, r => (r.rewardType, r.rewardId, r.count))
        );
    }
}
