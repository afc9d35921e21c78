using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class TablePicturesRuleTests
{
    // An icon a row names finds an image, a component, a window's frame or a theme piece; a missing one is named at
    // its row, and a format the code fills in is not an address yet.
    [Fact]
    public void APictureATableNamesMustExist()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", ChestTableRuleTests.Registry);
        folder.Write(
            "tables/chest.json",
            """
            { "config": {
              "1": { "id": 1, "icon": "ui://StoreUI/chest" },
              "2": { "id": 2, "icon": "ui://StoreUI/ShopMain", "desc": "ui://StoreUI/chest{0}" },
              "3": { "id": 3, "icon": "ui://StoreUI/chest9" } } }
            """
        );
        folder.Write("art/StoreUI/chest.svg", "<svg/>");
        folder.Write(
            "ui/StoreUI/Shop.xml",
            """<Component name="Shop" size="10,10" frame="window"/>"""
        );
        ContentFolder.AssertFaults(
            folder.Faults(new TablePicturesRule()),
            "tables/chest.json(4): TablePictures: config.3.icon names the picture \"ui://StoreUI/chest9\""
        );
    }
}
