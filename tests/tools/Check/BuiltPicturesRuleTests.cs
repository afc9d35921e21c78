using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class BuiltPicturesRuleTests
{
    // A built-in avatar needs its icon and, among friends in the rune chest, the picture of its id; a piece without
    // an icon number of its own shows the icon of its id.
    [Fact]
    public void ThePicturesTheGameBuildsFromARowMustExist()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "tables/module.json",
            """
            { "config": [
              { "class": "PlayerDataHandler", "module": "player", "configPath": "player", "tableName": "player", "root": "PlayerConfig" },
              { "class": "EquipmentDataHandler", "module": "equipment", "configPath": "equipment", "tableName": "equipment", "root": "EquipmentConfigRoot" }
            ] }
            """
        );
        folder.Write(
            "tables/player.json",
            """
            { "avatar": {
              "10": { "id": 10, "icon": 1 },
              "11": { "id": 11, "icon": 2 } } }
            """
        );
        folder.Write(
            "tables/equipment.json",
            """{ "config": { "1100": { "id": 1100, "iconId": 1100 }, "1200": { "id": 1200 } } }"""
        );
        foreach (
            string icon in new[] { "AvatarIcon1", "AvatarIcon2", "AvatarIcon10", "EquipIcon1100" }
        )
            folder.Write($"art/IconRotateUI/{icon}.svg", "<svg/>");
        ContentFolder.AssertFaults(
            folder.Faults(new BuiltPicturesRule()),
            "player.json(3): BuiltPictures: avatar.11 shows the picture \"ui://IconRotateUI/AvatarIcon11\"",
            "equipment.json(1): BuiltPictures: config.1200 shows the picture \"ui://IconRotateUI/EquipIcon1200\""
        );
    }
}
