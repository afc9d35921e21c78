using System.Collections.Generic;

namespace Zenthra.Battle.Core.Books;

/// <summary>
/// What drawing one pick from its slot's quality sequence moved on: the slot's read index and, outside the bz slot,
/// the count of picks of that quality and the books pinned to this one. Until the pick is answered the run is
/// saved as it stood before the draw, so a run taken up again offers the same pick.
/// </summary>
public sealed class BookOfferDraw
{
    public required string slot;

    /// <summary>The slot's read index before the draw; none when the slot had read nothing yet.</summary>
    public int? index;

    public int quality;

    /// <summary>The draw counted a pick of its quality (every slot but bz).</summary>
    public bool countsPick;

    /// <summary>The quality's pick count before the draw; none when it had none.</summary>
    public int? picks;

    /// <summary>The books pinned to this pick, which the draw took out of the pins.</summary>
    public Dictionary<int, int>? pinned;

    /// <summary>
    /// Places of a sequence whose better quality a refresh lifted this pick to, and the quality each held before.
    /// </summary>
    public readonly List<(List<int> sequence, int at, int quality)> lifts = new();
}
