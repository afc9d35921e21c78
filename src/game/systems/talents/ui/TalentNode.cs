using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Scene.UIToolkit;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Guide;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Talents;
using Zenthra.Systems.Talents.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The talent tab: a grid of talent cards, the gold-priced draw and the tabs to the sect treasures. A draw shows its
/// card in the result window, then flips the card on the grid.
/// </summary>
public partial class TalentNode : IRedDotNode
{
    public const string RedDotKeyName = "TalentUpgrade";
    public const string RelicRedDotKey = "Relic";
    public const string EmptyItemUrl = "ui://i5c3g3lskp7ktadkwi";
    public const string CardUrl = "ui://i5c3g3lsjeh9tadkm5";
    public const string UpgradeNotification =
        GuideNotification.GuideTouchTalentUpgradeBtnNotification;
    public const int RelicSystemId = 18;

    // Past the last talent the grid keeps four hidden cards, so the last row scrolls clear of the draw area.
    public const int ExtraItems = 5;
    public const float OffscreenFlipDelay = 0.5f;

    private PlayerData? _player;

    public EducationNode? mainNode { get; private set; }
    public List<TalentData> talentList { get; private set; } = new();
    public RedDotObject? redDotObject { get; private set; }

    // Without the talent module (a world made for another system) the page stays empty and inert.
    private EducationData? data =>
        TalentDataHandler.Instance.dataRoot != null && PlayerDataHandler.Instance.dataRoot != null
            ? mainNode?.mainData
            : null;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        upgradeNode.upgradeBtn.OnClick.Add(upgardeBtnEvent);
        infoBtn.OnClick.Add(infoBtnEvent);
        list.ItemProvider = itemProvider;
        list.ItemRenderer = itemRenderer;
        list.OnClickItem.Add(onClickItemEvent);
    }

    public void reload(EducationNode node)
    {
        unbind();
        mainNode = node;
        node.onDestroyAction += unbind;
        talentList = TalentDataHandler.Instance.dataRoot is { } talents
            ? new List<TalentData>(talents.dataList)
            : new List<TalentData>();
        node.mainData.changeResourceEvent += changeResourceEvent;
        _player = PlayerDataHandler.Instance.dataRoot;
        if (_player != null)
            _player.changeLevelEvent += changeUserLevelEvent;
        redDotObject = node.redDotUtils.registerNode(RedDotKeyName, this);
        reloadView();
        unlockPage.SelectedPage = "YES";
        UnlockSystemData? relicUnlock = UnlockSystemDataHandler.Instance.dataRoot?.getData(
            RelicSystemId
        );
        tabBtn1.reload(node, this, RedDotKeyName, 0, true, null);
        tabBtn2.reload(node, this, RelicRedDotKey, 1, relicUnlock?.isUnlock ?? false, relicUnlock);
        relicNode.reload(node, this);
        if (redDotObject != null)
            updateRedDot(redDotObject);
    }

    public void reloadView()
    {
        talentList.Sort(compare);
        list.NumItems = 0;
        list.NumItems = talentList.Count + ExtraItems;
        reloadStatus();
        reloadEnough();
    }

    // Talents in effect first, then the higher quality, then the lower id.
    private static int compare(TalentData a, TalentData b)
    {
        if (a.isUnlock != b.isUnlock)
            return a.isUnlock ? -1 : 1;
        if (a.config.Quality != b.config.Quality)
            return b.config.Quality.CompareTo(a.config.Quality);
        return a.id.CompareTo(b.id);
    }

    private string itemProvider(int index) => index == 0 ? EmptyItemUrl : CardUrl;

    private void itemRenderer(int index, UIObject item)
    {
        if (index == 0 || item is not TalentCellNode cell || mainNode == null)
            return;
        cell.reload(mainNode, index - 1 < talentList.Count ? talentList[index - 1] : null);
    }

    private void onClickItemEvent(UIEventContext context)
    {
        if (context.Data is TalentCellNode { talentData: { isUnlock: true } talent })
            PopupManager.Instance.showWindow(new TalentDetailWindow(talent));
    }

    private void infoBtnEvent() => PopupManager.Instance.showWindow(new TalentInfoWindow());

    public void reloadStatus()
    {
        if (data is not { } d)
            return;
        if (d.checkTalentMaxLevel())
            upgradeNode.status.SelectedPage = "maxLevel";
        else if (!d.checkTalentLimit())
            upgradeNode.status.SelectedPage = "normal";
        else
        {
            upgradeNode.status.SelectedPage = "needUserLevel";
            int next = d.talentDataRoot.getNextUserLevel();
            upgradeNode.needLabel.Text =
                next == -1
                    ? LocalizedUtils.StringForKey("抽取次数已用完")
                    : LocalizedUtils.Format("到达{0}级后继续抽取", next);
        }
    }

    public void reloadEnough()
    {
        if (data is not { } d)
            return;
        double price = d.talentDataRoot.getSelectCost();
        upgradeNode.upgradeBtn.enoughPage.SelectedIndex = d.checkResourceEnough(
            Resource.Gold,
            price,
            false
        )
            ? 1
            : 0;
        upgradeNode.upgradeBtn.countLabel.Text = ObjectConvert.toMPLString(price);
    }

    /// <summary>One draw: checks the level and the gold, draws, charges and shows the drawn card.</summary>
    public void upgardeBtnEvent()
    {
        if (data is not { } d || mainNode is not { } node)
            return;
        // With every talent at its top there is nothing to draw, so the button asks for neither level nor gold.
        if (d.checkTalentMaxLevel())
            return;
        if (d.checkTalentLimit())
        {
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.StringForKey("用户等级不足"),
                Vector2.Zero,
                false
            );
            return;
        }
        double price = d.talentDataRoot.getSelectCost();
        if (!d.checkResourceEnough(Resource.Gold, price, false))
        {
            node.ResourceNotEnough(Resource.Gold);
            return;
        }
        // While a draw is being shown the page takes no touches, so a second tap cannot draw again.
        if (upgradeNode.status.SelectedPage != "normal" || !Touchable)
            return;
        Touchable = false;
        GuideDataHandler.postNotification(UpgradeNotification);
        TalentData? talent = d.upgradeTalent();
        if (talent == null)
        {
            Touchable = true;
            return;
        }
        d.costResource(Resource.Gold, price, null, true);
        // The top bar's counter moves when told, as it does for a purchase.
        node.changeResource(Resource.Gold, price);
        PopupManager.Instance.showWindow(
            new TalentResultWindow(
                talent,
                () =>
                {
                    reloadView();
                    if (getTargetNode(talent) is { } card && talent.level == 1)
                        card.status.SelectedPage = "lock";
                },
                () => playAni(talent, () => Touchable = true)
            )
        );
    }

    private void changeResourceEvent(int resource)
    {
        if (resource == Resource.Gold)
            reloadEnough();
    }

    private void changeUserLevelEvent() => reloadStatus();

    public void updateRedDot(RedDotObject o) =>
        upgradeNode.redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    /// <summary>The card of the grid that shows the talent, or none.</summary>
    public TalentCellNode? getTargetNode(TalentData talent)
    {
        for (int i = 0; i < list.NumChildren; i++)
            if (list.GetChildAt(i) is TalentCellNode cell && cell.talentData == talent)
                return cell;
        return null;
    }

    /// <summary>Flips the talent's card, scrolling it to the middle of the grid first when it is not wholly in view.</summary>
    public void playAni(TalentData talent, Action callback)
    {
        if (getTargetNode(talent) is not { } card)
        {
            callback();
            return;
        }
        UIToolkitAction.stopAllActions(list);
        float scroll = list.ScrollPane?.PosY ?? 0f;
        float top = card.Y - scroll;
        float bottom = top + card.Height;
        if (top >= 0 && bottom <= list.Height)
        {
            card.playAni(callback);
            return;
        }
        list.ScrollPane?.SetPosY(card.Y + card.Height * 0.5f - list.Height * 0.5f, false);
        // A delay on the grid itself, so the next flip's stop cancels it with the rest.
        UIToolkitAction.runDelayAction(list, OffscreenFlipDelay, () => card.playAni(callback));
    }

    private void unbind()
    {
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= unbind;
        mainNode.redDotUtils.unregisterNode(RedDotKeyName, this);
        redDotObject = null;
        mainNode.mainData.changeResourceEvent -= changeResourceEvent;
        if (_player != null)
            _player.changeLevelEvent -= changeUserLevelEvent;
        _player = null;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
