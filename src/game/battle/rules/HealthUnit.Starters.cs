/*
 * Puts skills on the unit by class name and tag, and lets stun and freeze take hold through skills
 * already there. Each trigger method fills a dictionary when its skill needs parameters and passes
 * it to triggerSkillInterval. The enter methods work the other way round: they look a skill up by
 * its tag, so the stun or freeze skill must have been triggered before a stun or freeze can
 * succeed. Their result tells the caller whether the state was accepted.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules.Status;

namespace Zenthra.Battle.Rules;

// Starters put status and display skills on the unit by class name; a class that cannot be made leaves it unchanged.
public partial class HealthUnit
{
    public const string DisplayTag = "Display";
    public const string MixDisplayTag = "MixDisplay";
    public const string StunTag = "Stun";
    public const string FreezeTag = "Freeze";
    public const string DotTag = "Dot";
    public const string ElectricTag = "Electric";

    /// <summary>Starts the unit's standing effect-animation skill.</summary>
    public virtual void startSkill() =>
        triggerSkillInterval("HealthUnitEffectSkill", DisplayTag, false, null, false);

    /// <summary>
    /// DisplayTag is also the tag of the text and repulse skills, so this removal does not single
    /// out the effect skill.
    /// </summary>
    public virtual void stopSkill() => removeSkillByTag(DisplayTag);

    public virtual void triggerTextEffect(
        string? text,
        float scale,
        float timeScale,
        string? type,
        int weaponId
    )
    {
        // The filled dictionary goes to the skill call and is not touched here afterwards. Text
        // and type may be null, but their keys are still present.
        var ps = DataUtils.Instance.popDict();
        ps["text"] = text;
        ps["scale"] = scale;
        ps["timeScale"] = timeScale;
        ps["type"] = type;
        ps["weaponId"] = weaponId;
        triggerSkillInterval("UnitTextSkill", DisplayTag, false, ps, false);
    }

    public void triggerElectricSkill(
        HealthUnit sourceUnit,
        ElementConfig con,
        List<int>? hurtSource
    )
    {
        var ps = DataUtils.Instance.popDict();
        ps["sourceUnit"] = sourceUnit;
        ps["elementConfig"] = con;
        // The key is left out when there is no source list, so a reader has to test for it instead
        // of expecting a null value.
        if (hurtSource != null)
            ps["hurtSource"] = hurtSource;
        triggerSkillInterval("HealthUnitElectricSkill", ElectricTag, false, ps, false);
    }

    /// <summary>A running poison keeps its own source and timing; the new application only hands over its map.</summary>
    public void triggerDotSkill(ElementParameters parameters)
    {
        var ps = DataUtils.Instance.popDict();
        ps["parameters"] = parameters;
        // Unlike the other starters, this one passes true as the third argument, for a poison that
        // is already running.
        triggerSkillInterval("HealthUnitDotSkill", DotTag, true, ps, false);
    }

    /// <summary>
    /// Prepares the unit for stuns without stunning it: this supplies the skill that enterStunState
    /// finds under StunTag.
    /// </summary>
    public void triggerStunSkill() =>
        triggerSkillInterval("HealthUnitStunSkill", StunTag, false, null, false);

    public void triggerFreezeSkill() =>
        triggerSkillInterval("HealthUnitFreezeSkill", FreezeTag, false, null, false);

    public void triggerRepulseSkill() =>
        triggerSkillInterval("UnitRepulseSkill", DisplayTag, false, null, false);

    public virtual void triggerHurtMixSkill() =>
        triggerSkillInterval("UnitHurtMixSkill", MixDisplayTag, false, null, false);

    public virtual bool enterStunState(float time)
    {
        // The unit's own refusals come first: inactive, invincible, or barred by the subclass
        // check. Nothing has been changed when false is returned.
        if (!active || invincible || !checkCanEnterStunState())
            return false;
        // A missing skill, one of another class under the tag, or one set to ignore stuns all
        // refuse the stun and keep the old stunTime.
        if (
            skillManager.getSkillByTag(StunTag) is not HealthUnitStunSkill skill
            || skill.ingoreStun
        )
            return false;
        // The time is stored before the skill prepares, so stunPrepare can already read it from
        // the unit. A time of 2 gives stunTime 2, stunPrepare(2) and true.
        stunTime = time;
        skill.stunPrepare(time);
        return true;
    }

    /// <summary>Unlike a stun, invincibility does not keep a freeze out.</summary>
    public virtual bool enterFreezeState(ElementParameters parameters, float time)
    {
        if (!active || !checkCanEnterFreezeState())
            return false;
        if (
            skillManager.getSkillByTag(FreezeTag) is not HealthUnitFreezeSkill skill
            || skill.ignoreFreeze
        )
            return false;
        // Stored ahead of freezePrepare, as with a stun, but the skill also receives the element
        // parameters behind the freeze. A refused freeze leaves the earlier freezeTime.
        freezeTime = time;
        skill.freezePrepare(parameters, time);
        return true;
    }
}
