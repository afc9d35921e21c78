/*
 * Shows one way of topping up an energy kind and carries out its button. A call to reload binds
 * the row to an EnergyAddObject and the page node, subscribes to count changes and card purchases,
 * and draws it. A gem click pays first and then grants; an ad click grants at once for a player
 * without ads, or else hands the units to the row's callback. The grant goes through
 * EducationData, whose count change comes back as an event that redraws the row, and Dispose ends
 * both subscriptions.
 */
using System;
using System.Globalization;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.EnergyAddUI;

// One way to top up: its share, what is left of it today, the units chosen and the price.
public partial class EnergyAddCellNode
{
    private static readonly SKColor SoldOut = new(255, 0, 0, 255);

    private EnergyAddObject? _energyAddObject;
    private SKColor _countColor;

    public EducationNode? mainNode { get; private set; }
    public int buyCount { get; private set; }

    public EducationData? mainData => mainNode?.mainData;
    private EnergyAddData? _energyAddData => _energyAddObject?.addData;
    private Action<int>? _callback => _energyAddObject?.btnEvent;
    private int _energyAddType => _energyAddObject?.addType ?? EnergyAddType.None;
    public bool isBuyCount => _energyAddObject?.isBuyCount ?? false;
    public int energyType => _energyAddObject?.energyType ?? 0;

    private bool isGem => _energyAddType == EnergyAddType.Gem;

