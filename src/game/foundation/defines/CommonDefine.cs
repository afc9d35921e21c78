/*
 * Holds the cue names as compile-time constants, so that callers share one spelling of each. The
 * text, not the constant's name, is what a caller passes on, and the two often differ: most names
 * ending in SFX drop that ending in the text.
 */
namespace Zenthra.Foundation.Defines;

/// <summary>Sound cues played through the sound layer.</summary>
public static class CommonDefine
{
    public const string PopupWindowSFX = "PopupWindow";
    public const string ButtonClickSFX = "ButtonClick";
    public const string LoadingSFX = "Loading";
    /// <summary>
    /// Only the last suffix is dropped here: the text keeps BGM.
    /// </summary>
    public const string ShopBGMSFX = "ShopBGM";
    public const string EducationBGM = "EducationBGM";
    public const string BattleBGM = "BattleBGM";
    public const string EndlessBGM = "EndlessBGM";
    public const string DuelBGM = "DuelBGM";
    public const string FishBGM = "FishBGM";
    public const string ShakeAnimate = "ShakeAnimate";
    public const string HeroDieSFX = "HeroDie";
    public const string RetreatSFX = "Retreat";
    public const string MonsterAttackSFX = "MonsterAttack";
    public const string HeroAttackSFX = "HeroAttack";
    public const string HeroAttackOverlaySFX = "HeroAttackOverlay";
    public const string HeroAttackOverlayBySwordSFX = "HeroAttackOverlayBySword";
    /// <summary>
    /// Unlike its neighbours, this text keeps the SFX ending, so a cue name can't be derived from
    /// the constant's name by cutting the suffix.
    /// </summary>
    public const string HeroAttackOverlayByGJSFX = "HeroAttackOverlayByGJSFX";
    public const string HitSFX = "Hit";
    public const string HitBySwordAndKnifeSFX = "HitBySwordAndKnife";
    /// <summary>
    /// Keeps the SFX ending in its text too, whereas HitBySwordAndKnifeSFX drops it.
    /// </summary>
    public const string HitByGJSFX = "HitByGJSFX";
    public const string DongfengjianfaSFX = "Dongfengjianfa";
    public const string JinzhongzhaobeidaSFX = "Jinzhongzhaobeida";
    public const string JinzhongzhaochuxianSFX = "Jinzhongzhaochuxian";
    public const string JulangdaofaSFX = "Julangdaofa";
    public const string KuihuabaodianSFX = "Kuihuabaodian";
    public const string DrawSwitchSFX = "DrawSwitch";
    public const string DrawSelectSFX = "DrawSelect";
}
