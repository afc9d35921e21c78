using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;

namespace Zenthra.Battle.Core.World;

/// <summary>What the book rule of a run is built from.</summary>
public sealed class BookGenerateRuleParameters
{
    /// <summary>Days since the account was registered, and the highest main chapter passed (daily streak).</summary>
    public int registerDay;
    public int maxPassChapter;
    public int battleMode;
    public int chapterId;
    public int battleIndex;
    public double attack;
    public double health;
    public List<string>? genreTypes;
    public int forture = -1;
    public bool refreshQualitySlot = true;

    /// <summary>Run on the finished rule before special books are placed.</summary>
    public Action<IBookGenerateRule>? callback;

    /// <summary>Lost battles of this chapter by fortune; a fortune with losses may be swapped for an easier one.</summary>
    public Dictionary<int, int>? failCountsByForture;

    /// <summary>The mode's difficulty row, whose fortune bounds hold the triggers.</summary>
    public BasicSetChapterConfig? basicSetChapterCon;

    /// <summary>
    /// The callback of a rebuild that keeps the slot qualities: the new rule takes the previous rule's fortune
    /// row, and its two fortunes with it, so the run goes on reporting and saving the fortune it plays at.
    /// </summary>
    public static Action<IBookGenerateRule> keepFortuneOf(IBookGenerateRule previous) =>
        rule =>
        {
            rule.bookSelectFortuneCon = previous.bookSelectFortuneCon;
            rule.originFortune = previous.originFortune;
            rule.currentForture = previous.currentForture;
        };
}
