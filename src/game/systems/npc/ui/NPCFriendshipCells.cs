/*
 * Draws a friend's card, its rows of unlock conditions and the shop button, and keeps them in step
 * with the data. A card's reload drops the old binding, subscribes to level and resource events,
 * registers for the red dot and draws through reloadView. The lists call back into row renderers
 * that read npcData, so the fields have to be set before the lists are filled. playUnlockAni runs
 * the first-meeting animation, in which events of the skeleton clip decide when the content hides
 * and returns. unbind undoes the subscriptions, on the next reload or on Dispose.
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
using Zenthra.Shell.Popup;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.NPCFriendshipUI;

/// <summary>One friend's card: portrait and level, name and story, what opens them, loved gifts and the visit.</summary>
public partial class NPCFriendshipCellNode : IRedDotNode
{
    public const string AvatarEffect = "eft_ui_34";
    public const string CardEffect = "eft_ui_33";
    public const string DisappearEvent = "event.disappear.trigger";
    public const string AppearEvent = "event.appear.trigger";
    public const string CardClip = "ui1";
    /// <summary>
    /// In seconds, and shared by the portrait flash and the card clip so that they start together.
    /// </summary>
    public const float EffectDelay = 0.2f;

    public EducationNode? mainNode { get; private set; }
    public EducationData? mainData { get; private set; }
    public NPCFriendshipData? npcData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public string? redDotKey { get; private set; }
    public Action? closeVisitWindowEvent { get; private set; }
    private SkeletonRenderer? _cardEffect;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Set up once for the node's lifetime. The handlers read npcData when called, so reload
        // can change the friend without touching them.
        unlockList.ItemRenderer = unlockItemRenderer;
        favIconList.ItemRenderer = favIconItemRenderer;
        visitBtn.OnClick.Add(visitBtnAction);
        avatarNode.iconNode.OnClick.Add(visitBtnAction);
    }

    public void reload(EducationNode node, NPCFriendshipData npc, Action? closeVisitWindowEvent)
    {
        // Has to run before the fields change, since it needs the old node, key and NPC to
        // unsubscribe. Without it, a card used again would go on answering to its former friend.
        unbind();
        mainNode = node;
        mainData = node.mainData;
        npcData = npc;
        this.closeVisitWindowEvent = closeVisitWindowEvent;
        npc.upgradeLevelAction += upgradeLevelAction;
        mainData.changeResourceEvent += sendGiftAction;
        redDotKey = RedDotKey.NPCFriendshipNpcItem + npc.id.ToString(CultureInfo.InvariantCulture);
        // npcData is already set, so updateRedDot finds the right friend even if registering calls
        // it straight away.
        redDotObject = node.redDotUtils.registerNode(redDotKey, this);
        reloadView();
    }

    public void reloadView()
    {
        if (npcData is not { } npc || mainData is not { } data)
            return;
        NPCFriendshipConfig config = npc.config;
        // Index 1 is the locked page. The card, the avatar frame and the portrait have separate
        // controllers that must agree, and visitBtnAction reads this one back.
        isLocked.SelectedIndex = npc.isUnlock ? 0 : 1;
        avatarNode.isLocked.SelectedIndex = isLocked.SelectedIndex;
        avatarNode.iconNode.isLocked.SelectedIndex = isLocked.SelectedIndex;
        isNewUnlock.SelectedIndex = npc.needShowNewUnlock ? 1 : 0;
        avatarNode.levelWidget.levelLabel.Text = npc.level.ToString(CultureInfo.InvariantCulture);
        avatarNode.levelWidget.bgType.SelectedPage = data.hasAnyNpcPreferGift(npc)
            ? "hasPrefer"
            : "normal";
        avatarNode.iconNode.iconLoader.Url = config.url;
        // The name stays hidden until the friend is unlocked, while the description shows either
        // way.
        nameLabel.Text = npc.isUnlock ? config.localizedName : "???";
        descLabel.Text = config.localizedDesc;
        favLabel.Text = LocalizedUtils.StringForKey("偏好") + ":";
        // Going through 0 clears the former friend's rows before new ones are set. A friend not
        // open yet gets a single row, in which the condition cell writes a notice instead of a
        // condition.
        unlockList.NumItems = 0;
        unlockList.NumItems = config.toBeOpen ? 1 : config.Unlock.Count;
        favIconList.NumItems = 0;
        favIconList.NumItems = config.favItemList.Count;
        visitBtn.visitLabel.Text = LocalizedUtils.StringForKey("拜访");
    }

    /// <summary>
    /// Which resource changed is ignored: a change may alter the answer of hasAnyNpcPreferGift, so
    /// the card is redrawn as a whole.
    /// </summary>
    private void sendGiftAction(int resourceId) => reloadView();

    /// <summary>
    /// Touches only the number, which spares the lists a rebuild.
    /// </summary>
    private void upgradeLevelAction()
    {
        if (npcData != null)
            avatarNode.levelWidget.levelLabel.Text = npcData.level.ToString(
                CultureInfo.InvariantCulture
            );
    }

    private void unlockItemRenderer(int index, UIObject row)
    {
        if (row is NPCFriendshipUnlockConditionCellNode cell && npcData != null)
            cell.reload(npcData, index);
    }

    private void favIconItemRenderer(int index, UIObject icon)
    {
        // Covers a callback that comes after unbind has cleared npcData, and an index past the
        // list. A gift without an object row gets an empty picture address.
        if (
            icon is NPCFriendshipItemIconNode cell
            && npcData?.config.favItemList is { } favs
            && index < favs.Count
        )
            cell.iconLoader.Url = favs[index].objectConfig?.FullUrl ?? "";
    }

    public void visitBtnAction()
    {
        // Goes by the state last drawn, not by npc.isUnlock, so a friend unlocked since then can
        // be visited only after reloadView.
        if (isLocked.SelectedIndex == 1 || npcData is not { } npc)
            return;
        PopupManager.Instance.showWindow(new NPCFriendshipNPCWindow(npc, closeVisitWindowEvent));
    }

    /// <summary>
    /// NPCFriendshipData.unlock sets both marks; clearing either one is enough to keep the
    /// animation from playing.
    /// </summary>
    public bool canPlayUnlockAni() =>
        npcData is { needShowNewUnlock: true, needPlayUnlockAni: true };

    /// <summary>The first sight of a friend just met: the portrait flashes and the card turns over, once.</summary>
    public void playUnlockAni()
    {
        if (!canPlayUnlockAni() || npcData is not { } npc || mainData is not { } data)
            return;
        if (SkeletonGraph.host(avatarNode.spineNode, AvatarEffect, 1f) is { } flash)
        {
            flash.UseUnscaledTime = true;
            // Unscaled time lets the delay run while the game's time scale is 0. The target ties
            // it to this card, so that Dispose can cancel it.
            Tweens.Delay(EffectDelay, () => flash.Play("ui1", false)).SetUnscaled().SetTarget(this);
        }
        showAvatarAni.Play();
        unlockIcon.SetScale(0, 0);
        _cardEffect = SkeletonGraph.host(spineNode, CardEffect, 1f);
        if (_cardEffect is { } card)
        {
            card.UseUnscaledTime = true;
            // Subscribed before the clip starts, so that its first event is not missed.
            if (card.State != null)
                card.State.Event += itemAniStateEvent;
            Tweens
                .Delay(EffectDelay, () =>
                {
                    // Play returns the clip's length, and the handler comes off after that time.
                    // If the card is unbound sooner, unbind removes it.
                    float length = card.Play(CardClip, false);
                    Tweens
                        .Delay(length, () =>
                        {
                            if (card.State != null)
                                card.State.Event -= itemAniStateEvent;
                        })
                        .SetUnscaled()
                        .SetTarget(this);
                })
                .SetUnscaled()
                .SetTarget(this);
        }
        // Reported as soon as the animation is set going, not when it ends, so it does not depend
        // on the card staying open to the last frame.
        data.setNpcFriendshipUnlockAniPlayed(npc);
    }

    private void itemAniStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        // The content hides on the first event and returns on the second, after which
        // showUnlockAni waits for waiting3FrameAni to finish. Other event names are ignored.
        switch (e.Name)
        {
            case DisappearEvent:
                unlockList.Visible = false;
                contextGroup.Visible = false;
                break;
            case AppearEvent:
                unlockList.Visible = true;
                contextGroup.Visible = true;
                waiting3FrameAni.Play(() => showUnlockAni.Play());
                break;
        }
    }

    public void updateRedDot(RedDotObject o)
    {
        isRedPointShow.SelectedIndex = o.isNew ? 1 : 0;
        visitBtn.isRedDotShow.SelectedIndex = o.isNew ? 1 : 0;
        visitBtn.redPoint.Visible = o.isNew;
        // A waiting chest changes only the look of the dot; whether it shows is up to isNew alone.
        if ((UIObject?)visitBtn.redPoint is RedPointNode dot)
            dot.type.SelectedPage = npcData is { canClaimChest: true } ? "chest" : "red";
    }

    private void unbind()
    {
        if (mainNode is { } node && redDotKey != null)
            node.redDotUtils.unregisterNode(redDotKey, this);
        if (npcData != null)
            npcData.upgradeLevelAction -= upgradeLevelAction;
        if (mainData != null)
            mainData.changeResourceEvent -= sendGiftAction;
        // Removing a handler that is no longer attached does nothing, so it does not matter
        // whether the delayed removal in playUnlockAni has already run.
        if (_cardEffect?.State != null)
            _cardEffect.State.Event -= itemAniStateEvent;
        redDotObject = null;
        // Cleared fields let unbind be called again without unregistering twice, and late
        // callbacks stop at their null checks.
        mainNode = null;
        mainData = null;
        npcData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        // Pending delays go before the skeletons are released, or one of them could call Play on a
        // released effect.
        Tweens.Kill(this);
        SkeletonGraph.release(spineNode);
        SkeletonGraph.release(avatarNode.spineNode);
        base.Dispose();
    }
}

/// <summary>One thing a friend waits for, ticked once it holds.</summary>
public partial class NPCFriendshipUnlockConditionCellNode
{
    public void reload(NPCFriendshipData npc, int index)
    {
        // The notice stands in for the conditions, so the tick is not touched.
        if (npc.config.toBeOpen)
        {
            unlockLabel.Text = LocalizedUtils.StringForKey("待开放");
            return;
        }
        unlockLabel.Text =
            index < npc.config.Unlock.Count ? npc.config.Unlock[index].localizedDesc : "";
        // The index is the position in config.Unlock, which is also the key of
        // unlockConditionsStatus; a missing entry shows as not met.
        isUnlock.SelectedIndex = npc.unlockConditionsStatus.GetValueOrDefault(index) ? 1 : 0;
    }
}

/// <summary>The keepsake shop's button with its dot for a free keepsake.</summary>
public partial class NPCFriendshipStoreBtn : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node)
    {
        // Makes reload repeatable. On the first call educationNode is null and nothing is
        // unregistered.
        unbind();
        educationNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.NPCFriendshipStoreBtn, this);
    }

    public void updateRedDot(RedDotObject o) => isRedPointShow.SelectedIndex = o.isNew ? 1 : 0;

    private void unbind()
    {
        educationNode?.redDotUtils.unregisterNode(RedDotKey.NPCFriendshipStoreBtn, this);
        educationNode = null;
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Leaves the red dot registry before the base class disposes the button, so that no update
        // reaches it afterwards.
        unbind();
        base.Dispose();
    }
}
