using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Locale;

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
        if (autoNode != null)
        {
            autoNode.visible = true;
            autoNode.onClick += autoNodeClickAction;
            autoNode.setLabels(
                LocalizedUtils.StringForKey("自动"),
                LocalizedUtils.StringForKey("攻击")
            );
            autoNode.selectIndex(0);
        }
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
        pauseAuto();
        if (autoNode != null)
        {
            autoNode.onClick -= autoNodeClickAction;
            autoNode.visible = false;
        }
        if (bObject != null)
        {
            bObject.autoAttacking = false;
            bObject.triggerPauseAutoAttackAction -= triggerPauseAutoAction;
        }
        base.stop(dispose);
    }
}
