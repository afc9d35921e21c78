/*
 * Keeps one on/off state in step with the battle's autoAttacking flag and the page shown on the
 * overlay switch. Starting the skill turns it on; a click toggles it, and the battle's pause
 * action only turns it off. Stopping turns it off and detaches both handlers.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>The overlay switch that lets the hero attack by itself until the player presses an attack button.</summary>
public class BattleObjectAutoAttackSkill : BattleObjectBaseSkill
{
    public IAutoSwitchView? autoNode;
    private bool _auto;

    public bool auto
    {
        get => _auto;
        set
        {
            // An unchanged value stops here, so the battle's flag is written only on a real
            // change.
            if (_auto == value)
                return;
            _auto = value;
            if (bObject != null)
                bObject.autoAttacking = value;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject == null)
            return;
        bObject.triggerPauseAutoAttackAction += triggerPauseAutoAction;
        bObject.autoAttacking = false;
        autoNode = (bObject.mainNode as IRuleSkillViews)?.autoAttackSwitch;
        AutoSwitch.show(autoNode, "攻击", autoNodeClickAction);
        resumeAuto();
    }

    public void resumeAuto()
    {
        if (auto)
            return;
        auto = true;
        autoNode?.selectPage("YES");
    }

    public void pauseAuto()
    {
        if (!auto)
            return;
        auto = false;
        autoNode?.selectPage("NO");
    }

    public void autoNodeClickAction()
    {
        if (auto)
            pauseAuto();
        else
            resumeAuto();
    }

    public void triggerPauseAutoAction() => pauseAuto();

    public override void stop(bool dispose)
    {
        // Clears the private state too; left true, it would make resumeAuto return early on a
        // later start, with the battle's flag still false.
        pauseAuto();
        AutoSwitch.hide(autoNode, autoNodeClickAction);
        if (bObject != null)
        {
            bObject.autoAttacking = false;
            bObject.triggerPauseAutoAttackAction -= triggerPauseAutoAction;
        }
        base.stop(dispose);
    }
}
