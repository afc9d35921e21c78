namespace Zenthra.Systems.Talents;

/// <summary>The draw rules: the price by draw count, the draws each user level allows, the opening and the random cycle.</summary>
public sealed partial class TalentSelectConfig
{
    /// <summary>The price after <paramref name="n"/> draws: the base plus each reached step's increase per repetition.</summary>
    public double getCost(int n)
    {
        if (Cost == null)
            return 0;
        double price = Cost.Basic;
        var steps = Cost.List;
        for (int i = 0; i < steps.Count; i++)
        {
            TalentSelectCostSingleConfig step = steps[i];
            if (step.SelectCount > n)
                break;
            int end = n;
            if (i + 1 < steps.Count && steps[i + 1].SelectCount - 1 < end)
                end = steps[i + 1].SelectCount - 1;
            int repeats = step.Count == 0 ? 0 : (end - step.SelectCount) / step.Count;
            price += step.Increase * (repeats + 1);
        }
        return price;
    }

    /// <summary>The total draws allowed at this user level; 0 below the first row.</summary>
    public int getLimit(int userLevel)
    {
        int limit = 0;
        foreach (TalentSelectLimitConfig row in Limit)
        {
            if (row.UserLevel > userLevel)
                break;
            limit = row.SelectCount;
        }
        return limit;
    }

    /// <summary>The first user level that allows more than <paramref name="n"/> draws, or -1 when none does.</summary>
    public int getNextUserLevel(int n)
    {
        foreach (TalentSelectLimitConfig row in Limit)
        {
            if (row.SelectCount > n)
                return row.UserLevel;
        }
        return -1;
    }
}
