using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Names;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Store;

/// <summary>A product's title for one purchase: a chapter pack names its chapter and a fund its stage.</summary>
public static class PurchaseTitle
{
    /// <summary>Fills the number the purchase was started with into a title (the source text or a translation).</summary>
    public static string fill(string title, ShopProductConfig product, IAPPurchase purchase)
    {
        string? key = product.type switch
        {
            ShopProductType.chapterPack => "extraId",
            ShopProductType.normalFund or ShopProductType.endlessFund => "stageId",
            _ => null,
        };
        if (key == null || string.IsNullOrEmpty(purchase.extra))
            return title;
        return format(title, extraInt(purchase, key));
    }

    private static int extraInt(IAPPurchase purchase, string key)
    {
        var extra = JsonParse.DeserializeObject<Dictionary<string, object?>>(purchase.extra!);
        return DictionaryConvert.intValue(extra, key, 0);
    }

    private static string format(string title, int value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, title, value);
        }
        catch (FormatException)
        {
            return title;
        }
    }
}
