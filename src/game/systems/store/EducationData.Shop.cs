using System;
using System.Collections.Generic;
using Zenthra.Account.Platform;
using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// Purchases for money: each outcome goes to the system that sold the product.
public sealed partial class EducationData
{
    /// <summary>A purchase for money was made.</summary>
    public event Action<IAPPurchase>? buyIAPSuccEvent;

    /// <summary>A purchase for money failed or was cancelled: the purchase and its product identifier.</summary>
    public event Action<IAPPurchase, string>? buyIAPFailEvent;

    /// <summary>Set while a window offering a purchase after a lost battle is open.</summary>
    public bool battleFailPurchase { get; set; }

    /// <summary>Whether the player has made a purchase for money before; read for the purchase report.</summary>
    public bool hasPaidBefore => storeDataRoot?.hasPaid ?? false;

    /// <summary>Where purchases for money are made; the app's one service unless a host gives another.</summary>
    public PurchaseService purchaseService { get; set; } = PurchaseService.Instance;

    public ShopProductConfigRoot? shopProductConfigRoot =>
        ShopProductDataHandler.Instance.configRoot;

    public void raiseBuyIAPSucc(IAPPurchase purchase) => buyIAPSuccEvent?.Invoke(purchase);

    public void raiseBuyIAPFail(IAPPurchase purchase) =>
        buyIAPFailEvent?.Invoke(purchase, purchase.productIdentifier);

    /// <summary>Starts a purchase of a catalogue product; its outcome comes back through the purchase events.</summary>
    public void startIAPPurchase(ShopProductConfig product, string? extra) =>
        purchaseService.startPurchase(product.productIdentifier, extra);

    private partial void startShop()
    {
        buyIAPSuccEvent += Handle_BuyIAPSuccEvent;
        buyIAPFailEvent += Handle_BuyIAPFailEvent;
        purchaseService.setReceiver(this, raiseBuyIAPSucc, raiseBuyIAPFail);
        purchaseService.initialize(shopProductConfigRoot);
    }

    private partial void stopShop()
    {
        buyIAPSuccEvent -= Handle_BuyIAPSuccEvent;
        buyIAPFailEvent -= Handle_BuyIAPFailEvent;
        purchaseService.clearReceiver(this);
    }

    public void Handle_BuyIAPSuccEvent(IAPPurchase purchase) => onBuyIAPSucc(purchase);

    public void Handle_BuyIAPFailEvent(IAPPurchase purchase, string productIdentifier) =>
        onBuyIAPFail(productIdentifier);

    private static bool isInn(string type) =>
        type.StartsWith(ShopProductType.inn, StringComparison.Ordinal);

    private static int extraInt(IAPPurchase purchase, string key)
    {
        if (string.IsNullOrEmpty(purchase.extra))
            return 0;
        var extra = JsonParse.DeserializeObject<Dictionary<string, object?>>(purchase.extra);
        return DictionaryConvert.intValue(extra, key, 0);
    }

    public void onBuyIAPSucc(IAPPurchase purchase)
    {
        _storePurchasesAwaited.Remove(purchase.productIdentifier);
        if (
            shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier)
            is not { } product
        )
            return;
        string title = PurchaseTitle.fill(product.title, product, purchase);
        switch (product.type)
        {
            case ShopProductType.bp:
                paidBp(purchase);
                break;
            case ShopProductType.chapterPack:
                paidChapterPackageSucc(purchase);
                break;
            case ShopProductType.noAdCard
            or ShopProductType.resCard
            or ShopProductType.monthCard
            or ShopProductType.offlineCard:
                paidPrivilegeCard(purchase);
                break;
            case ShopProductType.normalFund or ShopProductType.endlessFund:
                paidFund(purchase);
                break;
            case ShopProductType.beginnerPack:
                paidBeginnerPack(purchase);
                break;
            // A paid step the inn refuses still ends the window's draw.
            case var type when isInn(type):
                if (!claimInnReward(true))
                    paidInnFail();
                break;
            case ShopProductType.optCardPack:
                paidOptCardPack(purchase);
                break;
            case ShopProductType.chooseOneCardPack:
                paidChooseOneCardPack(purchase);
                break;
            default:
                paidStoreItem(purchase);
                break;
        }
        // Whatever was bought, the next battles' book offers are luckier for a while.
        bookPaidByPurchase(purchase.price);
        StatManager.gt_iap(
            product.type,
            title,
            purchase.productIdentifier,
            purchase.currency,
            purchase.price,
            !hasPaidBefore,
            battleFailPurchase
        );
        // Kept with the shop's saved state, so a restart does not report the first purchase again.
        if (storeDataRoot is { hasPaid: false } store)
        {
            store.hasPaid = true;
            saveStore();
        }
    }

    public void onBuyIAPFail(string productIdentifier)
    {
        _storePurchasesAwaited.Remove(productIdentifier);
        if (shopProductConfigRoot?.getConfigByIdentifier(productIdentifier) is not { } product)
            return;
        switch (product.type)
        {
            case ShopProductType.bp:
                paidBpFail(productIdentifier);
                break;
            case ShopProductType.chapterPack:
                paidChapterPackageFail(productIdentifier);
                break;
            case ShopProductType.noAdCard
            or ShopProductType.resCard
            or ShopProductType.monthCard
            or ShopProductType.offlineCard:
                paidPrivilegeCardFail(productIdentifier);
                break;
            case ShopProductType.normalFund or ShopProductType.endlessFund:
                paidFundFail();
                break;
            case ShopProductType.beginnerPack:
                paidBeginnerPackFailed(productIdentifier);
                break;
            case var type when isInn(type):
                paidInnFail();
                break;
            case ShopProductType.optCardPack:
                paidOptCardPackFail(productIdentifier);
                break;
            case ShopProductType.chooseOneCardPack:
                paidChooseOneCardPackFail(productIdentifier);
                break;
            default:
                paidStoreItemFail(productIdentifier);
                break;
        }
    }

    // The other systems that sell for money take their purchases in their own shares of this class.
    private partial void paidBp(IAPPurchase purchase);

    private partial void paidBpFail(string productIdentifier);

    private partial void paidChapterPackageSucc(IAPPurchase purchase);

    /// <summary>Raises the chapter packages' purchase failure event.</summary>
    private partial void paidChapterPackageFail(string productIdentifier);

    private partial void paidPrivilegeCard(IAPPurchase purchase);

    /// <summary>Tells the privilege cards' failure action the product identifier.</summary>
    private partial void paidPrivilegeCardFail(string productIdentifier);

    private partial void paidFund(IAPPurchase purchase);

    /// <summary>Raises the funds' purchase failure event.</summary>
    private partial void paidFundFail();

    /// <summary>Raises the inn's purchase failure event.</summary>
    private partial void paidInnFail();

    /// <summary>A purchase of a shop item's money price (the store state).</summary>
    private partial void paidStoreItem(IAPPurchase purchase);

    private partial void paidStoreItemFail(string productIdentifier);

    /// <summary>A purchase of a beginner pack (the beginner packs).</summary>
    private partial void paidBeginnerPack(IAPPurchase purchase);
}
