/*
 * Copies the battle's figures into a GameResultsRun and turns the outcome into rewards. readRun
 * only reads the battle, while grantRun changes the player's data, so it must run once per result.
 * grantRewards gathers ordinary and card rewards in two lists according to run.mode, adds them to
 * the player's data, and puts what came back into run.rewardList for display.
 */
using System;
using Zenthra.Battle.Core;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen.Windows;

// The battle's side of the results window: the stage the run stood on, its clocks, and the end rewards, which are
// granted here, once, after the level bar has been drawn from the player's state before them.
public sealed partial class GameResultsWindow
{
    public const int GoldType = 1;
    public const int GoldId = 1;
    public const string StageRewardType = "stage";

    partial void readRun(GameResultsRun run)
    {
        BattleObject? battle = EducationNode.Instance?.battleObject;
        if (battle == null)
            return;
        // At least 1, so a battle still at index 0 is reported as stage 1.
        run.stageId = Math.Max(1, battle.currentStageIndex);
        run.battleTime = battle.battleTime;
        run.currentTime = battle.currentTime;
        run.isSurvival = battle.chapterConfig?.isSurvival ?? false;
        run.totalDamage = battle.totalDamage;
        if (Zenthra.Systems.Duel.DuelRankDataHandler.Instance.dataRoot?.curr is { } period)
        {
            run.periodTotalDamage = period.totalDamage;
            run.periodBestDamage = period.bestDamage;
        }
    }

    partial void grantRun(GameResultsRun run)
    {
        if (EducationNode.Instance is { battleObject: { } battle, mainData: { } data })
            grantRewards(battle, data, run);
    }

    private void grantRewards(BattleObject battle, EducationData data, GameResultsRun run)
    {
        // Counts finished stages: at index 9 a passed run gives 10, since the last stage is
        // included, and a failed one gives 9.
        int stages = passed ? battle.stageIndex + 1 : battle.stageIndex;
        double goldRate = battle.checkGetResourceRateEvent().rate;
        var grants = new SimpleRewardListConfig();
        var cards = new SimpleRewardListConfig();
        if (run.mode == ModeEndless)
        {
            // Only a passed floor pays: its pass rewards open by battles fought, and a card set.
            if (passed && chapterData?.con is ChapterConfig { } config)
            {
                if (config.passReward?.getRewardConfig(data.statisticData.battleCount) is { } pass)
                    grants.add(pass);
                cards.add(EndlessChapterDataRoot.getCardReward(config));
            }
        }
        else if (run.mode == ModeDuel)
        {
            // A row pays once its duration is reached, so several can pay in one run: with rows at
            // 60, 120 and 180, a current time of 130 pays the first two. Copies keep the config's
            // own reward objects out of the granted list.
            if (chapterData?.con is ChapterConfig { } config)
                foreach (ChapterModeDuelStageConfig row in config.mode.duelStage)
                    if (row.duration <= battle.currentTime)
                        foreach (SimpleRewardConfig reward in row.reward)
                            grants.add(reward.copy());
        }
        else
        {
            int max = battle.chapterConfig?.max ?? 0;
            // The stage reward depends on the share of the chapter finished: 6 stages of 10 pass
            // 0.6 to getReward. Testing max first avoids a division by zero, and the cast to
            // double avoids an integer division that would turn 6 / 10 into 0.
            if (stages >= 1 && max > 0 && battle.rewardObject != null)
                foreach (
                    SimpleRewardConfig reward in battle.rewardObject.getReward(
                        StageRewardType,
                        (double)stages / max
                    )
                )
                {
                    // Copied because the count may be changed below, which must not alter the
                    // object getReward returned. Only gold is affected by goldRate; other rewards
                    // keep their count.
                    SimpleRewardConfig granted = reward.copy();
                    if (reward.rewardType == GoldType && reward.rewardId == GoldId)
                        granted.count = Mathd.CeilShare(reward.count, goldRate);
                    grants.add(granted);
                }
            if (
                run.mode == 0
                && battle.chapterRootObject?.dataRoot is ChapterDataRoot root
                && data.getChapterBattleIndexReward(root) is { Count: > 0 } byIndex
            )
                grants.add(byIndex);
        }
        // The list shows the rewardActual entries returned by the grant, not the entries
        // requested.
        if (grants.count > 0)
            run.rewardList.addList(
                data.addSimpleRewardList(grants, RewardChannel.ChannelBattle).reward.rewardActual
            );
        if (cards.count > 0)
        {
            RewardResultDataRoot result = data.addSimpleRewardList(
                cards,
                RewardChannel.ChannelBattle
            );
            // Cards are displayed from rewardShow, but the first rewardActual entry decides
            // whether the result is kept in cardSetResultDataRoot. The count is tested first
            // because an empty list has no entry 0.
            run.rewardList.addList(result.reward.rewardShow);
            if (
                result.reward.rewardActual.count > 0
                && result.reward.rewardActual[0].rewardType == SimpleRewardType.Card
            )
                cardSetResultDataRoot = result;
        }
        if (battle.extraReward is { count: > 0 } extra)
        {
            // Extra rewards are only added to the displayed list here, without BattleSkill
            // entries. The merge comes last so that it covers the ordinary, card and extra entries
            // together.
            foreach (SimpleRewardConfig reward in extra)
                if (reward.rewardType != SimpleRewardType.BattleSkill)
                    run.rewardList.add(reward);
            run.rewardList.merge(true);
        }
    }
}
