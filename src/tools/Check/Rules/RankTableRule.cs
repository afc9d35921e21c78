using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The leaderboards: a board for the main chapters (mode 0) and one for the endless mode (2), each with its
/// ordinary and milestone reward lists (1 and 2) paying every record kind (2, 3, 4) one or two items.
/// </summary>
public sealed class RankTableRule : ContentRule
{
    public static readonly int[] Modes = [0, 2];
    public static readonly int[] Lists = [1, 2];
    public static readonly int[] Kinds = [2, 3, 4];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("rank") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } boards)
        {
            report.Fault(table.File, table.Root.Line, "the table has no board");
            return;
        }
        foreach (int mode in Modes)
        {
            // Of two rows of one mode the game plays the one with the larger id, wherever the file lists it.
            JsonValue? board = null;
            int boardId = int.MinValue;
            foreach (var row in boards.Members)
            {
                if ((int)(row.Value.GetNumber("battleMode") ?? 0) != mode)
                    continue;
                int id = int.TryParse(
                    row.Name,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int key
                )
                    ? key
                    : 0;
                if (board == null || id > boardId)
                {
                    board = row.Value;
                    boardId = id;
                }
            }
            if (board == null)
            {
                report.Fault(table.File, boards.Line, $"no board has battle mode {mode}");
                continue;
            }
            foreach (int list in Lists)
            foreach (int kind in Kinds)
            {
                JsonValue? items = board["reward"]?[Key(list)]?["reward"]?[Key(kind)]?["reward"];
                int count = items is { Kind: JsonKind.Object } ? items.Members.Count : 0;
                if (count is < 1 or > 2)
                    report.Fault(
                        table.File,
                        items?.Line ?? board.Line,
                        $"the board of mode {mode} pays record kind {kind} of list {list} {count} items, not one or two"
                    );
            }
        }
    }

    private static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);
}
