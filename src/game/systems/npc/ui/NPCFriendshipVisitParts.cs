/*
 * Draws the parts of a friend's visit: the gifts to give, the level bar, the glowing free gift and
 * the rewards by level. Each part is bound with reload and, where it has one, redrawn with
 * reloadView from the data it was given. Progress is animated by playAni on the level bar and on
 * the reward cells, which tween a bar, then play a one-off skeleton effect through the shared
 * burst helper and report back by callback. Effects and delays are tied to the part that owns
 * them, so its Dispose can cancel what is still waiting.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.NPCFriendshipUI;

/// <summary>A gift that can be given: how many are held, and a mark when the friend loves it.</summary>
public partial class NPCFriendshipItemNode
{
    public EducationNode? mainNode { get; private set; }
    public NPCFriendshipItemConfig? itemCon { get; private set; }

    /// <summary>
    /// Looked up on each read rather than stored, so reloadView picks up a changed amount; 0
    /// without an item or a node.
    /// </summary>
    public double resourceCount =>
        itemCon is { } item ? mainNode?.mainData.resourceCount(item.resourceId) ?? 0 : 0;

    public void reload(EducationNode? node, NPCFriendshipItemConfig item)
    {
        mainNode = node;
        itemCon = item;
        reloadView();
    }

    public void reloadView()
    {
        if (itemCon is not { } item)
            return;
        double count = resourceCount;
        isEnough.SelectedIndex = count > 0 ? 1 : 0;
        // Marks the gift when its config grants an extra count above zero.
        isSpecial.SelectedIndex = item.extraCount > 0 ? 1 : 0;
        rewardNode.baseObj.displayDialogue = false;
        rewardNode.reload(
            mainNode,
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = item.resourceId,
                rewardKey = item.objectConfig?.Key,
                count = count,
            }
        );
    }
}

/// <summary>The friend's name, the friendship level and the bar to the next one.</summary>
public partial class NPCFriendshipLevelNode
{
    public const string LevelEffect = "eft_ui_24";
    /// <summary>
    /// Time for a whole bar; shorter fills take their share of it.
    /// </summary>
    public const float SecondsPerBar = 1.3f;

    public NPCFriendshipData? npcData { get; private set; }
    /// <summary>
    /// Remembers a level gained until the next animation uses it, since the event arrives before
    /// the bar is played.
    /// </summary>
    public bool isUpgraded { get; private set; }

    public void reload(NPCFriendshipData npc)
    {
        // The previous friend is let go first. Binding the same friend twice thus leaves one
        // handler, and a friend no longer shown cannot set isUpgraded.
        if (npcData != null)
            npcData.upgradeLevelAction -= upgradeLevelAction;
        npcData = npc;
        npc.upgradeLevelAction += upgradeLevelAction;
        nameLabel.Text = npc.config.localizedName;
        reloadView();
    }

    private void upgradeLevelAction() => isUpgraded = true;

    public void reloadView()
    {
        if (npcData is not { } npc)
            return;
        levelWidget.levelLabel.Text = npc.level.ToString(CultureInfo.InvariantCulture);
        (float current, float needed) = npc.expProgressValue;
        bar.Min = 0;
        // At least 1, which keeps the range from being empty when no experience is needed for the
        // next level.
        bar.Max = Math.Max(1, needed);
        bar.Value = current;
    }

    /// <summary>Fills the bar up to the friendship now, then bursts; a level gained bursts larger.</summary>
    public void playAni(Action onAniComplete)
    {
        if (npcData is not { } npc)
            return;
        float target = npc.expProgressValue.current;
        // Speed is constant, so time follows distance: from 20 to 70 on a bar of 100 takes 50 *
        // 1.3 / 100 = 0.65 seconds. From 80 to 10 the result is negative, and the burst plays at
        // once.
        float duration = (float)((target - bar.Value) * SecondsPerBar / Math.Max(1, bar.Max));
        // Stops a fill still running, so two tweens do not pull at the same bar.
        UITweens.Kill(bar);
        if (duration <= 0)
            afterUpdateProgress(onAniComplete);
        else
            bar.TweenValue(target, duration).OnComplete(() => afterUpdateProgress(onAniComplete));
    }

    /// <summary>
    /// The flag is read and then cleared, so one level gained gives one large burst. The redraw
    /// follows at once, setting the new level and range, and the callback does not wait for the
    /// burst to end.
    /// </summary>
    private void afterUpdateProgress(Action onAniComplete)
    {
        string clip = isUpgraded ? "ui2" : "ui1";
        isUpgraded = false;
        burst(this, levelWidget, LevelEffect, clip, null);
        reloadView();
        onAniComplete();
    }

    /// <summary>A one-off effect centred on a widget, gone when its clip ends; the clip's length.</summary>
    public static float burst(
        UIComponent owner,
        UIObject at,
        string effect,
        string clip,
        Action? done,
        Action<TrackEntry, SkeletonEvent>? onEvent = null
    )
    {
        var graph = new UIGraph();
        graph.SetSize(10, 10);
        graph.Touchable = false;
        SkeletonRenderer? sa = SkeletonGraph.host(graph, effect, 1f);
        // Without the skeleton the callback still runs, straight away, so a chain of animations
        // goes on; the length returned is 0.
        if (sa == null)
        {
            graph.Dispose();
            done?.Invoke();
            return 0f;
        }
        sa.UseUnscaledTime = true;
        owner.AddChild(graph);
        graph.SetPosition(at.X + at.Width / 2f, at.Y + at.Height / 2f);
        // Added before Play, so an event at the very start of the clip is not missed.
        if (onEvent != null && sa.State != null)
            sa.State.Event += onEvent;
        float length = sa.Play(clip, false);
        Tweens
            .Delay(length, () =>
            {
                // The handler is taken off before the skeleton is released, and done comes last,
                // when the effect is already gone.
                if (onEvent != null && sa.State != null)
                    sa.State.Event -= onEvent;
                SkeletonGraph.release(graph);
                graph.Dispose();
                done?.Invoke();
            })
            .SetUnscaled()
            .SetTarget(owner);
        return length;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (npcData != null)
            npcData.upgradeLevelAction -= upgradeLevelAction;
        Tweens.Kill(this);
        base.Dispose();
    }
}

/// <summary>The friend's gift of the day, glowing until it is opened.</summary>
public partial class NPCFriendshipFreeGiftButton
{
    public const string GlowEffect = "eft_ui_22";

    public SkeletonRenderer? sa { get; private set; }

    /// <summary>
    /// Repeat calls do nothing while the glow is running. If the skeleton could not be hosted, sa
    /// stays null and the next call tries again.
    /// </summary>
    public void reload()
    {
        if (sa != null)
            return;
        sa = SkeletonGraph.host(graph, GlowEffect, 1f);
        if (sa != null)
        {
            sa.UseUnscaledTime = true;
            // Looped, unlike the bursts, so it lasts until the button is disposed.
            sa.Play("ui1", true);
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        SkeletonGraph.release(graph);
        sa = null;
        base.Dispose();
    }
}

/// <summary>One friendship level: its reward or story, the bar up to it, and whether it is taken.</summary>
public partial class NPCFriendshipRewardCellNode
{
    public const string LevelEffect = "eft_ui_24";
    public const string StoryEffect = "eft_ui_25";
    public const string StoryEvent = "event.atk.trigger";
    public const string StoryClip = "ui1";
    /// <summary>
    /// A fixed time for each cell, since its bar only ever runs from 0 to 1.
    /// </summary>
    public const float BarTime = 0.65f;

    public EducationNode? mainNode { get; private set; }
    public NPCFriendshipData? npcData { get; private set; }
    public NPCFriendshipNPCRewardObject? rewardObj { get; private set; }
    public bool isFirst { get; private set; }
    public NPCFriendshipStoryConfig? npcStoryCon { get; private set; }

    public int rewardLevel => rewardObj?.level ?? 0;
    /// <summary>
    /// A level with no entry counts as status 0.
    /// </summary>
    public int rewardStatus => npcData?.rewardStatus.GetValueOrDefault(rewardLevel) ?? 0;

    private SimpleRewardListConfig rewards =>
        rewardObj?.reward?.reward ?? new SimpleRewardListConfig();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = rewardItemRenderer;
    }

    /// <summary>
    /// Chooses between two layouts: a story page if the level's rewards hold a story the config
    /// knows, otherwise a row of rewards.
    /// </summary>
    public void reload(
        EducationNode? node,
        NPCFriendshipData npc,
        NPCFriendshipNPCRewardObject obj,
        bool first
    )
    {
        mainNode = node;
        npcData = npc;
        rewardObj = obj;
        isFirst = first;
        // Cleared first because a reused cell may have shown a story before, and playAni branches
        // on this field.
        npcStoryCon = null;
        // Finds the first story reward only. A story whose id is not in the config falls through
        // to the plain reward row.
        SimpleRewardConfig? story = rewards.rewardList.Find(r =>
            r.rewardType == SimpleRewardType.NPCStory
        );
        if (
            story != null
            && node?.mainData.npcFriendshipDataRoot?.config.Story.TryGetValue(
                story.rewardId,
                out NPCFriendshipStoryConfig? con
            ) == true
        )
        {
            npcStoryCon = con;
            isStoryBoard.SelectedIndex = 1;
            storyBoardLoader.Url = con!.RewardUrl;
            storyBoardTitle.Text = LocalizedUtils.StringForKey(con.Title);
        }
        else
        {
            isStoryBoard.SelectedIndex = 0;
            rewardList.NumItems = 0;
            rewardList.NumItems = rewards.count;
            // Shrunk to its rewards, the row is centred on the card.
            rewardList.ResizeToFit(rewards.count);
            rewardList.SetPosition(MathF.Round((Width - rewardList.Width) / 2f), rewardList.Y);
        }
        bar.Min = 0;
        bar.Max = 1;
        reloadView();
    }

    /// <summary>
    /// Derives lock, bar and status from the friend's data. With the friend at level 3, a level 4
    /// cell is locked with an empty bar; at level 4 it is unlocked and full.
    /// </summary>
    public void reloadView()
    {
        isFristItem.SelectedIndex = isFirst ? 1 : 0;
        levelWidget.levelLabel.Text = rewardLevel.ToString(CultureInfo.InvariantCulture);
        levelWidget.IsUnlock.SelectedIndex = (npcData?.level ?? 0) >= rewardLevel ? 1 : 0;
        bar.Value = (npcData?.level ?? 0) < rewardLevel ? bar.Min : bar.Max;
        // Held within 0 to 2, so an out-of-range status cannot select a missing page.
        status.SelectedIndex = Math.Clamp(rewardStatus, 0, 2);
        // Rows already rendered are updated here because a change of status alone does not render
        // the list again. Only status 1 turns displayDialogue off.
        foreach (UIObject child in rewardList.Children)
            if (child is NPCFriendshipRewardItemNode item)
                item.rewardItemNode.baseObj.displayDialogue = rewardStatus != 1;
    }

    private void rewardItemRenderer(int index, UIObject item)
    {
        if (item is NPCFriendshipRewardItemNode cell && index < rewards.count)
        {
            cell.reload(mainNode, rewards[index]);
            cell.rewardItemNode.baseObj.displayDialogue = rewardStatus != 1;
        }
    }

    /// <summary>The bar fills up to this level, then the level bursts; a story page lights up after it.</summary>
    public void playAni(Action onCompleteAction)
    {
        // Starts from empty whatever reload put there, as a reached level would already show a
        // full bar.
        bar.Value = bar.Min;
        bar.TweenValue(bar.Max, BarTime)
            .OnComplete(() =>
            {
                if (npcStoryCon != null)
                {
                    // Only the lock changes now. The full redraw of a story cell waits for the
                    // strike in its second effect, so its status does not show early.
                    levelWidget.IsUnlock.SelectedIndex = 1;
                    NPCFriendshipLevelNode.burst(this, levelWidget, LevelEffect, "ui3", () =>
                        playUpgradeLevelAni2(onCompleteAction)
                    );
                }
                else
                {
                    // With no story to reveal, everything is redrawn before the burst.
                    reloadView();
                    NPCFriendshipLevelNode.burst(
                        this,
                        levelWidget,
                        LevelEffect,
                        "ui3",
                        onCompleteAction
                    );
                }
            });
    }

    /// <summary>The story page bursts open; it shows itself claimable at the strike of the effect.</summary>
    public void playUpgradeLevelAni2(Action onCompleteAction) =>
        NPCFriendshipLevelNode.burst(
            this,
            storyBoardLoader,
            StoryEffect,
            StoryClip,
            onCompleteAction,
            storyEffectEvent
        );

    /// <summary>
    /// The effect may raise other events; only the one named by StoryEvent redraws the cell.
    /// </summary>
    private void storyEffectEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == StoryEvent)
            afterUpgradeLevel();
    }

    public void afterUpgradeLevel() => reloadView();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Without a friend, level and status read as 0 from here on.
        npcData = null;
        Tweens.Kill(this);
        base.Dispose();
    }
}

/// <summary>One reward of a friendship level with its amount.</summary>
public partial class NPCFriendshipRewardItemNode
{
    public void reload(EducationNode? node, SimpleRewardConfig reward)
    {
        // Up to two decimals and no trailing zeros: 3 shows as "3" and 2.50 as "2.5".
        numLable.Text = reward.count.ToString("0.##", CultureInfo.InvariantCulture);
        rewardItemNode.reload(node, reward);
        rewardItemNode.hideBg.SelectedIndex = 1;
        rewardItemNode.hideLabel.SelectedIndex = 1;
        rewardItemNode.hideName.SelectedIndex = 1;
    }
}
