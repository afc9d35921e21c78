using Zenthra.Account;
using Zenthra.Server.Boards;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// The server's computer rivals. They are not people: they fill duel groups, accept every friend application at
/// once and now and then apply themselves, so that a player alone on a server still has company.
/// </summary>
internal static class Rivals
{
    private const int OrderBase = Zenthra.Protocol.Ids.PublicIds.DuelRivalBase;
    private const string UserPrefix = "rival:";

    private static readonly string[] Names =
    [
        "鐵臂阿牛",
        "白眉劍客",
        "青衫書生",
        "紅纓槍王",
        "醉拳老李",
        "飛燕女俠",
        "斷刀客",
        "鐵扇公子",
        "寒江釣叟",
    ];

    public static int Count => Names.Length;

    /// <summary>The user id the friend tables file a rival under.</summary>
    public static string UserId(int index) => UserPrefix + index;

    public static bool IsRival(string userId) =>
        userId.StartsWith(UserPrefix, System.StringComparison.Ordinal);

    /// <summary>The rival of a public id, or -1 for one that is no rival's.</summary>
    public static int IndexOfOrder(int orderId)
    {
        int index = orderId - OrderBase - 1;
        return index >= 0 && index < Names.Length ? index : -1;
    }

    public static int IndexOfUser(string userId) =>
        IsRival(userId)
        && int.TryParse(
            userId[UserPrefix.Length..],
            System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture,
            out int index
        )
        && index < Names.Length
            ? index
            : -1;

    /// <summary>
    /// A rival's full public card, worn pieces and runes from the game's own tables included, so that their card opens
    /// like a player's.
    /// </summary>
    public static PlayerModel Card(int index, long now, GameTables tables)
    {
        PlayerModel card = Card(index, now);
        PlayerModel dressed = WardrobeOf(tables).CardOf(index % Boards.Rivals.Count);
        card.Equipment.Add(dressed.Equipment);
        card.Rune.Add(dressed.Rune);
        return card;
    }

    private static (GameTables tables, Boards.Rivals wardrobe)? _wardrobe;

    // The boards' rivals already wear a deterministic outfit for each table; the same one dresses these.
    private static Boards.Rivals WardrobeOf(GameTables tables)
    {
        if (_wardrobe is not { } known || known.tables != tables)
            _wardrobe = known = (tables, new Boards.Rivals(tables));
        return known.wardrobe;
    }

    /// <summary>A rival's public card without gear; its last login is always just now.</summary>
    public static PlayerModel Card(int index, long now) =>
        new()
        {
            OrderId = OrderBase + 1 + index,
            UserName = Names[index],
            AvatarId = 10,
            LastLoginTime = (int)now,
            ChapterId = 2 + index % 4,
            Attack = 300 + 45 * index,
            Health = 3000 + 420 * index,
        };
}
