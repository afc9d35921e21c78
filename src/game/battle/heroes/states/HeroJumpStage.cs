using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The jump to the next stage: a copy of the hero's skeleton leaps while the room scrolls.</summary>
public sealed class HeroJumpStage : HeroBaseState
{
    public const string JumpAnime = "jump1";
    public const string MoveStartEvent = "event.move.start";

    public int status;

    public SkeletonAnimation? jumpAniSa { get; private set; }

    // The bullet layer this leap hid. The scene outlives the run, and by the landing the hero may have left it.
    private INode? _hiddenBullets;

    public override string stateType => State.HeroJumpStage;

    public override int checkNextStateType => CheckNextStateType.Unvalid;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        unvalidNextStates.Add(State.HeroAttack);
        unvalidNextStates.Add(State.HeroBack);
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        hero.playHoldAnime(true);
        hero.visible = false;
        setBulletsVisible(false);
        status = HeroJumpStageStatus.Stay;
        string? asset = hero.heroNode?.getSkinAnimeName();
        if (string.IsNullOrEmpty(asset))
        {
            land();
            return;
        }
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(asset, 1f, jump);
    }

    private void setBulletsVisible(bool shown)
    {
        if (shown && _hiddenBullets != null)
            _hiddenBullets.visible = true;
        _hiddenBullets = null;
        if (battleScene != null)
        {
            battleScene.bulletNode.visible = shown;
            if (!shown)
                _hiddenBullets = battleScene.bulletNode;
        }
        if (unitMgr == null)
            return;
        foreach (Unit bullet in unitMgr.activeHeroBullets)
            bullet.visible = shown;
    }

    private void jump(SkeletonAnimation? copy)
    {
        if (copy == null || hero?.node == null || hero.sa == null)
        {
            land();
            return;
        }
        jumpAniSa = copy;
        var node = hero.node;
        node.parent?.addChild(copy, "ForegroundEffect", node.zOrder);
        copy.layer = node.layer;
        copy.enableSort = false;
        copy.xy = node.xy;
        float baseScale = hero.heroNode?.baseScale ?? 1f;
        copy.scaleX = node.scaleX * baseScale;
        copy.scaleY = node.scaleY * baseScale;
        copyAttachments(hero.sa, copy);
        if (copy.AnimationState != null)
            copy.AnimationState.Event += onJumpEvent;
        // A look without the leap lands at once: waiting for its end would hold the stage for good.
        if (copy.runRemoveActionByAnimationAsINode(JumpAnime, land) <= 0f)
        {
            endLeap();
            land();
        }
    }

    private static void copyAttachments(SkeletonAnimation from, SkeletonAnimation to)
    {
        IReadOnlyList<Slot>? slots = from.skeleton?.Slots;
        if (slots == null)
            return;
        foreach (Slot slot in slots)
            to.setAttachment(slot.Data.Name, slot.Attachment?.Name);
    }

    private void onJumpEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == MoveStartEvent && jumpAniSa != null)
            hero?.heroJumpStageEvent?.Invoke(jumpAniSa);
    }

    /// <summary>
    /// Back on the ground: everything shows again and the next stage begins. A leap outlived by the fight (the hero
    /// fell, or the player left the battle, while it was in the air) only shows everything again: moving the stage
    /// on would take the battle out of its fall or its ending.
    /// </summary>
    private void land()
    {
        unhook();
        if (hero != null)
            hero.visible = true;
        setBulletsVisible(true);
        if (battleObject is not { isProgress: true } battle)
            return;
        machine?.TryEnter(State.HeroHold);
        battle.checkStage();
    }

    private void unhook()
    {
        if (jumpAniSa?.AnimationState != null)
            jumpAniSa.AnimationState.Event -= onJumpEvent;
        jumpAniSa = null;
    }

    private void endLeap()
    {
        SkeletonAnimation? copy = jumpAniSa;
        unhook();
        copy?.removeFromParent();
        setBulletsVisible(true);
    }

    public override void WillExit(State? next, bool dispose)
    {
        status = HeroJumpStageStatus.None;
        // The hero goes with its run: the leap ends here rather than play on over the next run's field.
        if (dispose)
            endLeap();
        base.WillExit(next, dispose);
    }
}
