using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

/// <summary>The battle overlay: pause, the run's status, gold and the two attack buttons.</summary>
public partial class EducationBattleUINode
{
    public EducationNode? mainNode { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        pauseBtn.OnClick.Add(pauseBtnEvent);
        leftPunchBtn.page.SelectedPage = AttackBtn.LeftPage;
        rightPunchBtn.page.SelectedPage = "right";
    }

    public void reload(EducationNode node)
    {
        onDestroy();
        mainNode = node;
        node.onDestroyAction += onDestroy;
        goldBtn.reload(node, Resource.Gold);
        // The daily activity's counter starts from what the battle counted before this run.
        dailyActBtn.node.countLabel.Text = ObjectConvert.toMPLString(
            (double)(node.battleObject?.prevDailyActExp ?? 0)
        );
        dailyActBtn.node.iconNode.Url = node.mainData.dailyActDataRoot?.currData?.config.expKey
            is { } expKey
            ? ObjectDataHandler.Instance.GetObjectConfig(expKey)?.FullShowUrl ?? ""
            : "";
    }

    /// <summary>A run starts: the overlay shows its pause button and wave counter in full.</summary>
    public void startBattle(ISimpleChapterData? chapterData)
    {
        pauseBtn.Alpha = 1f;
        pauseBtn.SetScale(1f, 1f);
        gameInfoNode.waveNode.Alpha = 1f;
        gameInfoNode.waveNode.SetScale(1f, 1f);
        // The plate over the field names the chapter being fought.
        if (chapterData != null && gameInfoNode.GetChild("chapterPlate") is UILabel plate)
            plate.Title = LocalizedUtils.StringForKey(chapterData.name);
        if (mainNode != null)
            mainNode.uiStatus.SelectedPage = EducationNode.BattlePage;
    }

    /// <summary>The run is over: the main screen's look and camera come back.</summary>
    public void stopBattle()
    {
        if (mainNode == null)
            return;
        mainNode.uiStatus.SelectedPage = EducationNode.EducationPage;
        mainNode.stopCameraAction();
    }

    /// <summary>Opens the pause window, only while the battle can pause and nothing else is open.</summary>
    public void pauseBtnEvent()
    {
        if (
            mainNode == null
            || !mainNode.canPauseBattle
            || PopupManager.Instance.getTopWindow() != null
        )
            return;
        PopupManager.Instance.showWindow(new GamePauseWindow(true));
    }

    public void onDestroy()
    {
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroy;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        disposeFoeBars();
        base.Dispose();
    }
}
