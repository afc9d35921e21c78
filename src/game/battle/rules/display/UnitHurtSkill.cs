using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Rules.Display;

/// <summary>Shows one hit on a unit: its impact effect and its number.</summary>
public class UnitHurtSkill : UnitTextEffectSkill
{
    public UnitHurtParameters? healthObject;
    public int animeType;

    /// <summary>Text motion of a critical hit and of an orbiting-sword hit.</summary>
    public const int CriticalAnime = 3;

    public const int JZAnime = 5;

    /// <summary>
    /// The sparks of a hit: the plain one, the fist burst's, the sword ring's (its clip numbered by the ring's row)
    /// and the great bow's.
    /// </summary>
    public const string HitSheet = "eft_impact_302";

    public const string LQSheet = "eft_impact_303";
    public const string JZSheet = "eft_impact_321";
    public const string SuperGJSheet = "eft_impact_320";
    public const string ImpactClip = "impact";
    public const string LightClip = "impact1";
    public const string FinishClip = "impact2";
    public const string HeroClip = "impact3";

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        healthObject =
            DictionaryConvert.objectValue(parameters, "healthObject", null) as UnitHurtParameters;
    }

    public bool isHero => healthObject?.targetUnit?.group == UnitGroup.Hero;

    public bool isSuperGJ => !isHero && battleObject?.hero?.isSuperGJ() == true;

    public override bool containEffect => healthObject?.triggerEffect ?? false;

    public override bool loop => false;

    public override bool follow => false;

    public override string effectKey
    {
        get
        {
            if (healthObject is { lq: true })
                return LQSheet;
            if (healthObject is { jzSource: true })
                return JZSheet;
            return isSuperGJ ? SuperGJSheet : HitSheet;
        }
    }

    /// <summary>The hero always shows the light impact; a foe shows the heavy one for the hit that finished it.</summary>
    public override string effectAni
    {
        get
        {
            if (healthObject is { lq: true })
                return LightClip;
            if (healthObject is { jzSource: true })
            {
                string? ani = healthObject.bulletIns?.ani;
                return string.IsNullOrEmpty(ani) ? LightClip : ImpactClip + ani;
            }
            if (isSuperGJ)
                return LightClip;
            if (isHero)
                return HeroClip;
            return healthObject?.targetUnit is { active: true } ? LightClip : FinishClip;
        }
    }

    public override string effectZLayer =>
        healthObject is { eleSource: true, electric: true }
            ? EffectAnimes.UnitMiddleEffect
            : EffectAnimes.UnitEffect;

    /// <summary>Hit numbers stand in the layer under the units' widgets.</summary>
    public override UIComponent? numberParentNode => EducationNode.Instance?.downLayer;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        // A number that went into its layer was written and placed there; one with no layer still takes its text,
        // page and motion.
        if (textNode?.Parent == null)
            updateTextNode();
        playTextAni();
        if (sa == null)
            return;
        bool alive = healthObject?.targetUnit is { active: true };
        sa.rotation = alive ? 0f : FloatConvert.toCCRandom01(360f);
    }

    /// <summary>The hero's hit stands on its body; a foe's at its hurt point.</summary>
    public override void onPositionChanged()
    {
        if (effectNode?.parent is not { } layer || unit == null)
            return;
        if (isHero && unit.parent != null && unit.nodeExist)
            effectNode.xy = unit.parent.transformPoint(
                unit.bodyCenter + new System.Numerics.Vector2(0f, unit.node!.height * 0.5f),
                layer
            );
        else
            effectNode.xy = unit.getHurtXY(layer, System.Numerics.Vector2.Zero);
    }

    public override void updateTextNode()
    {
        base.updateTextNode();
        if (textNode == null)
            return;
        string? text = hurtText();
        if (text != null)
            textNode.showText(text, 0);
        textNode.page.SelectedPage = hurtPage();
    }

    /// <summary>Sends the number off from a random spot near the head, by its kind's motion.</summary>
    public void playTextAni()
    {
        if (textNode == null)
            return;
        (float dxMin, float dxMax, float dyMin, float dyMax, UITransition ani) = animeType switch
        {
            CriticalAnime => (-70f, 70f, -170f, -90f, textNode.ani2),
            JZAnime => (-50f, 50f, -120f, -40f, textNode.ani3),
            _ => (-100f, 100f, 0f, 70f, textNode.ani),
        };
        textNode.SetPosition(
            textNode.X + FC.GetRandom(dxMin, dxMax),
            textNode.Y + FC.GetRandom(dyMin, dyMax)
        );
        ani.Play();
    }

    /// <summary>The text a hit shows; a beheading shows none.</summary>
    public string? hurtText()
    {
        UnitHurtParameters? ps = healthObject;
        if (ps == null)
            return null;
        if (ps.direct)
            return LocalizedUtils.StringForKey("一阳指秒杀");
        if (ps.beheaded)
            return null;
        if (ps.freeze || ps.electric || ps.dot || ps.repulse || ps.critical)
            return ps.realChangeString;
        if (ps.isDodging)
            return LocalizedUtils.StringForKey("我闪");
        if (ps.realAttack == 0)
            return "-0";
        return ps.realChangeString;
    }

    /// <summary>The text page of the hit, and its motion in <see cref="animeType"/>.</summary>
    public string hurtPage()
    {
        animeType = 0;
        UnitHurtParameters? ps = healthObject;
        if (isHero)
            return ps is { isDodging: true } ? "heal" : "hurt";
        string page = "normal";
        if (ps is { critical: true })
        {
            animeType = CriticalAnime;
            page = "critical";
        }
        if (ps is { jzSource: true })
        {
            animeType = JZAnime;
            page = "jz";
        }
        return page;
    }
}
