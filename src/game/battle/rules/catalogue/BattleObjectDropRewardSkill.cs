using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Rewards;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// What the boss and chest reward rules share: drops that fly into the hero, and holding the battle in its
/// get-reward status until every drop has arrived.
/// </summary>
public abstract class BattleObjectDropRewardSkill : BattleObjectBaseSkill
{
    /// <summary>Seconds between two drops of one death.</summary>
    public const float DropInterval = 2f / 15f;

    /// <summary>Seconds the rule stays busy after its last drop arrived.</summary>
    public const float OverDelay = 1f;

    public List<BossRewardNode> dropNodes = new();
    public int index;
    public float currentDelay;
    public float delay;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            currentDelay = 0f;
            if (value == BattleObjectBossRewardSkillStatus.Over)
                delay = OverDelay;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        dropNodes = new List<BossRewardNode>();
        index = 0;
        if (bObject != null)
            bObject.updateBattleGetRewardEvent += updateBattleGetRewardEvent;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.updateBattleGetRewardEvent -= updateBattleGetRewardEvent;
        foreach (BossRewardNode node in dropNodes)
            node.stop();
        dropNodes.Clear();
        base.stop(dispose);
    }

    /// <summary>A busy rule keeps the battle waiting for its drops.</summary>
    public void updateBattleGetRewardEvent(BattleGetRewardParameters query)
    {
        if (status != BattleObjectBossRewardSkillStatus.None)
            query.result = false;
    }

    protected abstract float stayDelay { get; }

    /// <summary>One drop out of the foe; a reward that rolled to nothing shows nothing.</summary>
    public void createBossRewardNode(Foe foe, SimpleRewardConfig reward, float wait)
    {
        if (reward.count <= 0)
            return;
        BossRewardNode node = SceneTemplates.spawn<BossRewardNode>(
            nameof(BossRewardNode),
            bObject?.battleScene?.effectNode
        );
        dropNodes.Add(node);
        node.reload(
            index,
            new Vector2(foe.xy.X, foe.xy.Y - 0.2f),
            reward,
            arrived,
            wait,
            stayDelay
        );
        index++;
    }

    /// <summary>Drops every reward of the list in turn; returns how many were numbered.</summary>
    protected int dropAll(Foe foe, IEnumerable<SimpleRewardConfig> rewards, int first)
    {
        int k = first;
        foreach (SimpleRewardConfig reward in rewards)
        {
            createBossRewardNode(foe, reward, k * DropInterval);
            k++;
        }
        return k - first;
    }

    /// <summary>What a drop of this rule calls when it reaches the hero.</summary>
    protected abstract System.Action<SimpleRewardConfig> arrived { get; }

    /// <summary>
    /// A drop reached the hero: it is granted, and what it really gave joins the battle's rewards. The run's record
    /// is saved with it in the same frame, so a game closed now takes the run up again with the drop among its
    /// rewards and no longer among what its foes still carry.
    /// </summary>
    protected void grantDrop(SimpleRewardConfig reward)
    {
        var list = new SimpleRewardListConfig();
        list.add(reward);
        if (mainData is { } data)
            list = data.addSimpleRewardList(list, RewardChannel.ChannelBattle).reward.rewardActual;
        bObject?.addExtraReward(list);
        bObject?.recordHeroParameters();
    }

    /// <summary>What the drops still on their way to the hero carry, as one list: none of it is granted yet.</summary>
    protected SimpleRewardListConfig flyingDrops()
    {
        var flying = new SimpleRewardListConfig();
        foreach (BossRewardNode node in dropNodes)
        {
            if (node.callback == null || node.con is not { } drop)
                continue;
            SimpleRewardConfig kept = drop.copy();
            kept.count = drop.count;
            flying.add(kept);
        }
        return flying;
    }

    /// <summary>What a list would give, rolled but not granted: ranges drawn; a chest drops whole and opens when it is picked up.</summary>
    protected SimpleRewardListConfig previewDrops(SimpleRewardListConfig list) =>
        mainData?.addSimpleRewardList(list, RewardChannel.ChannelBattle, true).reward.rewardActual
        ?? list;

    public override void update(float dt)
    {
        base.update(dt);
        Vector2 target = heroBodyInEffectNode();
        FieldDropNode.stepAll(dropNodes, dt, target);
        if (status == BattleObjectBossRewardSkillStatus.Over)
        {
            currentDelay += dt;
            if (delay <= currentDelay)
                status = BattleObjectBossRewardSkillStatus.None;
        }
        else if (status == BattleObjectBossRewardSkillStatus.Anime && dropNodes.Count == 0)
            status = BattleObjectBossRewardSkillStatus.Over;
    }

    /// <summary>Counts the chapter's foes of a kind over every stage, wave, group and entry; repeats count.</summary>
    protected int countFoes(System.Func<FoeConfig, bool> kind)
    {
        int found = 0;
        if (bObject == null)
            return 0;
        foreach (IChapterStageConfig row in bObject.csConfigs)
        {
            if (bObject.getStageConfig(row) is not StageConfig stage)
                continue;
            foreach (WaveConfigObject wave in stage.waveCons)
            {
                if (wave.config == null)
                    continue;
                foreach (GroupConfigObject group in wave.config.groupObjs)
                {
                    if (group.config == null)
                        continue;
                    foreach (ChapterGroupEnemyConfig enemies in group.config.enemyGroups)
                    foreach (Zenthra.Battle.Foes.FoeConfigObject entry in enemies.enemyGroupObjs)
                        if (entry.config is { } config && kind(config))
                            found++;
                }
            }
        }
        return found;
    }
}