    // What is left today of this row's way of topping up.
    private int remaining =>
        _energyAddData == null ? 0
        : isGem ? _energyAddData.remainGemCount
        : _energyAddData.remainAdsCount;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Kept before any redraw can turn the label red, so the designed colour can be restored
        // once units are left again.
        _countColor = adsCountLabel.Color;
        adsBtn.OnClick.Add(onClickAction);
        leftBtn.OnClick.Add(onClickLeftBtn);
        rightBtn.OnClick.Add(onClickRightBtn);
    }

    public void reload(EducationNode node, EnergyAddObject energyAddObject)
    {
        // Must run before the fields are replaced, because it unsubscribes through the old ones;
        // otherwise the previous data would go on redrawing this row.
        unbind();
        mainNode = node;
        _energyAddObject = energyAddObject;
        energyAddObject.addData.changeCountEvent += EnergyAddData_ChangeCountEvent;
        node.mainData.purchasePrivilegeCardAction += purchasePrivilegeCardAction;
        countLabel.Text = "x" + energyCount.ToString(CultureInfo.InvariantCulture);
        // Only a row that counts units can start at 0; any other row holds 1 even with nothing
        // left, and its disabled button stops the click. Set before reloadView, which prices a gem
        // row from it.
        buyCount = isBuyCount && remaining <= 0 ? 0 : 1;
        buyCountLabel.Text = buyCount.ToString(CultureInfo.InvariantCulture);
        hasBuyCount.SelectedIndex = isBuyCount ? 1 : 0;
        if (isBuyCount)
            reloadLeftRightBtn();
        reloadView();
        if (energyType != Energy.NormalEnergy)
        {
            string url = ObjectDataHandler
                .Instance.GetObjectConfig(ObjectType.Energy, energyType)
                ?.FullShowUrl
                ?? "";
            // With no picture address in the table the icon stays as it was.
            if (url.Length > 0)
                iconLoader.Url = url;
        }
        energyTypeController.SelectedPage =
            energyType == Energy.EndlessEnergy ? "Endless" : "Normal";
    }

    private int energyCount => _energyAddData?.config.getEnergyCount(_energyAddType) ?? 0;

    private bool noAds => mainData?.isNoAds ?? false;

    public void reloadView()
    {
        if (_energyAddData == null)
            return;
        int left = remaining;
        adsBtn.Enabled = left > 0;
        adsLabel.Text = LocalizedUtils.StringForKey(isGem ? "可购买次数：" : "可用免费次数：");
        // A table that now allows fewer than were used today leaves none, not a debt.
        adsCountLabel.Text = Math.Max(0, left).ToString(CultureInfo.InvariantCulture);
        adsCountLabel.Color = left <= 0 ? SoldOut : _countColor;
        if (isGem)
        {
            type.SelectedPage = "gem";
            adsBtn.type.SelectedPage = "gem";
            reloadAdsBtn();
            return;
        }
        string page = noAds ? "noAds" : "ads";
        type.SelectedPage = page;
        adsBtn.type.SelectedPage = page;
        adsBtn.Title = LocalizedUtils.StringForKey(noAds ? "免费领取" : "看广告");
    }

    /// <summary>The price of the chosen units; reddened when the gems fall short.</summary>
    public void reloadAdsBtn()
    {
        if (_energyAddData == null || mainNode == null)
            return;
        // All chosen units cost the price of the next one: with 2 bought today and a sequence of
        // 10, 20, 30, choosing 3 shows 3 * 30 = 90. The click charges by the same formula.
        int price = buyCount * _energyAddData.costGemCount();
        adsBtn.Title = price.ToString(CultureInfo.InvariantCulture);
        // Being short of gems only changes the look; the button stays enabled and the click
        // reports the shortage.
        adsBtn.resourceNotEnough.SelectedIndex =
            mainNode.resourceCount(Resource.Gem) < price ? 1 : 0;
    }

    public void reloadLeftRightBtn()
    {
        // With 3 left and 1 chosen, only the right button works; with 0 left and 0 chosen, neither
        // does.
        setStep(rightBtn, buyCount < remaining);
        setStep(leftBtn, buyCount > 1);
    }

    private static void setStep(EnergyAddCountButton button, bool usable)
    {
        button.Grayed = !usable;
        button.Touchable = usable;
    }

    public void onClickLeftBtn()
    {
        if (buyCount < 2)
            return;
        buyCount--;
        buyCountLabel.Text = buyCount.ToString(CultureInfo.InvariantCulture);
        reloadAdsBtn();
        reloadLeftRightBtn();
    }

    public void onClickRightBtn()
    {
        if (buyCount >= remaining)
            return;
        buyCount++;
        buyCountLabel.Text = buyCount.ToString(CultureInfo.InvariantCulture);
        reloadAdsBtn();
        reloadLeftRightBtn();
    }

    public void onClickAction()
    {
        if (_energyAddData == null || mainNode == null || mainData == null)
            return;
        if (!isGem)
        {
            // The direct grant also uses up an ad top-up for the day; on the other path nothing is
            // granted or counted here.
            if (noAds)
                addEnergy(_energyAddData.config.energyByAds);
            else
                _callback?.Invoke(buyCount);
            return;
        }
        if (buyCount < 1)
            return;
        // Read before the grant, which raises the day's gem count and with it the price of the
        // next unit.
        double price = _energyAddData.costGemCount() * (double)buyCount;
        // Not forced: gems short of the price buy nothing and stay where they are.
        if (!mainData.costResource(Resource.Gem, price, null, false))
        {
            mainNode.ResourceNotEnough(Resource.Gem);
            return;
        }
        // The gem counters show the payment at once.
        mainNode.changeResource(Resource.Gem, price);
        addEnergy(_energyAddData.config.energyByGem);
        if (!isBuyCount)
            return;
        // The grant has already lowered what is left: buying 2 of 5 leaves 3 and offers 1 again,
        // while buying the last 3 leaves 0. The event's redraw still used the old choice, so the
        // price and step buttons are redone below.
        buyCount = remaining > 0 ? 1 : 0;
        buyCountLabel.Text = buyCount.ToString(CultureInfo.InvariantCulture);
        reloadAdsBtn();
        reloadLeftRightBtn();
    }

    /// <summary>
    /// The amount passed in is per unit and feeds only the notice, so 2 units of 5 announce 10;
    /// what is really added is worked out from the table by addEnergyByAddData.
    /// </summary>
    public void addEnergy(int energyCnt)
    {
        if (mainNode == null)
            return;
        int units = Math.Max(buyCount, 1);
        mainNode.mainData.addEnergyByAddData(energyType, _energyAddType, units);
        mainNode.showNotice(EnergyAddWindow.gainText(energyType, energyCnt * units));
    }

    // The day's turn over an open window gives the units back: a row counted down to none offers one again.
    private void EnergyAddData_ChangeCountEvent(int addType)
    {
        // The daily reset announces ads before it clears the gem count, so a sold-out gem row
        // still finds nothing left on the first event and recovers on the second.
        if (isBuyCount && buyCount < 1 && remaining > 0)
        {
            buyCount = 1;
            buyCountLabel.Text = buyCount.ToString(CultureInfo.InvariantCulture);
            reloadLeftRightBtn();
        }
        reloadView();
    }

    /// <summary>
    /// Owning a card can change whether ads are shown, so the ad button's page and title are chosen
    /// again.
    /// </summary>
    private void purchasePrivilegeCardAction(PrivilegeCardData card) => reloadView();

    private void unbind()
    {
        if (_energyAddObject != null)
            _energyAddObject.addData.changeCountEvent -= EnergyAddData_ChangeCountEvent;
        if (mainNode != null)
            mainNode.mainData.purchasePrivilegeCardAction -= purchasePrivilegeCardAction;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Has to come before the fields are cleared, or the handlers would stay attached and the
        // longer-lived data would call a disposed row.
        unbind();
        _energyAddObject = null;
        mainNode = null;
        base.Dispose();
    }
}
