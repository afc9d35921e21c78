using System.Globalization;
using Zenthra.Foundation;
using Zenthra.HotUpdate;
using Zenthra.Net;
using Zenthra.Net.Services;
using Zenthra.Net.Stubs;
using Zenthra.Shell.Loading;

namespace Zenthra.UI.LoadingUI;

// The resource update: set up at one step, run at the next, and only when the server's switch asks for it.
public partial class LoadingNode
{
    public const string DownloadSizeFormat = "({0:F2}MB/{1:F2}MB)";

    private bool _hotFixWired;

    private void initHotFix()
    {
        HotfixManager.Instance.Init();
        FSMManager.Instance.Init();
        unwireHotFix();
        HotfixManager hot = HotfixManager.Instance;
        hot.hotFixFailEvent += HotFixFailed;
        hot.hotFixFinishEvent += hotFixFinished;
        hot.hotFixDownloadEvent += UpdateDownloadProgress;
        _hotFixWired = true;
        SysConfig? sys = HttpUtils.Current?.sys;
        if (sys == null || !sys.enableHotUpdate || string.IsNullOrEmpty(HttpConfig.userId))
        {
            StepComplete();
            return;
        }
        GetResVersionHttpRequest.Request();
    }

    private void hotFix()
    {
        SysConfig? sys = HttpUtils.Current?.sys;
        if (
            sys != null
            && sys.enableHotUpdate
            && Zenthra.Scene.Cache.FileUtils.Instance.getResVersionSucc
        )
        {
            HotfixManager.Instance.StartHotfixProcedure();
            return;
        }
        StepComplete();
    }

    /// <summary>The update could not reach the file host or got a bad file: the retry prompt runs the update again.</summary>
    public void HotFixFailed()
    {
        if (isCurrent(LoadingStep.StepHotFix))
            popupRetryWindow();
    }

    private void hotFixFinished() => completeIf(LoadingStep.StepHotFix);

    /// <summary>The bar and the step label follow the download, in megabytes.</summary>
    public void UpdateDownloadProgress(long cur, long total)
    {
        if (_destroyed || !isCurrent(LoadingStep.StepHotFix))
            return;
        LoadingAdapterNode a = adapterNode;
        a.loadingProgressBar.Value = total <= 0 ? 100 : cur * 100.0 / total;
        a.stepLabel.Text =
            LoadingStepLabels.labelOf(LoadingStep.StepHotFix)
            + string.Format(
                CultureInfo.InvariantCulture,
                DownloadSizeFormat,
                cur / 1000000.0,
                total / 1000000.0
            );
    }

    private void unwireHotFix()
    {
        if (!_hotFixWired)
            return;
        _hotFixWired = false;
        HotfixManager hot = HotfixManager.Instance;
        hot.hotFixFailEvent -= HotFixFailed;
        hot.hotFixFinishEvent -= hotFixFinished;
        hot.hotFixDownloadEvent -= UpdateDownloadProgress;
    }
}
