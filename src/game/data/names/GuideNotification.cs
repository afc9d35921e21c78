/*
 * Names the signals by which the tutorial guides and the screens they lead through keep in step.
 * One side posts a text and the other waits for the same text, so both should use the constant and
 * not a typed copy. Each text equals its constant's name, yet renaming a constant does not change
 * the text.
 */
namespace Zenthra.Data.Names;

/// <summary>Notifications that the tutorial guides post and wait for.</summary>
public static class GuideNotification
{
    public const string PopupWindowOnShowNotification = "PopupWindowOnShowNotification";
    public const string PopupWindowOnHideNotification = "PopupWindowOnHideNotification";
    /// <summary>
    /// A separate signal from PopupWindowOnHideNotification: a guide waiting for one is not woken
    /// by the other, so choose by whether the step belongs before or after the window is gone.
    /// </summary>
    public const string PopupWindowWillHideNotification = "PopupWindowWillHideNotification";
    public const string TouchGuideLayerMaskNotification = "TouchGuideLayerMaskNotification";
    public const string BackHomeGuideCheckNotification = "BackHomeGuideCheckNotification";
    public const string GuideStepInTouchBlockButtonNotification =
        "GuideStepInTouchBlockButtonNotification";
    public const string ClickStickerTabBtnNotification = "ClickStickerTabBtnNotification";
    public const string ClickAttackBtnNotification = "ClickAttackBtnNotification";
    public const string CloseRewardWindowNotification = "CloseRewardWindowNotification";
    public const string ClickChestBtnNotification = "ClickChestBtnNotification";
    /// <summary>
    /// Guide 1 has both a check and a step signal, while guides 2 and 3 have only a check signal.
    /// </summary>
    public const string Guide1CheckNotification = "Guide1CheckNotification";
    public const string Guide1StepNotification = "Guide1StepNotification";
    public const string Guide2CheckNotification = "Guide2CheckNotification";
    public const string Guide3CheckNotification = "Guide3CheckNotification";
    public const string GuideEnemyNearHeroNotification = "GuideEnemyNearHeroNotification";
    public const string GuideRightAttackBtnNotification = "GuideRightAttackBtnNotification";
    public const string GuideTouchGameResultsBackBtnNotification =
        "GuideTouchGameResultsBackBtnNotification";
    public const string GuideTouchGameEntryTalentBtnNotification =
        "GuideTouchGameEntryTalentBtnNotification";
    public const string GuideTouchTalentUpgradeBtnNotification =
        "GuideTouchTalentUpgradeBtnNotification";
    public const string GuideTouchGameEntryEquipmentBtnNotification =
        "GuideTouchGameEntryEquipmentBtnNotification";
    public const string GuideClickEquipmentNotification = "GuideClickEquipmentNotification";
    public const string GuideEquipEquipmentNotification = "GuideEquipEquipmentNotification";
}
