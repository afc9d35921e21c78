/*
 * Checks the player's running counters: how they add up, how they pass through a save, what a new
 * day clears, and what a reset removes. A second StatisticData is loaded from the first one's
 * JSON, so the values compared have really been written and parsed.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Account;

public sealed class StatisticDataTests
{
    [Fact]
    public void CountersSurviveASaveAndTheDayClearsOnlyTodaysOnes()
    {
        var statistic = new StatisticData();
        statistic.reloadData(null, new StatisticConfig { CoinChapterAdsCount = 3 });
        // The index of the latest battle runs one behind the count: -1 before the first battle,
        // and 1 after the two fought below.
        Assert.Equal(-1, statistic.actualBattleIndex);
        statistic.addBattleCount();
        statistic.addBattleCount();
        statistic.addEquipmentCount(4);
        statistic.firstPassChapter2 = true;
        // Ads are counted by chapter: two for chapter 1 and one for chapter 5, while a chapter
        // without an entry, such as 2, reads as 0.
        statistic.addChapterAdsCount(1);
        statistic.addChapterAdsCount(1);
        statistic.addChapterAdsCount(5);
        statistic.addPopupBattleFailObjectCount();

        var again = new StatisticData();
        string saved = JsonParse.SerializeObject(statistic.toCacheData());
        again.reloadData(
            JsonParse.DeserializeObject<Dictionary<string, object?>>(saved),
            new StatisticConfig()
        );
        Assert.Equal(
            (2, 1, 4, true),
            (
                again.battleCount,
                again.actualBattleIndex,
                again.equipmentCount,
                again.firstPassChapter2
            )
        );
        Assert.Equal(
            (2, 1, 0, 1),
            (
                again.getChapterAdsCount(1),
                again.getChapterAdsCount(5),
                again.getChapterAdsCount(2),
                again.popupBattleFailObjectCount
            )
        );

        // The new day empties the chapter ads and the defeat popup count but keeps the lifetime
        // battle count at 2. With no chapter ads left, the "cac" key is dropped from the save
        // altogether.
        again.updateByDay();
        Assert.Equal(
            (0, 0, 2),
            (again.getChapterAdsCount(1), again.popupBattleFailObjectCount, again.battleCount)
        );
        Assert.False(again.toCacheData().ContainsKey("cac"));
    }

    [Fact]
    public void AReusedRootLoadedWithNothingHasFoughtNothing()
    {
        // After an account is deleted the new player is loaded into the same root; a leftover firstBattle would
        // keep the new player out of the first chapter's fight.
        var statistic = new StatisticData();
        statistic.reloadData(null, new StatisticConfig());
        statistic.firstBattle = true;
        statistic.addBattleCount();
        statistic.addEquipmentCount(2);
        statistic.firstDrawChestByGem = true;
        statistic.addChapterAdsCount(1);

        // The reset must precede the reload, since a null save holds nothing that would replace
        // the old counters and flags.
        statistic.initialize();
        statistic.reloadData(null, new StatisticConfig());
        Assert.Equal(
            (false, 0, 0, false, 0),
            (
                statistic.firstBattle,
                statistic.battleCount,
                statistic.equipmentCount,
                statistic.firstDrawChestByGem,
                statistic.getChapterAdsCount(1)
            )
        );
    }
}
