using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Systems.Store;

namespace Zenthra.Account.Platform;

/// <summary>
/// Purchases for money on this build: a confirmation that says no money is charged, then exactly one outcome
/// for each start, raised on the main thread once the start call has returned. Declining is a failure.
/// </summary>
public sealed class PurchaseService
{
    public const string Currency = "USD";

    private static PurchaseService? _instance;

    static PurchaseService() => Zenthra.Foundation.ProcessInstances.made(() => _instance = null);

    public static PurchaseService Instance => _instance ??= new PurchaseService();

    private ShopProductConfigRoot? _catalogue;

    /// <summary>Asks the player to confirm a product for one purchase; the answer comes back through the callback, once.</summary>
    public Action<ShopProductConfig, IAPPurchase, Action<bool>> confirm { get; set; } =
        (_, _, answer) => answer(true);

    /// <summary>Where outcomes are queued; the next frame of the main thread outside tests.</summary>
    public Action<Action> post { get; set; } = work => EngineRuntime.Current.MainThread.Post(work);

    public bool isReady => _catalogue != null;

    /// <summary>Raised once the catalogue is known and purchases can start.</summary>
    public event Action? readyEvent;

    private object? _receiver;
    private Action<IAPPurchase>? _succ;
    private Action<IAPPurchase>? _fail;

    /// <summary>
    /// The one game state that takes the outcomes; a later one replaces it, so a purchase is never granted twice.
    /// </summary>
    public void setReceiver(object receiver, Action<IAPPurchase> succ, Action<IAPPurchase> fail)
    {
        _receiver = receiver;
        _succ = succ;
        _fail = fail;
    }

    public void clearReceiver(object receiver)
    {
        if (!ReferenceEquals(_receiver, receiver))
            return;
        _receiver = null;
        _succ = null;
        _fail = null;
    }

    /// <summary>Takes the catalogue: every product of it can be bought.</summary>
    public void initialize(ShopProductConfigRoot? catalogue)
    {
        _catalogue = catalogue;
        if (catalogue != null)
            readyEvent?.Invoke();
    }

    /// <summary>The price text of a product by store identifier; null for one the catalogue lacks.</summary>
    public string? priceOf(string identifier) =>
        _catalogue?.getConfigByIdentifier(identifier)?.localizedPriceString;

    public IReadOnlyList<ShopProductConfig> products =>
        _catalogue?.getAllConfigs() ?? new List<ShopProductConfig>();

    /// <summary>Starts a purchase; its success or failure follows later, never inside this call.</summary>
    public void startPurchase(string identifier, string? extra)
    {
        ShopProductConfig? product = _catalogue?.getConfigByIdentifier(identifier);
        var purchase = new IAPPurchase(identifier, extra, Currency, product?.price ?? 0);
        if (product == null)
        {
            post(() => _fail?.Invoke(purchase));
            return;
        }
        bool answered = false;
        // The confirmation may answer at once or later; either way the outcome waits for the queue.
        post(() => confirm(product, purchase, accepted =>
            {
                if (answered)
                    return;
                answered = true;
                post(() =>
                {
                    if (accepted)
                        _succ?.Invoke(purchase);
                    else
                        _fail?.Invoke(purchase);
                });
            }));
    }
}
