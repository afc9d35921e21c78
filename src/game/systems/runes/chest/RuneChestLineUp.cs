using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>
/// Who strikes the chest in one game: friends in random order, then the chest's NPCs in table order, in nine cells;
/// the highlight's jumps across them; and which avatars have struck.
/// </summary>
public sealed class RuneChestLineUp
{
    public const int CellCount = 9;

    /// <summary>The highlight's pauses in frames of 1/30 s, one per jump.</summary>
    public static readonly int[] JumpDelays = [4, 5, 6, 7, 7, 9, 16];

    // The lineup knows cells by their position among the nine (0 to 8), not as cell nodes: the balance bot plays
    // whole games through it without any window, and the window turns a position into its cell with cellNodes[i].

    /// <summary>The cells that hold an avatar, in cell order: entry i is what cell i shows.</summary>
    public List<RuneChestAvatarObject> friendNodes { get; } = new();

    /// <summary>The cells whose avatar has not struck yet.</summary>
    public List<int> unselectCellNodes { get; } = new();

    /// <summary>The cells whose avatar has struck, in strike order; its size is the strike number.</summary>
    public List<int> selectCellNodes { get; } = new();

    /// <summary>The highlighted cell, or -1; kept from game to game.</summary>
    public int current { get; set; } = -1;

    /// <summary>Strikes of this game: the drawn count cut to the avatars shown, and at least one.</summary>
    public int needSelectCount { get; private set; }

    /// <summary>The first empty cell shows a lock; -1 when every cell holds an avatar.</summary>
    public int lockedCell => friendNodes.Count < CellCount ? friendNodes.Count : -1;

    public int strikeNumber => selectCellNodes.Count;

    public bool finished => strikeNumber >= needSelectCount;

    public void reload(IList<PlayerModel> friends, IEnumerable<RuneNpcConfig> npcs, int drawnCount)
    {
        friendNodes.Clear();
        unselectCellNodes.Clear();
        selectCellNodes.Clear();
        var remaining = new List<PlayerModel>(friends);
        while (remaining.Count > 0 && friendNodes.Count < CellCount)
            friendNodes.Add(
                RuneChestAvatarObject.ofPlayer(ListConvert.getRandomOneByRemove(remaining)!)
            );
        foreach (RuneNpcConfig npc in npcs)
        {
            if (friendNodes.Count >= CellCount)
                break;
            friendNodes.Add(RuneChestAvatarObject.ofNpc(npc));
        }
        for (int i = 0; i < friendNodes.Count; i++)
            unselectCellNodes.Add(i);
        // A game that is paid for always strikes at least once, as long as anyone stands by the chest.
        needSelectCount = System.Math.Min(friendNodes.Count, System.Math.Max(drawnCount, 1));
    }

    /// <summary>
    /// The cell of the next jump. Early jumps land on any other avatar (the same one when it stands alone); the last
    /// lands on an avatar still to strike, or, once the strikes are used, on one that has struck, which ends the game.
    /// </summary>
    /// <returns>The cell, or -1 when nobody stands by the chest.</returns>
    public int pick(bool lastJump)
    {
        if (friendNodes.Count == 0)
            return -1;
        if (lastJump)
        {
            List<int> from =
                !finished && unselectCellNodes.Count > 0 ? unselectCellNodes : selectCellNodes;
            if (from.Count == 0)
                from = unselectCellNodes;
            return current = ListConvert.getRandomOne(from, false);
        }
        var others = new List<int>();
        for (int i = 0; i < friendNodes.Count; i++)
        {
            if (i != current)
                others.Add(i);
        }
        return current = others.Count > 0 ? ListConvert.getRandomOne(others, false) : current;
    }

    /// <summary>The highlighted avatar strikes; false when it had struck before, which ends the game.</summary>
    public bool strike()
    {
        if (current < 0 || selectCellNodes.Contains(current))
            return false;
        unselectCellNodes.Remove(current);
        selectCellNodes.Add(current);
        return true;
    }
}
