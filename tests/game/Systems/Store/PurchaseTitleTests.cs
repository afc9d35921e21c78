using Xunit;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Systems.Store;

public sealed class PurchaseTitleTests
{
    // The confirmation and the purchase log both read the title this way, so neither shows a bare "{0}".
    [Theory]
    [InlineData("chapterPack", "第{0}章礼包", "{\"extraId\":3}", "第3章礼包")]
    [InlineData("chapterPack", "제{0}장 패키지", "{\"extraId\":12}", "제12장 패키지")]
    [InlineData("normalFund", "第{0}阶段", "{\"fundType\":1,\"stageId\":2}", "第2阶段")]
    [InlineData("endlessFund", "第{0}阶段", "{\"fundType\":2,\"stageId\":4}", "第4阶段")]
    [InlineData("chapterPack", "第{0}章礼包", null, "第{0}章礼包")] // started without its chapter: left as written
    [InlineData("noAdCard", "免广告卡", "{\"extraId\":3}", "免广告卡")]
    [InlineData("chapterPack", "礼包{1}", "{\"extraId\":3}", "礼包{1}")] // a broken translation is shown, not thrown
    public void APurchaseFillsItsNumberIntoTheTitle(
        string type,
        string title,
        string? extra,
        string expected
    )
    {
        var product = new ShopProductConfig { type = type, title = title };
        var purchase = new IAPPurchase("id", extra, "USD", 4.99);
        Assert.Equal(expected, PurchaseTitle.fill(title, product, purchase));
    }
}
