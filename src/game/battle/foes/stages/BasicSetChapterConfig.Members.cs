/*
 * Answers difficulty lookups for one battle mode. Attack and health power come straight from lists
 * by index, and the ByFix variants extend a list past its end. Health rates come from rows that
 * each cover a band of chapters; reload must run first, because it sorts the rows and derives the
 * StopChapter that the band search relies on.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Battle.Foes;

/// <summary>One battle mode's difficulty numbers: power by index, bands by stage and health rates by chapter.</summary>
public sealed partial class BasicSetChapterConfig
{
    public const int ChapterMode = 0;
    public const int EndlessMode = 2;
    public const string BossKey = "boss";

    /// <summary>
    /// Each row stops at the next row's start, and the last is open-ended: starts 1, 11 and 21 get
    /// stops 11, 21 and int.MaxValue.
    /// </summary>
    public void reload()
    {
        var rows = new List<BasicSetChapterHealthRateConfig>(HealthRate);
        rows.Sort((a, b) => a.StartChapter.CompareTo(b.StartChapter));
        for (int i = 0; i < rows.Count; i++)
            rows[i].StopChapter = i + 1 < rows.Count ? rows[i + 1].StartChapter : int.MaxValue;
        HealthRate.Clear();
        HealthRate.AddRange(rows);
    }

    private static (float value, bool found) at(RepeatedField<int> list, int index) =>
        index >= 0 && index < list.Count ? (list[index], true) : (0f, false);

    /// <summary>Beyond the list the last step keeps going: L + (L - P) x (index - n + 1).</summary>
    private static (float value, bool found) byFix(RepeatedField<int> list, int index)
    {
        (float value, bool found) = at(list, index);
        // Fewer than two entries give no step to extend, so an index outside such a list yields 0,
        // still marked as found.
        if (found || list.Count < 2)
            return (value, true);
        int n = list.Count;
        int last = list[n - 1];
        int before = list[n - 2];
        // For 10, 20, 30 and index 4 this gives 30 + 10 x (4 - 3 + 1) = 50.
        return (last + (last - before) * (index - n + 1), true);
    }

    public (float value, bool found) getAttack(int index) => at(AttackList, index);

    public (float value, bool found) getAttackByFix(int index) => byFix(AttackList, index);

    public (float value, bool found) getHealth(int index) => at(HealthList, index);

    public (float value, bool found) getHealthByFix(int index) => byFix(HealthList, index);

    public (float rate, bool found) getHeathRateByChapterId(int chapterId)
    {
        // Neighbouring rows share a boundary chapter, and the first row that covers it answers, so
        // the earlier row wins.
        foreach (BasicSetChapterHealthRateConfig row in HealthRate)
        {
            bool covers = row.ContainStartChapter
                ? row.StartChapter <= chapterId && chapterId <= row.StopChapter
                : row.StartChapter < chapterId && chapterId <= row.StopChapter;
            if (!covers)
                continue;
            if (row.ContainStartChapter && chapterId == row.StartChapter)
                return (row.Rate, true);
            int offset = chapterId - row.StartChapter;
            // Within a band the rate applies at every Len-th chapter: with start 10 and Len 5,
            // chapter 15 gets Rate while 12 gets 1 and not found. A Len of 0 leaves no repeats
            // after the start.
            int r = row.Len == 0 ? offset : offset % row.Len;
            return r == 0 ? (row.Rate, true) : (1f, false);
        }
        return (1f, false);
    }

    public float getHeathRate(int battleMode, int chapterId, IBasicSetChapters chapters)
    {
        switch (battleMode)
        {
            case EndlessMode:
            {
                if (!chapters.hasChapter(chapterId) || chapters.difficultyKey(chapterId) == BossKey)
                    return 1f;
                (float rate, bool found) = getHeathRateByChapterId(chapterId);
                if (found)
                    return rate;
                // A chapter without a rate of its own takes the one of a boss chapter right after
                // it; ChapterMode does the same with survival chapters.
                int next = chapterId + 1;
                if (chapters.hasChapter(next) && chapters.difficultyKey(next) == BossKey)
                    return getHeathRateByChapterId(next).rate;
                return rate;
            }
            case ChapterMode:
            {
                if (!chapters.hasChapter(chapterId) || chapters.isSurvival(chapterId))
                    return 1f;
                (float rate, bool found) = getHeathRateByChapterId(chapterId);
                if (found)
                    return rate;
                int next = chapterId + 1;
                if (chapters.hasChapter(next) && chapters.isSurvival(next))
                    return getHeathRateByChapterId(next).rate;
                return rate;
            }
            default:
                return 1f;
        }
    }
}
