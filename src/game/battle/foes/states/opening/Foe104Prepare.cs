/*
 * Runs a boss entrance in which the boss stays hidden while a warning marks its landing spot, then
 * appears and strikes the hero. onBannerStay enters Warning, and the inherited status setter calls
 * runStatus for each new step. Update waits only in Warning and Appear; Prepare and Talk move on
 * inside runStatus, so they do not last until another frame. The strike is driven by the clip's
 * events, not by these steps.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>A boss entrance that marks its landing spot, then stomps down on it.</summary>
public class Foe104Prepare : FoeBossPrepare
{
    private const int WarningWidthType = UnitRangeType.width;

    public override string stateType => "Foe104Prepare";
    public override bool needAttackObject => true;

    protected override void onBannerStay()
    {
        enemy!.triggerHealthSkill();
        status = Foe104PrepareStatus.Warning;
        battleObject?.appearBossAction?.Invoke();
    }

    protected override void runStatus(int value)
    {
        switch (value)
        {
            case Foe104PrepareStatus.Warning:
                float warningTime = config?.warningTime ?? 0f;
                warningObject.createWarning(
                    warningTime,
                    config?.damageWidth ?? 0f,
                    true,
                    true,
                    false,
                    false,
                    WarningWidthType
                );
                // Without a config the time is 0, so the next Update already leaves Warning.
                _delay = warningTime;
                break;
            case Foe104PrepareStatus.Prepare:
                hideBanner(true);
                status = Foe104PrepareStatus.Appear;
                break;
            case Foe104PrepareStatus.Appear:
                enemy!.visible = true;
                _delay = enemy.playAnime("showdown", false, false);
                break;
            case Foe104PrepareStatus.Talk:
                enemy!.playAnime("hold", true, false);
                status = Foe104PrepareStatus.Over;
                break;
            case Foe104PrepareStatus.Over:
                stateOver();
                break;
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        switch (_status)
        {
            case Foe104PrepareStatus.Warning:
                advanceAt(dt, Foe104PrepareStatus.Prepare);
                break;
            case Foe104PrepareStatus.Appear:
                advanceAt(dt, Foe104PrepareStatus.Talk);
                break;
        }
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        // Consumed here; other events go to the base, which handles the landing and the release of
        // the holds.
        if (e.Name == "event.atk.trigger")
        {
            warningObject.deleteWarning();
            // The width checked is the one the warning was created with, so the two must be
            // changed together.
            if (heroWithin(config?.damageWidth ?? 0f) && hero != null)
                stomp();
            return;
        }
        base.AnimationEvent(entry, e);
    }

    private void stomp()
    {
        // A loss is a negative change: attack 200 at rate 1.5 gives -300, and a missing rate
        // counts as 1.
        var hit = new UnitHurtParameters(-1)
        {
            sourceUnit = enemy,
            targetUnit = hero,
            change = -(enemy!.attack * (config?.attackRate ?? 1f)),
        };
        hit.hurt();
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Leaving before the attack event, for example by death, could otherwise leave the warning
        // in place.
        warningObject.deleteWarning();
        base.WillExit(next, dispose);
    }
}
