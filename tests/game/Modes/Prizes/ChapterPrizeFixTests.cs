/*
 * Checks the compensation paid for chapter prizes already claimed: tokens chosen by the prize's
 * place in its chapter, with amounts that depend on the chapter.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;

namespace Zenthra.Game.Tests.Modes.Prizes;

public sealed class ChapterPrizeFixTests
{
    [Fact]
    public void ClaimedPrizesArePaidInTheTokenOfTheirPlaceMoreFromChapterFiveOn()
    {
        var data = new ChapterPrizeData();
        var byChapter = new List<KeyValuePair<int, List<ChapterPrizeRewardConfig>>>();
        foreach (int chapter in new[] { 1, 5 })
        {
            var rows = new List<ChapterPrizeRewardConfig>();
            for (int i = 1; i <= 5; i++)
                rows.Add(new ChapterPrizeRewardConfig { Id = chapter * 10 + i });
            byChapter.Add(new(chapter, rows));
        }
        // Chapter 1: the first, second and fifth prizes taken; chapter 5: the first; one row only opened.
        foreach (int id in new[] { 11, 12, 15, 51 })
            data.status[id] = ChapterPrizeStatus.Claim;
        // Opened but not claimed, so it must add nothing.
        data.status[13] = ChapterPrizeStatus.Unlock;

        // ToDictionary throws on a repeated id, so both first-place claims must arrive merged: 5
        // for chapter 1 plus 10 for chapter 5 make the 15 of token 16.
        var paid = EducationData
            .chapterPrizeCompensation(data, byChapter)
            .rewardList.ToDictionary(r => r.rewardId, r => r.count);

        // Places 1, 2 and 5 take tokens 16, 17 and 19 (the fourth token for any later place).
        Assert.Equal(
            new Dictionary<int, double>
            {
                [16] = 15,
                [17] = 5,
                [19] = 5,
            },
            paid
        );
        Assert.Empty(
            EducationData.chapterPrizeCompensation(new ChapterPrizeData(), byChapter).rewardList
        );
    }
}
