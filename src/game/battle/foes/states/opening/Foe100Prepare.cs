/*
 * Runs a boss entrance on the step setter inherited from FoeBossPrepare. Once the banner has held,
 * or at once without an overlay, onBannerStay shows the boss and enters Prepare, whose showdown
 * clip sets the delay that Update waits out. Talk then starts the hold pose, removes the banner
 * and moves on to Over within the same call, which ends the state.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>A boss entrance: the banner, then its showdown clip.</summary>
public class Foe100Prepare : FoeBossPrepare
{
    public override string stateType => "Foe100Prepare";

    protected override void onBannerStay()
    {
        Foe foe = enemy!;
        foe.visible = true;
        foe.triggerHealthSkill();
        status = Foe100PrepareStatus.Prepare;
        battleObject?.appearBossAction?.Invoke();
    }

    protected override void runStatus(int value)
    {
        switch (value)
        {
            case Foe100PrepareStatus.Prepare:
                _delay = enemy!.playAnime("showdown", false, false);
                break;
            case Foe100PrepareStatus.Talk:
                enemy!.playAnime("hold", true, false);
                hideBanner(true);
                status = Foe100PrepareStatus.Over;
                break;
            case Foe100PrepareStatus.Over:
                stateOver();
                break;
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_status == Foe100PrepareStatus.Prepare)
            advanceAt(dt, Foe100PrepareStatus.Talk);
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Death can end the entrance before Talk, so the banner is removed here too; on dispose no
        // boss page is asked for.
        hideBanner(!dispose);
        base.WillExit(next, dispose);
    }
}
