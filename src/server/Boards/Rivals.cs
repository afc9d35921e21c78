/*
 * Builds a fixed set of player cards once, in the constructor, from the equipment and rune tables.
 * Their variety comes from Unit, a hash of its keys rather than a random generator, so an index
 * gives the same card at each start as long as the tables stay the same. CardOf hands out copies
 * of the built cards, while Unit needs no instance and serves other repeatable numbers too.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Runes;

namespace Zenthra.Server.Boards;

/// <summary>
/// The computer rivals that fill boards and race groups: not people, but with full player cards of real avatars,
/// pieces and runes. Everything about a rival follows from its index, so every run of the server agrees.
/// </summary>
internal sealed class Rivals
{
    public const int Count = 64;

    /// <summary>Rivals take the first million public ids, which players are never given.</summary>
    public const int FirstOrderId = Zenthra.Protocol.Ids.PublicIds.BoardRivalBase;

    private static readonly string[] Surnames =
    [
        "林",
        "蕭",
        "楚",
        "沈",
        "顧",
        "陸",
        "葉",
        "蘇",
        "白",
        "秦",
        "柳",
        "段",
        "慕容",
        "上官",
        "南宮",
        "歐陽",
    ];

    private static readonly string[] GivenNames =
    [
        "青山",
        "雲舟",
        "聽雪",
        "寒江",
        "無忌",
        "逍遙",
        "驚鴻",
        "長風",
        "流雲",
        "半夏",
        "遠山",
        "孤鴻",
        "凌霜",
        "映月",
        "飛白",
        "踏歌",
    ];

    private const int FirstAvatar = 10;
    private const int AvatarCount = 8;

    private readonly List<PlayerModel> cards = new();

    public Rivals(GameTables tables)
    {
        var pieces = PiecesBySlot(tables.Equipment);
        var runes = new List<RuneConfig>(tables.Runes.Config.Values);
        // Draws pick by position, so the order must not depend on how the table enumerates.
        runes.Sort((a, b) => a.Id.CompareTo(b.Id));
        for (int i = 0; i < Count; i++)
        {
            cards.Add(Card(i, pieces, runes));
        }
    }

    /// <summary>The rival's card; a copy, so a reply never shares it.</summary>
    public PlayerModel CardOf(int index) => cards[index].Clone();

    public static string IdOf(int index) => "rival:" + index;

    /// <summary>A number in [0, 1) that depends only on its inputs.</summary>
    public static double Unit(params long[] keys)
    {
        ulong x = 0x9E3779B97F4A7C15UL;
        foreach (long key in keys)
        {
            // Stirring the state after each key makes the order of the keys count, not just their
            // values.
            x ^= (ulong)key + 0x9E3779B97F4A7C15UL + (x << 6) + (x >> 2);
            x = Mix(x);
        }
        // The top 53 bits fit a double exactly, and the largest, 2^53 - 1, scaled by 2^-53 is
        // still below 1. So (int)(Unit(...) * n) stays within 0 to n - 1.
        return (Mix(x) >> 11) * (1.0 / (1UL << 53));
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static PlayerModel Card(
        int i,
        SortedDictionary<int, List<EquipmentConfig>> pieces,
        List<RuneConfig> runes
    )
    {
        // Each trait has its own first key: sharing one would tie two traits together, and
        // renumbering one would change the rivals. A draw of 0.5 takes surname index 8 of 16, or
        // avatar 10 + 4 = 14.
        var card = new PlayerModel
        {
            OrderId = FirstOrderId + 1 + i,
            UserName =
                Surnames[(int)(Unit(1, i) * Surnames.Length)]
                + GivenNames[(int)(Unit(2, i) * GivenNames.Length)],
            AvatarId = FirstAvatar + (int)(Unit(3, i) * AvatarCount),
            Attack = Math.Round(200 + Unit(4, i) * 4000),
            Health = Math.Round(2000 + Unit(5, i) * 40000),
        };
        foreach ((int slot, List<EquipmentConfig> choices) in pieces)
        {
            // PiecesBySlot makes no empty list, so the index is valid. Adding pieces can change
            // the pick: 0.5 takes index 2 of 4 but index 3 of 6.
            EquipmentConfig piece = choices[(int)(Unit(6, i, slot) * choices.Count)];
            card.Equipment.Add(
                new PlayerEquipmentModel
                {
                    Id = piece.Id,
                    SlotId = slot,
                    Quality = piece.Quality + (int)(Unit(7, i, slot) * 3),
                    Level = 1 + (int)(Unit(8, i, slot) * 30),
                }
            );
        }
        // An empty rune table leaves the card without runes instead of indexing an empty list.
        // Slots are drawn separately, so one rune may fill several.
        for (int slot = 1; slot <= 3 && runes.Count > 0; slot++)
        {
            RuneConfig rune = runes[(int)(Unit(9, i, slot) * runes.Count)];
            card.Rune.Add(
                new PlayerRuneModel
                {
                    Id = rune.Id,
                    SlotId = slot,
                    Quality = rune.Quality + (int)(Unit(10, i, slot) * 3),
                }
            );
        }
        return card;
    }

    // A piece's slot is its category.
    private static SortedDictionary<int, List<EquipmentConfig>> PiecesBySlot(
        EquipmentConfigRoot table
    )
    {
        var bySlot = new SortedDictionary<int, List<EquipmentConfig>>();
        foreach (EquipmentConfig piece in table.Config.Values)
        {
            // Pieces with a category below 1 get no slot and so never reach a card.
            if (piece.Category < 1)
            {
                continue;
            }
            if (!bySlot.TryGetValue(piece.Category, out List<EquipmentConfig>? list))
            {
                bySlot[piece.Category] = list = new List<EquipmentConfig>();
            }
            list.Add(piece);
        }
        foreach (List<EquipmentConfig> list in bySlot.Values)
        {
            list.Sort((a, b) => a.Id.CompareTo(b.Id));
        }
        return bySlot;
    }
}
