using System.Collections.Generic;

namespace Zenthra.Battle.Core.World;

/// <summary>What the book rule of a run is built from.</summary>
public sealed class BookGenerateRuleParameters
{
    public int battleMode;
    public int chapterId;
    public int battleIndex;
    public double attack;
    public double health;
    public List<string>? genreTypes;
    public int forture = -1;
    public bool refreshQualitySlot;

    /// <summary>The rule of the previous build, kept when the slot qualities are not rebuilt.</summary>
    public IBookGenerateRule? previous;
}
