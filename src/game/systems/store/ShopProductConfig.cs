/*
 * Describes the products sold for money and finds them in the loaded table. Each row copies its
 * fields out of a parsed dictionary and builds its full store identifier from the app's package
 * identifier. The root answers lookups by scanning the table from the start, so single lookups
 * return the first match, or null when there is none. Hidden products are left out by the two list
 * methods but not by the single lookups, so a purchase can still be matched to a product that is
 * no longer displayed.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Net;

namespace Zenthra.Systems.Store;

/// <summary>One product sold for money: who grants it, its store identifier, title and price.</summary>
public sealed class ShopProductConfig : NSConfigObject
{
    public int productId;
    public string type = "";
    public int order;
    public bool visible;
    public int costId;
    public int rewardId;
    public string title = "";
    public string desc = "";
    public float price;
    public int vipPoint;
    public string url = "";
    public int productType;
    public string rawProductIdentifier = "";
    public string productIdentifier = "";
    public float bonus;
    public bool isHot;
    public int limitCount;
    public Dictionary<string, object?>? parameters;

    /// <summary>The app's package identifier that every store identifier starts with.</summary>
    public static string appIdentifier => ClientIdentity.bundleId;

    /// <summary>
    /// Uses the price from the table with a fixed dollar sign and a point as decimal mark, whatever
    /// the device's culture. Digits are not padded: 4.99 gives "$4.99" and 5 gives "$5".
    /// </summary>
    public string localizedPriceString => "$" + price.ToString(CultureInfo.InvariantCulture);

    public override void initializeByParameters(Dictionary<string, object?>? ps)
    {
        base.initializeByParameters(ps);
        productId = DictionaryConvert.intValue(ps, "productId", 0);
        type = DictionaryConvert.stringValue(ps, "type", "") ?? "";
        order = DictionaryConvert.intValue(ps, "order", 0);
        visible = DictionaryConvert.boolValue(ps, "visible", false);
        costId = DictionaryConvert.intValue(ps, "costId", 0);
        rewardId = DictionaryConvert.intValue(ps, "rewardId", 0);
        title = DictionaryConvert.stringValue(ps, "title", "") ?? "";
        desc = DictionaryConvert.stringValue(ps, "desc", "") ?? "";
        price = DictionaryConvert.floatValue(ps, "price", 0);
        vipPoint = DictionaryConvert.intValue(ps, "vipPoint", 0);
        url = DictionaryConvert.stringValue(ps, "url", "") ?? "";
        productType = DictionaryConvert.intValue(ps, "productType", 0);
        rawProductIdentifier = DictionaryConvert.stringValue(ps, "productIdentifier", "") ?? "";
        bonus = DictionaryConvert.floatValue(ps, "bonus", 0);
        isHot = DictionaryConvert.boolValue(ps, "isHot", false);
        limitCount = DictionaryConvert.intValue(ps, "limitCount", 0);
        // Needs rawProductIdentifier, so it must stay after the line that reads it. The raw value
        // "gem1" becomes the package identifier followed by ".gem1".
        productIdentifier = appIdentifier + "." + rawProductIdentifier;
        // Keeps a reference to the dictionary itself, not a copy, so later changes to it show
        // through here.
        parameters = ps;
    }
}

/// <summary>The catalogue of products sold for money, shopProduct.json.</summary>
public sealed class ShopProductConfigRoot : SimpleConfigRoot<ShopProductConfig>
{
    private IEnumerable<ShopProductConfig> inTableOrder => configs.Values;

    public ShopProductConfig? getConfigByType(string type)
    {
        foreach (ShopProductConfig product in inTableOrder)
        {
            if (product.type == type)
                return product;
        }
        return null;
    }

    /// <summary>
    /// Expects the full identifier with the package prefix; getConfigByRawIdentifier takes the part
    /// after it. A null identifier matches no loaded row, since the stored strings are not null.
    /// </summary>
    public ShopProductConfig? getConfigByIdentifier(string? identifier)
    {
        foreach (ShopProductConfig product in inTableOrder)
        {
            if (product.productIdentifier == identifier)
                return product;
        }
        return null;
    }

    public ShopProductConfig? getConfigByRawIdentifier(string? identifier)
    {
        foreach (ShopProductConfig product in inTableOrder)
        {
            if (product.rawProductIdentifier == identifier)
                return product;
        }
        return null;
    }

    public List<ShopProductConfig> getConfigsByType(string type)
    {
        var list = new List<ShopProductConfig>();
        foreach (ShopProductConfig product in inTableOrder)
        {
            if (product.visible && product.type == type)
                list.Add(product);
        }
        // List.Sort is not stable, so products with equal order values may come out in either
        // sequence.
        list.Sort(static (a, b) => a.order.CompareTo(b.order));
        return list;
    }

    /// <summary>
    /// Unlike getConfigsByType, this leaves the products in table order and does not sort them.
    /// </summary>
    public List<ShopProductConfig> getAllConfigs()
    {
        var list = new List<ShopProductConfig>();
        foreach (ShopProductConfig product in inTableOrder)
        {
            if (product.visible && !string.IsNullOrEmpty(product.productIdentifier))
                list.Add(product);
        }
        return list;
    }
}

public sealed class ShopProductDataHandler
    : SimpleConfigHandler<ShopProductConfigRoot, ShopProductDataHandler>
{
    public override string module => EduModule.ShopProduct;
}
