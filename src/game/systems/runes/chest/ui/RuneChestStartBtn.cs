/*
 * Drives a draw button that turns a price, a base number of draws and a rate into a cost and a
 * title. The window calls reload with these and a callback; the rate button asks the player data
 * for another rate and redraws, and the main button hands the callback the price and the rate
 * times the base draws, leaving payment to it. onDestroy, reached from the education node's
 * destroy action or from Dispose, drops the node, after which redraws and rate changes do nothing.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RuneChestUI;

/// <summary>
/// A draw button: its price and, for the multiple draw, the rate that multiplies the draws; a press reports the
/// price and the number of draws.
/// </summary>
public partial class RuneChestStartBtn
{
    public const string TitleFormat = "抽取{0}次";

    /// <summary>
    /// Keeps the click handlers to one registration: the window reloads its buttons each time it
    /// enters, and adding them again would answer one press twice.
    /// </summary>
    private bool _wired;

    public EducationNode? educationNode { get; private set; }
    public RuneChestCostConfig? costConfig { get; private set; }
    public int purchaseCount { get; private set; } = 1;
    public int rate { get; private set; } = 1;
    public Action<RuneChestCostConfig, int>? callback { get; private set; }

    public double currCostCount => (costConfig?.Count ?? 0) * purchaseCount;

    private int resourceId =>
        costConfig != null && Resource.Ids.TryGetValue(costConfig.ResourceType, out int id)
            ? id
            : 0;

    public void reload(
        EducationNode node,
        RuneChestCostConfig price,
        int purchase,
        Action<RuneChestCostConfig, int>? onDraw,
        bool needRate
    )
    {
        if (!_wired)
        {
            _wired = true;
            btn.OnClick.Add(onClickAction);
            rateBtn.OnClick.Add(onClickRateBtn);
        }
        // Leaves the previous node before taking the new one, so repeated reloads hold a single
        // subscription.
        if (educationNode != null)
            educationNode.onDestroyAction -= onDestroy;
        educationNode = node;
        costConfig = price;
        purchaseCount = purchase;
        callback = onDraw;
        rate = 1;
        node.onDestroyAction += onDestroy;
        rateBtn.Visible = needRate;
        if (needRate)
            checkRate(false);
        reloadView();
    }

    public void onClickRateBtn()
    {
        checkRate(true);
        reloadView();
    }

    private void checkRate(bool switchNext)
    {
        if (educationNode == null || costConfig == null)
            return;
        EducationData data = educationNode.mainData;
        // Whole draws the player can pay for: 37 held at a price of 2 gives 18. A price of zero or
        // less gives 0.
        int maxCount =
            costConfig.Count > 0 ? (int)(data.resourceCount(resourceId) / costConfig.Count) : 0;
        (int chosen, bool isMaxRate) = data.checkRuneChestRate(purchaseCount, maxCount, switchNext);
        rate = chosen;
        isMax.SelectedIndex = isMaxRate ? 1 : 0;
        rateBtn.rateLabel.Text = "x" + ObjectConvert.toMPLString(chosen);
    }

    public void reloadView()
    {
        if (educationNode == null || costConfig == null)
            return;
        int id = resourceId;
        double owned = educationNode.mainData.resourceShowCount(id);
        // A price of 1 for 5 draws at rate 2 needs 10, and the title then shows 10 draws.
        double need = currCostCount * rate;
        btn.itemIcon.Url = Resource.getResourceIcon(id);
        btn.countLabel.Text = Resource.KeyResourceIds.Contains(id)
            ? ObjectConvert.toMPLString(owned) + "/" + ObjectConvert.toMPLString(need)
            : ObjectConvert.toMPLString(need);
        btn.Title = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LocalizedUtils.StringForKey(TitleFormat),
            ObjectConvert.toMPLString(purchaseCount * rate)
        );
        btn.isEnough.SelectedIndex = owned >= need ? 1 : 0;
    }

    public void onClickAction()
    {
        if (callback != null && costConfig != null)
            callback(costConfig, rate * purchaseCount);
    }

    public void onDestroy()
    {
        if (educationNode != null)
            educationNode.onDestroyAction -= onDestroy;
        educationNode = null;
    }

    public override void Dispose()
    {
        onDestroy();
        base.Dispose();
    }
}
