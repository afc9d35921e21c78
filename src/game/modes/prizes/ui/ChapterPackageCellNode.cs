/*
 * Shows one chapter package as a list cell and runs its purchase from the player's side. A call to
 * reload ties the cell to a package and subscribes it to unlocks, purchase results and store
 * readiness; unbind undoes this before the next reload and on disposal. Pressing the button starts
 * the purchase and blocks touches, and the paid or failed event gives them back. The paid event
 * reaches the cell for other packages too, so isFor decides whether a purchase is its own.
 */
using System.Globalization;
using Zenthra.Account.Platform;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

// One gift package in the list: when it goes on sale, what it holds and its price.
public partial class ChapterPackageCellNode
{
    private ChapterPrizeData? _data;
    private PurchaseService? _purchases;

    public EducationNode? mainNode { get; private set; }
    public ChapterPackageConfig? packgeConfig { get; private set; }
    public string productIdentifier { get; private set; } = "";

    /// <summary>
    /// Asked of the player's data on each read, not cached, so a redraw after an unlock or a
    /// purchase picks up the new state. An unbound cell counts as locked.
    /// </summary>
    public int prizeStatus =>
        packgeConfig != null && _data != null
            ? _data.statusOf(packgeConfig)
            : ChapterPackageStatus.Lock;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = itemRenderer;
        prizeBtn.OnClick.Add(buy);
    }

    public void reload(EducationNode node, ChapterPackageConfig package)
    {
        // Must come before the fields change: unbind detaches from the old node's data through
        // mainNode. Without it, a second reload would leave the handlers subscribed twice.
        unbind();
        mainNode = node;
        packgeConfig = package;
        _data = node.mainData.chapterPrizeData;
        if (node.mainData.shopProductConfigRoot?.getConfig(package.ShopProductId) is { } product)
        {
            productIdentifier = product.productIdentifier;
            // The catalogue price goes in first, and reloadPrice then overwrites it only if the
            // store has a text of its own. The product identifier must be set by then, since the
            // store price is looked up by it.
            prizeBtn.Title = priceText(product);
        }
        _purchases = node.mainData.purchaseService;
        _purchases.readyEvent += reloadPrice;
        reloadPrice();
        if (_data != null)
            _data.chapterPackageUnlockAction += onUnlock;
        node.mainData.paidChapterPackageAction += onPaid;
        node.mainData.paidChapterPackageFailEvent += onFail;
        reloadView();
    }

    /// <summary>"$" and the catalogue price.</summary>
    public static string priceText(ShopProductConfig product) =>
        "$" + product.price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The store's own price text once it has one; the catalogue price until then.</summary>
    public void reloadPrice()
    {
        if (_purchases?.priceOf(productIdentifier) is { } price)
            prizeBtn.Title = price;
    }

    public void reloadView()
    {
        if (packgeConfig is not { } package || mainNode == null)
            return;
        // The chapter is needed only to choose the wording. CheckCount is seconds for a survival
        // chapter and a stage number otherwise, matching what chapterPrizeProgress returns; a
        // chapter that is not found gets the stage wording.
        ISimpleChapterData? chapter = mainNode.mainData.chapterObj?.dataRoot.getChapterData(
            package.ChapterId
        );
        title1.Text = LocalizedUtils.Format(
            "{0}章章节礼包",
            package.ChapterId.ToString(CultureInfo.InvariantCulture)
        );
        title2.Text =
            chapter?.con.isSurvival == true
                ? LocalizedUtils.Format(
                    "(生存{0}即可解锁购买)",
                    DateTimeFormatter.Default2Unit.GetFormatString(package.CheckCount)
                )
                : LocalizedUtils.Format(
                    "(通过{0}关即可解锁购买)",
                    package.CheckCount.ToString(CultureInfo.InvariantCulture)
                );
        reloadPrice();
        status.SelectedIndex = prizeStatus;
        list.NumItems = 0;
        // The item count equals the reward count, which keeps the index passed to itemRenderer
        // within the package's rewards.
        list.NumItems = package.reward.count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not ChapterPrizeRewardItemNode tile || packgeConfig == null)
            return;
        tile.rewardItemNode.reload(mainNode, packgeConfig.reward[index]);
        tile.isClaimed.SelectedIndex = prizeStatus == ChapterPackageStatus.Buy ? 1 : 0;
        tile.SetScale(0.9f, 0.9f);
    }

    private void buy()
    {
        if (!Touchable || packgeConfig == null || mainNode == null)
            return;
        // Touches are blocked only when a purchase really started. A refusal returns false and
        // raises no event here, so blocking then would leave the cell with nothing to release it.
        if (mainNode.mainData.buyChapterPackage(packgeConfig))
            Touchable = false;
    }

    private void onUnlock(ChapterPrizeData data, ChapterPackageConfig package)
    {
        // Compares instances, not ids, so the cell must have been given the same config object
        // that the player's data reports.
        if (ReferenceEquals(package, packgeConfig))
            reloadView();
    }

    private void onPaid(IAPPurchase purchase, RewardResultDataRoot result)
    {
        // By the time this event arrives the purchase is recorded and the rewards are granted, so
        // the redraw below reads the new status and the window only shows what was given.
        if (!isFor(purchase, packgeConfig, productIdentifier))
            return;
        Touchable = true;
        reloadView();
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    /// <summary>A purchase is an offer's when its product matches and it names no other package.</summary>
    public static bool isFor(
        IAPPurchase purchase,
        ChapterPackageConfig? package,
        string productIdentifier
    )
    {
        if (package == null || purchase.productIdentifier != productIdentifier)
            return false;
        // Zero stands for no package named, whether the extra text is empty or lacks the key. For
        // a package with Id 7 and a matching product, an extra naming 7 gives true, one naming 8
        // gives false, and an empty one gives true on the product alone.
        int named = string.IsNullOrEmpty(purchase.extra)
            ? 0
            : DictionaryConvert.intValue(
                JsonParse.DeserializeObject<System.Collections.Generic.Dictionary<string, object?>>(
                    purchase.extra
                ),
                Zenthra.Data.EducationData.PackageExtraKey,
                0
            );
        return named <= 0 || named == package.Id;
    }

    private void onFail() => Touchable = true;

    /// <summary>
    /// Can be called at any time, also on a cell that was never bound: the null checks skip what is
    /// absent, and removing a handler that is not subscribed does nothing.
    /// </summary>
    private void unbind()
    {
        if (_data != null)
            _data.chapterPackageUnlockAction -= onUnlock;
        _data = null;
        if (_purchases != null)
            _purchases.readyEvent -= reloadPrice;
        _purchases = null;
        if (mainNode == null)
            return;
        mainNode.mainData.paidChapterPackageAction -= onPaid;
        mainNode.mainData.paidChapterPackageFailEvent -= onFail;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Has to run while mainNode is still set, as the purchase events are reached through it.
        // Handlers left behind would keep the disposed cell referenced and called.
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
