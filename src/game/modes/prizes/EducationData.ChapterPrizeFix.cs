using System;
using System.Collections.Generic;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Rewards;

namespace Zenthra.Data;

// The prize table was rebalanced after release: players who had already claimed prizes are paid the difference.
public sealed partial class EducationData
{
    public const string PrizeFixTitle = "章節通過獎勵補償";
    public const string PrizeFixText =
        "少俠你好，近期遊戲對章節通過獎勵進行了調整，由於你之前已經通過領取了獎勵，現將調整的變化進行補償。 ";
    public const string PrizeFixThanks =
        "製作團隊非常感謝大家前期就下載遊玩，也盡了保障的遊玩體驗。如有建議意見，可留言";

    // The n-th prize of a chapter is paid in the n-th friendship token (the fourth for any later prize).
    private const int FirstToken = 16;
    private const int LastToken = 19;

    /// <summary>
    /// One friendship token bundle for every chapter prize already claimed (5 before chapter 5, 10 from it on),
    /// sent in one mail; nothing when none was claimed.
    /// </summary>
    private partial void fix0320()
    {
        if (chapterPrizeData is not { } data || chapterPrizeConfig is not { } table)
            return;
        SimpleRewardListConfig tokens = chapterPrizeCompensation(
            data,
            table.rewardConfigsByChapter
        );
        if (tokens.count == 0)
            return;
        addMailByReward(
            tokens,
            0,
            -1,
            false,
            LocalizedUtils.StringForKey(PrizeFixTitle),
            LocalizedUtils.StringForKey(PrizeFixText)
                + "\n"
                + LocalizedUtils.StringForKey(PrizeFixThanks)
                + CommonConfig.SupportEmail
        );
    }

    public static SimpleRewardListConfig chapterPrizeCompensation(
        ChapterPrizeData data,
        IEnumerable<KeyValuePair<int, List<ChapterPrizeRewardConfig>>> byChapter
    )
    {
        var tokens = new SimpleRewardListConfig();
        foreach (var (chapter, rows) in byChapter)
            for (int i = 0; i < rows.Count; i++)
                if (data.statusOf(rows[i]) == ChapterPrizeStatus.Claim)
                {
                    int token = Math.Min(FirstToken + i, LastToken);
                    tokens.add(
                        new SimpleRewardConfig
                        {
                            rewardType = SimpleRewardType.Resource,
                            rewardId = token,
                            rewardKey = Resource.keyOf(token),
                            count = chapter < 5 ? 5 : 10,
                        }
                    );
                }
        tokens.merge(false);
        return tokens;
    }
}
