/*
 * Counts events towards a target, with cal choosing what each event adds. The state is set through
 * reload or the setters, then statCount takes one event at a time, updates count and count2, and
 * returns a CalResult code. Every rule but MoreDayAdd and the default ends in Final, where
 * Complete replaces the step's own result once count has reached target.
 */
using System.Globalization;

namespace Zenthra.Data.Tasks;

/// <summary>Progress of one task towards its target under a counting rule.</summary>
public sealed class CalObject
{
    public double count;

    /// <summary>Last reported value (more, equal) or the accumulated daily value (the daily rules).</summary>
    public double count2;
    public double target;

    /// <summary>Threshold of the second value.</summary>
    public double index;
    public int cal;

    /// <summary>
    /// Not clamped: 15 of 10 gives 1.5, and a zero target gives NaN or infinity instead of
    /// throwing.
    /// </summary>
    public float progress => (float)count / (float)target;

    public string progresString =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, target);

    public void reload(double count, double target, double count2, double index, int cal)
    {
        this.count = count;
        this.target = target;
        this.count2 = count2;
        this.index = index;
        this.cal = cal;
    }

    public void setCount(double value) => count = value;

    public void setCount2(double value) => count2 = value;

    public void setTarget(double value) => target = value;

    public void setTarget2(double value) => index = value;

    /// <summary>One counting step; Complete again on every later step while the target holds.</summary>
    public int statCount(double cnt, double cnt2)
    {
        switch (cal)
        {
            case CalType.Add:
            case CalType.OneDay:
                count += cnt;
                return Final(CalResult.Fail);
            case CalType.More:
                count2 = cnt;
                return CountOnceWhen(cnt >= index);
            case CalType.Equal:
                count2 = cnt;
                return CountOnceWhen(cnt == index);
            case CalType.MoreDay:
                // The sum is kept once the threshold is met: with index 10, two steps of 6 make
                // 12, and a third step with cnt2 0 still adds its cnt.
                count2 += cnt2;
                if (count2 >= index)
                {
                    count += cnt;
                    return Final(CalResult.CompleteOnce);
                }
                return Final(CalResult.Fail);
            case CalType.MoreThenRefresh:
                count2 += cnt2;
                if (count2 >= index)
                {
                    count += cnt;
                    // The sum starts over only while the target is ahead; the step that reaches it
                    // leaves count2 at or above index.
                    if (count < target)
                        count2 = 0;
                    return Final(CalResult.CompleteOnce);
                }
                return Final(CalResult.Fail);
            case CalType.MoreDayAdd:
                count2 += cnt2;
                // Leaves count alone and skips Final, so this rule never returns Complete.
                return count2 >= index ? CalResult.CompleteOnce : CalResult.Fail;
            case CalType.Max:
                if (cnt > count)
                    count = cnt;
                return Final(CalResult.Fail);
            default:
                return CalResult.Fail;
        }
    }

    private int CountOnceWhen(bool reached)
    {
        if (!reached)
            return Final(CalResult.Fail);
        count += 1;
        return Final(CalResult.CompleteOnce);
    }

    private int Final(int own) => count >= target ? CalResult.Complete : own;
}
