using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Chapters;
using Zenthra.Modes.Chapters;
using Zenthra.Systems.Books;
using Zenthra.Systems.Cards;
using Zenthra.Systems.DailyAct;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Talents;
using Zenthra.Tools.Content;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The pictures the game builds from a table's rows find their images: a portrait from its avatar, an item's icon
/// from its number, a companion's pictures from its name. The addresses come from the game's own members, filled
/// with the row's columns, so a change to how one is made is followed here.
/// </summary>
public sealed class BuiltPicturesRule : ContentRule
{
    static IEnumerable<(
        string Module,
        string Rows,
        Func<JsonValue, IEnumerable<string>> Pictures
    )> Built()
    {
        yield return ("player", "avatar", row => Avatar(Int(row, "id"), Int(row, "icon")));
        yield return ("equipment", "config", row =>
            [new EquipmentConfig { Id = Int(row, "id"), IconId = Int(row, "iconId") }.url]
        );
        yield return ("talent", "config", row =>
            [new TalentConfig { Id = Int(row, "id"), Icon = Int(row, "icon") }.url]
        );
        yield return ("relic", "config", row => [new RelicConfig { Name = Text(row, "name") }.url]);
        yield return ("npcFriendship", "config", row =>
            new NPCFriendshipConfig { Name = Text(row, "name") } is var npc
                ? [npc.url, npc.npcUrl, npc.npcBgUrl]
                : []
        );
        yield return ("book", "config", row =>
            [
                BookLevelConfig.iconUrlOf(Int(row, "quality")),
                BookLevelConfig.bgIconUrlOf(Int(row, "quality")),
            ]
        );
        yield return ("dailyAct", "taskConfigs", row =>
            [new DailyActTaskConfig { Id = Int(row, "id") }.icon]
        );
        yield return ("chapter", "config", row => [Chapter(Int(row, "id"))]);
        yield return ("cardSeason", "theme", CardTheme);
        yield return ("cardSeason", "card", row =>
            [new CardConfig { Id = Int(row, "id"), ThemeId = Int(row, "themeId") }.url]
        );
        yield return ("cardSeason", "cardSet", row =>
            [new CardSetConfig { Quality = Int(row, "quality") }.url]
        );
        yield return ("rune", "npc", row =>
            [RuneChestAvatarCellNode.NpcIconFormat + Int(row, "avatarId")]
        );
    }

    // A built-in avatar shows its icon on the player's own pages, and among friends in the rune chest its id, which
    // starts at the plain portrait's number.
    static IEnumerable<string> Avatar(int id, int icon)
    {
        yield return new PlayerAvatarConfig { Icon = icon }.iconUrl;
        yield return RuneChestAvatarCellNode.PlayerIconFormat
            + Math.Max(id, RuneChestAvatarCellNode.FirstPlayerIcon);
    }

    static string Chapter(int id) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            ChapterProgress<ChapterConfig>.IconFormat,
            id
        );

    // A card theme's banners and titles, and the backgrounds of each of its groups.
    static IEnumerable<string> CardTheme(JsonValue row)
    {
        var theme = new CardThemeConfig { Id = Int(row, "id") };
        yield return theme.seasonTitleUrl;
        yield return theme.bannerUrl;
        yield return theme.openTitleUrl;
        yield return theme.openBannerUrl;
        if (row["group"] is not { Kind: JsonKind.Object } groups)
            yield break;
        foreach (var member in groups.Members)
        {
            var group = new CardGroupConfig { Id = Int(member.Value, "id") };
            group.reload(new CardSeasonConfigRoot(), theme);
            foreach (
                string url in new[]
                {
                    group.rewardBg,
                    group.setBg,
                    group.titleBg,
                    group.bg,
                    group.nameBg,
                }
            )
                yield return url;
        }
    }

    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var (module, rows, pictures) in Built())
        {
            if (content.Table(module) is not { } table || table.Root[rows] is not { } list)
                continue;
            IEnumerable<(string, JsonValue)> each =
                list.Kind == JsonKind.Array ? Numbered(list.Items) : Named(list.Members);
            foreach (var (name, row) in each)
            foreach (string url in pictures(Keyed(row, name)))
                if (!content.PictureExists(url))
                    report.Fault(
                        table.File,
                        row.Line,
                        $"{rows}.{name} shows the picture \"{url}\", which does not exist"
                    );
        }
    }

    static IEnumerable<(string, JsonValue)> Numbered(IReadOnlyList<JsonValue> items)
    {
        for (int i = 0; i < items.Count; i++)
            yield return (i.ToString(System.Globalization.CultureInfo.InvariantCulture), items[i]);
    }

    static IEnumerable<(string, JsonValue)> Named(IReadOnlyList<JsonMember> members)
    {
        foreach (var member in members)
            yield return (member.Name, member.Value);
    }

    // A row of a keyed table that leaves out its id has the id of its key.
    static JsonValue Keyed(JsonValue row, string key) =>
        row.Kind != JsonKind.Object || row["id"] != null || !int.TryParse(key, out int id)
            ? row
            : JsonValue.Object(
                row.Line,
                [.. row.Members, new JsonMember("id", row.Line, JsonValue.Number(row.Line, id))]
            );

    static int Int(JsonValue row, string column) => (int)(row.GetNumber(column) ?? 0);

    static string Text(JsonValue row, string column) => row.GetString(column) ?? "";
}
