using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Foundation;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Books;

/// <summary>The select row of one battle mode and chapter: its genre pools and its fortune bands.</summary>
public sealed partial class BookSelectConfig : IConfigRow
{
    public int id => Id;

    public void reload(BookConfigRoot configRoot, int battleMode, BookTableLinks links)
    {
        if (SelectFortune == null)
        {
            LogUtils.LogError("BookSelectConfig.reload: row " + Id + " has no selectFortune");
            return;
        }
        SelectFortune.reload(configRoot, battleMode, Id, links);
    }
}

/// <summary>The fortune bands of a select row, over the hero's attack (and health, which nothing reads).</summary>
public sealed partial class BookSelectFortuneByPropertyConfig
{
    public const string Divide = "divide";
    public const string AttackKey = "atk";

    public void reload(
        BookConfigRoot configRoot,
        int battleMode,
        int chapterId,
        BookTableLinks links
    )
    {
        if (Type == Divide)
        {
            AttackList.Clear();
            HealthList.Clear();
            BasicSetChapterConfig? con = links.basicSet?.getChapterConfig(battleMode, 0);
            int retId = chapterId % 10000;
            int retId1 = chapterId / 10000 * 10000;
            if (con == null)
            {
                LogUtils.LogError(
                    "BookSelectFortuneByPropertyConfig.reload: no basic-set row for mode "
                        + battleMode
                );
            }
            else
            {
                reloadListByDivide(con, con.AttackList, retId, retId1, AttackList);
                reloadListByDivide(con, con.HealthList, retId, retId1, HealthList);
            }
        }
        reloadList(AttackList);
        reloadList(HealthList);
        if (AttackList.Count == 0)
            LogUtils.LogError(
                "BookSelectFortuneByPropertyConfig.reload.this.AttackList.Count == 0"
            );
        if (HealthList.Count == 0)
            LogUtils.LogError(
                "BookSelectFortuneByPropertyConfig.reload.this.HealthList.Count == 0"
            );
    }

    /// <summary>
    /// Cuts the chapter's interval into max - min equal steps, fortunes 1, 2 ... a step; the first band reaches
    /// down to 0 and everything above the interval gets the highest fortune.
    /// </summary>
    private static void reloadListByDivide(
        BasicSetChapterConfig con,
        IList<int> countList,
        int retId,
        int retId1,
        IList<BookSelectFortuneRangeConfig> list
    )
    {
        int index = retId >= 1 ? retId : 0;
        int n = countList.Count;
        float low;
        float high;
        if (index < n)
        {
            low = retId >= 1 ? countList[index - 1] : 0;
            high = countList[index];
        }
        else if (n >= 2)
        {
            int a = countList[n - 2];
            int b = countList[n - 1];
            int start = b + (b - a) * (index - n);
            low = start;
            high = low + (b - a);
        }
        else
        {
            LogUtils.LogError(
                "BookSelectFortuneByPropertyConfig.reloadListByDivide: too few thresholds for chapter "
                    + retId
            );
            return;
        }
        int min = con.MinSelectFortune;
        int max = con.MaxSelectFortune;
        int k = max - min;
        int baseId = con.ReplaceSelectFortune ? retId1 : 0;
        if (k >= 1)
        {
            int step = (int)MathF.Ceiling((high - low) / k);
            for (int i = 1; i <= k; i++)
            {
                float minValue = i == 1 ? 0f : low + (float)((i - 1) * step);
                // A rounded-up step can push the last inner bands past the interval; those would sit above
                // the top band and hand the strongest heroes a lower fortune.
                if (i > 1 && minValue >= high)
                    break;
                float maxValue = i == k ? high : low + (float)(i * step);
                list.Add(band(minValue, maxValue, baseId + i));
            }
        }
        list.Add(band(high, int.MaxValue, baseId + max));
    }

    private static BookSelectFortuneRangeConfig band(double minValue, double maxValue, int fortune)
    {
        var sequence = new SimpleSequenceConfig();
        sequence.Sequence.Add(fortune);
        sequence.Random.Add(fortune);
        return new BookSelectFortuneRangeConfig
        {
            MinValue = minValue,
            MaxValue = maxValue,
            Sequence = sequence,
        };
    }

    /// <summary>Sorts the bands by their lower bound and closes each at the next one's.</summary>
    private static void reloadList(
        Google.Protobuf.Collections.RepeatedField<BookSelectFortuneRangeConfig> list
    )
    {
        var sorted = new List<BookSelectFortuneRangeConfig>(list);
        foreach (BookSelectFortuneRangeConfig row in sorted)
            row.reload();
        sorted.Sort((a, b) => a.MinValue.CompareTo(b.MinValue));
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].MaxValue = i + 1 < sorted.Count ? sorted[i + 1].MinValue : double.MaxValue;
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>The first band with min &lt; value ≤ max; the first band when none holds it.</summary>
    public static (BookSelectFortuneRangeConfig band, int index) getSequenceConfigByValue(
        IList<BookSelectFortuneRangeConfig> list,
        double val
    )
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].MinValue < val && val <= list[i].MaxValue)
                return (list[i], i);
        }
        return (list[0], 0);
    }

    /// <summary>The attack band of the hero; the index and health are not looked at.</summary>
    public (BookSelectFortuneRangeConfig band, int index, string property) getSequenceConfig(
        int index,
        double attack,
        double health
    )
    {
        var (row, bandIndex) = getSequenceConfigByValue(AttackList, attack);
        return (row, bandIndex, AttackKey);
    }
}

/// <summary>One fortune band: its bounds and the fortune ids it hands out.</summary>
public sealed partial class BookSelectFortuneRangeConfig
{
    public void reload() => Sequence?.reload();
}

/// <summary>The offer qualities of one fortune; a row with variants lends one of them to each run.</summary>
public sealed partial class BookSelectFortuneConfig
{
    public int id => Id;

    public void reload() { }
}
