/*
 * Turns a loading step into its label and its progress percentage. Labels come from a table of
 * text keys, translated together on the first read and then kept in a static dictionary.
 * Percentages use only the step's numeric value, so a step missing from the table still has one.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Shell.Loading;

/// <summary>The label each step shows under the bar; steps without one show nothing.</summary>
public static class LoadingStepLabels
{
    /// <summary>
    /// Divisor in percentOf, equal to the value of StepFinish so that the last step reads 100%.
    /// StepLogin, for example, gives 9 / 26 * 100 = 34.6, shown as "35%".
    /// </summary>
    public const int StepCount = 26;

    /// <summary>
    /// StepNone, StepRewardChannel and StepFinish have no entry, so labelOf returns an empty string
    /// for them. Two steps may share a key, but a step listed twice would keep only its later text.
    /// </summary>
    private static readonly (LoadingStep step, string key)[] keys =
    [
        (LoadingStep.StepInitSDK, "初始化SDK"),
        (LoadingStep.StepLoadInitAsset, "加载初始化资源"),
        (LoadingStep.StepShowVersion, "检查版本号"),
        (LoadingStep.StepSysConfig, "加载服务器配置"),
        (LoadingStep.StepConnectToServer, "获取服务器连接"),
        (LoadingStep.StepNotice, "加载公告"),
        (LoadingStep.StepNTP, "获取时间"),
        (LoadingStep.StepLoginConfig, "加载本地配置"),
        (LoadingStep.StepLogin, "登录"),
        (LoadingStep.StepInitHotFix, "检查资源更新"),
        (LoadingStep.StepHotFix, "正在下载资源"),
        (LoadingStep.StepInitConfigManager, "加载模块配置"),
        (LoadingStep.StepDownloadConfig, "下载模块配置"),
        (LoadingStep.StepLoadConfig, "加载本地配置"),
        (LoadingStep.StepInitPushSDK, "初始化通知"),
        (LoadingStep.StepDownloadSkel, "下载额外资源"),
        (LoadingStep.StepUserGetByServer, "加载用户数据"),
        (LoadingStep.StepCloudGetByServer, "加载用户数据"),
        (LoadingStep.StepSysLogicConfig, "加载配置"),
        (LoadingStep.StepInitConfig, "初始化配置"),
        (LoadingStep.StepAccountBlock, "检查账号状态"),
        (LoadingStep.StepCheckGuide, "检查用户数据"),
        (LoadingStep.StepInitScene, "初始化游戏场景"),
        (LoadingStep.StepReplaceScene, "切换游戏场景"),
    ];

    private static Dictionary<LoadingStep, string>? _loadingStepDesc;

    /// <summary>Looked up once, in the language of the first loading screen.</summary>
    public static IReadOnlyDictionary<LoadingStep, string> loadingStepDesc
    {
        get
        {
            if (_loadingStepDesc != null)
                return _loadingStepDesc;
            _loadingStepDesc = new Dictionary<LoadingStep, string>();
            foreach ((LoadingStep step, string key) in keys)
                _loadingStepDesc[step] = LocalizedUtils.Format(key);
            return _loadingStepDesc;
        }
    }

    public static string labelOf(LoadingStep step) =>
        loadingStepDesc.TryGetValue(step, out string? label) ? label : "";

    /// <summary>The overall progress of a step, "4%" at step 1 and "96%" at step 25.</summary>
    public static string percentOf(LoadingStep step) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:0}%",
            (float)step / StepCount * 100f
        );
}
