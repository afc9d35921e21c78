using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Zenthra.Engine.Assets;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;

namespace Zenthra.Game.Tests.Foundation.Store;

/// <summary>
/// The test assembly's entry point: run as "save-loop BACKEND PATH" it saves a large table over and over, as a child
/// process that a test kills in mid-save.
/// </summary>
public static class SaveChild
{
    public const string Key = "kEhsWZVUDwL6Bpt7";

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != "save-loop")
            return 2;
        IDatabaseAccess access =
            args[1] == "prefs"
                ? new PlayerPrefAccess(new PreferencesStore(args[2]))
                : new SqliteAccess(args[2]);
        string filler = new('x', 400_000);
        long first = access.getValue("table") == null ? 1 : ReadRound(access) + 1;
        for (long round = first; ; round++)
        {
            Dictionary<string, object?> table = new()
            {
                ["round"] = round,
                ["filler"] = filler + round,
            };
            access.setValue("table", XXTEA.Encrypt(JsonParse.SerializeObject(table), Key));
            access.saveDB();
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>The round held by the stored table, or throws when the table is broken.</summary>
    public static long ReadRound(IDatabaseAccess access)
    {
        string stored = access.getValue("table")
            ?? throw new InvalidDataException("The table is missing.");
        Dictionary<string, object?> table = JsonParse.DeserializeObject<
            Dictionary<string, object?>
        >(XXTEA.Decrypt(stored, Key)) ?? throw new InvalidDataException("The table is no JSON.");
        long round = DictionaryConvert.longValue(table, "round", 0);
        if (DictionaryConvert.stringValue(table, "filler", "") != new string('x', 400_000) + round)
            throw new InvalidDataException("The table is torn.");
        return round;
    }
}
