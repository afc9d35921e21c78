/*
 * Offers a single chapter package in a popup and closes itself once that package is paid for.
 * OnInit fills the view, subscribes to the purchase events and the store's readiness, and puts the
 * battleFailPurchase flag on the main data; Dispose takes all of this back. Buying blocks touches
 * until a paid or failed event arrives. Price text and purchase matching are shared with
 * ChapterPackageCellNode, so popup and list cell agree on both. On hiding, the window scales down
 * towards the prize button and is removed when that tween ends.
 */
using System.Globalization;
using SkiaSharp;
using Zenthra.Account.Platform;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One chapter package offered after a lost run: its chapter, its rewards and its price. Bought, it shows what
/// was granted and shrinks into the chapter page's prize button.
/// </summary>
public sealed class ChapterPackagePopupWindow : PopupWindow<ChapterPackagePopupMainNode>
{
    public const string Package = "EducationUI";

    private const float ShrinkSeconds = 0.2333333f;
    private const float FadeSeconds = 0.1f;

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "TrialUI");

    public ChapterPackagePopupWindow(ChapterPackageConfig packageConfig, bool battleFailPurchase)
    {
        this.packageConfig = packageConfig;
        this.battleFailPurchase = battleFailPurchase;
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "ChapterPackagePopupMainNode";
    }

    public ChapterPackageConfig packageConfig { get; }
    public bool battleFailPurchase { get; }
    public ChapterPackagePopupNode viewNode { get; private set; } = null!;
    public string productIdentifier { get; private set; } = "";

    /// <summary>
    /// Looked up anew on each use, so the methods here check it for null before touching the main
    /// data.
    /// </summary>
    private static EducationNode? main => EducationNode.Instance;

    private PurchaseService? _purchases;

    protected override void OnInit()
    {
        base.OnInit();
        if (main == null)
            return;
        // Shared state on the main data, not on the window: it holds this window's value while the
        // popup lives and goes back to false in Dispose.
        main.mainData.battleFailPurchase = battleFailPurchase;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.buyBtn.OnClick.Add(buy);
        viewNode.rewardItemList.ItemRenderer = itemRenderer;
        main.mainData.paidChapterPackageAction += onPaid;
        main.mainData.paidChapterPackageFailEvent += onFail;
        // The service is kept in a field so that Dispose detaches from the very object subscribed
        // to here.
        _purchases = main.mainData.purchaseService;
        _purchases.readyEvent += reloadPrice;
        viewNode.titleLabel.Text = LocalizedUtils.Format(
            "{0}章章节礼包",
            packageConfig.ChapterId.ToString(CultureInfo.InvariantCulture)
        );
        if (
            main.mainData.shopProductConfigRoot?.getConfig(packageConfig.ShopProductId) is
            { } product
        )
        {
            productIdentifier = product.productIdentifier;
            viewNode.buyBtn.Title = ChapterPackageCellNode.priceText(product);
        }
        viewNode.rewardItemList.NumItems = 0;
        viewNode.rewardItemList.NumItems = packageConfig.reward.count;
        // Comes last because it needs the product identifier and must win over the catalogue price
        // set above. If the store has no price yet, readyEvent calls it again later.
        reloadPrice();
    }

    // The store's own price text once it has one; the catalogue price until then.
    private void reloadPrice()
    {
        // With no store price the title is left alone, so the catalogue text stays on the button.
        if (_purchases?.priceOf(productIdentifier) is { } price)
            viewNode.buyBtn.Title = price;
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    private void itemRenderer(int index, UIObject item)
    {
        if (item is ChapterPrizeRewardItemNode tile)
            tile.rewardItemNode.reload(main, packageConfig.reward[index]);
    }

    private void buy()
    {
        if (!Touchable || main == null)
            return;
        // A started purchase turns touches off, which the check above uses to stop a second press
        // from starting another one. When the purchase is refused, the window stays usable.
        if (main.mainData.buyChapterPackage(packageConfig))
            Touchable = false;
    }

    private void onPaid(IAPPurchase purchase, RewardResultDataRoot result)
    {
        // The event is raised for package purchases in general; one meant for another offer must
        // not close this window or show its rewards here.
        if (!ChapterPackageCellNode.isFor(purchase, packageConfig, productIdentifier))
            return;
        Touchable = true;
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        CloseBtnEvent();
    }

    /// <summary>
    /// The failure event carries no product, so this also runs when some other package's purchase
    /// fails.
    /// </summary>
    private void onFail() => Touchable = true;

    // Shrinks into the chapter page's prize button.
    protected override void DoHideAnimation()
    {
        // The dimming layer fades only when the popup manager has no second window; otherwise it
        // keeps its alpha. The fade starts from the current alpha, so it does not jump.
        if (
            PopupManager.Instance.getSecondWindow() == null
            && UIRoot.Instance?.ModalLayer is { } layer
        )
        {
            float from = layer.Alpha;
            UITweens.To(from, 0f, FadeSeconds).SetTarget(layer).OnUpdate(a => layer.Alpha = a);
        }
        // The size check guards the divisions below against zero. Without a usable page the pivot
        // is left as it is and the window still shrinks.
        if (main?.uiNode is { } ui && ui.Width > 0 && ui.Height > 0)
        {
            ChapterPrizeButton button = ui.chapterNode.bottomNode.chapterPrizeBtn;
            SKPoint centre = ui.GlobalToLocal(
                button.LocalToGlobal(button.Width / 2, button.Height / 2)
            );
            // A pivot is a fraction of the size, and scaling pulls the window towards that point.
            // With a page of 1000 by 2000 and the button's centre at 250, 1900, the pivot becomes
            // 0.25, 0.95.
            SetPivot(centre.X / ui.Width, centre.Y / ui.Height);
        }
        // The window is hidden only on completion, so it remains visible for the whole shrink. The
        // layer's fade is shorter and is over before that.
        UITweens
            .To(1f, 0f, ShrinkSeconds)
            .SetTarget(this)
            .OnUpdate(s => SetScale(s, s))
            .OnComplete(HideImmediately);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The handlers live on the main data, which can outlast this window, so they are removed
        // here to keep a closed popup from reacting to later purchases.
        if (main != null)
        {
            main.mainData.battleFailPurchase = false;
            if (_purchases != null)
                _purchases.readyEvent -= reloadPrice;
            _purchases = null;
            main.mainData.paidChapterPackageAction -= onPaid;
            main.mainData.paidChapterPackageFailEvent -= onFail;
        }
        base.Dispose();
    }
}
