using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class BuiltPicturesRuleTests
{
    // A built-in avatar needs its icon and, among friends in the rune chest, the picture of its id; a piece without
    // an icon number of its own shows the icon of its id, and a chapter row keyed by its id the picture of its key.
    [Fact]
    public void ThePicturesTheGameBuildsFromARowMustExist()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "tables/module.json",
            """
            { "config": [
              { "class": "PlayerDataHandler", "module": "player", "configPath": "player", "tableName": "player", "root": "PlayerConfig" },
              { "class": "EquipmentDataHandler", "module": "equipment", "configPath": "equipment", "tableName": "equipment", "root": "EquipmentConfigRoot" },
              { "class": "ChapterDataHandler", "module": "chapter", "configPath": "chapter", "tableName": "chapter" }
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
        folder.Write(
            "tables/chapter.json",
            """{ "config": { "1": { "name": "a" }, "2": { "name": "b" } } }"""
        );
        folder.Write("art/ChapterUI/ChapterIcon1.svg", "<svg/>");
        foreach (
            string icon in new[] { "AvatarIcon1", "AvatarIcon2", "AvatarIcon10", "EquipIcon1100" }
        )
            folder.Write($"art/IconRotateUI/{icon}.svg", "<svg/>");
        ContentFolder.AssertFaults(
            folder.Faults(new BuiltPicturesRule()),
            "player.json(3): BuiltPictures: avatar.11 shows the picture \"ui://IconRotateUI/AvatarIcon11\"",
            "equipment.json(1): BuiltPictures: config.1200 shows the picture \"ui://IconRotateUI/EquipIcon1200\"",
            "chapter.json(1): BuiltPictures: config.2 shows the picture \"ui://ChapterUI/ChapterIcon2\""
        );
    }
}
