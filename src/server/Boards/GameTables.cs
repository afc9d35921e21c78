using System;
using System.IO;
using Google.Protobuf;
using Zenthra.Protocol.Settings;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Race;
using Zenthra.Systems.Runes;

namespace Zenthra.Server.Boards;

/// <summary>
/// The game's own built tables that the boards read: the race's rank bands and rival scores, and the pieces and
/// runes that computer rivals wear. Read from the built content beside the program or in the repository's build.
/// </summary>
internal sealed class GameTables
{
    public RaceConfigRoot Race { get; init; } = new();
    public EquipmentConfigRoot Equipment { get; init; } = new();
    public RuneConfigRoot Runes { get; init; } = new();

    /// <summary>Whether the race table was found: without it no settlement can be priced.</summary>
    public bool HasRace { get; init; }

    public static GameTables Load(string? contentDir)
    {
        string? folder = contentDir ?? BuiltContent.Find();
        string tables = folder is null ? "" : Path.Combine(folder, "tables");
        RaceConfigRoot? race = Read(tables, "race.bytes", RaceConfigRoot.Parser);
        return new GameTables
        {
            Race = race ?? new RaceConfigRoot(),
            HasRace = race != null,
            Equipment = Read(tables, "equipment.bytes", EquipmentConfigRoot.Parser) ?? new(),
            Runes = Read(tables, "rune.bytes", RuneConfigRoot.Parser) ?? new(),
        };
    }

    private static T? Read<T>(string folder, string name, MessageParser<T> parser)
        where T : class, IMessage<T>
    {
        string path = Path.Combine(folder, name);
        if (folder.Length == 0 || !File.Exists(path))
        {
            return null;
        }
        try
        {
            return parser.ParseFrom(File.ReadAllBytes(path));
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
