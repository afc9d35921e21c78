namespace Zenthra.Systems.Store;

/// <summary>A completed purchase for money: the store identifier, the extra text it was started with, and the sale.</summary>
public sealed record IAPPurchase(
    string productIdentifier,
    string? extra,
    string currency,
    double price
);
