/*
 * Numbers the start-up steps without gaps from 1 to 26, with 0 for none. LoadingStepLabels divides
 * these values by its StepCount to show progress, so adding or renumbering a step shifts the
 * percentages and can require changing that constant.
 */
namespace Zenthra.Shell.Loading;

/// <summary>The steps of the start-up road, run one at a time in this order.</summary>
public enum LoadingStep
{
    StepNone = 0,
    StepInitSDK = 1,
    StepLoadInitAsset = 2,
    StepShowVersion = 3,
    StepSysConfig = 4,
    StepConnectToServer = 5,
    StepNotice = 6,
    StepNTP = 7,
    StepLoginConfig = 8,
    StepLogin = 9,
    StepInitHotFix = 10,
    StepHotFix = 11,
    StepInitConfigManager = 12,
    StepDownloadConfig = 13,
    StepLoadConfig = 14,
    StepInitPushSDK = 15,
    StepDownloadSkel = 16,
    StepUserGetByServer = 17,
    StepCloudGetByServer = 18,
    StepSysLogicConfig = 19,
    StepInitConfig = 20,
    StepAccountBlock = 21,
    StepRewardChannel = 22,
    StepCheckGuide = 23,
    StepInitScene = 24,
    StepReplaceScene = 25,
    StepFinish = 26,
}
