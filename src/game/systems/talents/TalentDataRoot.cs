using System;
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Talents;

/// <summary>
/// The "talent" module: every talent and the state of the draw. After a fixed opening, draws come in random cycles in
/// which a set number are typed (attack or health, from an endless type queue) and served to those talents in turn.
/// </summary>
public sealed class TalentDataRoot
    : SimpleProtobufDataRoot<TalentConfig, TalentData, TalentConfigRoot>
{
    public int selectCount { get; private set; }
    public int selectCycleByRandom { get; private set; }

    /// <summary>The draw types still open in the current cycle.</summary>
    public List<int> selectIndexesByRandom { get; private set; } = null!;

    /// <summary>The rest of the type queue.</summary>
    public List<int> selectTypesByRandom { get; private set; } = null!;

    public List<int> selectIdsByAtk { get; private set; } = null!;
    public List<int> selectIdsByHp { get; private set; } = null!;

    public event Action<TalentData>? upgradeAction;

    private TalentSelectConfig select => config.select;

    public override void initialize()
    {
        base.initialize();
        selectIndexesByRandom = new List<int>();
        selectTypesByRandom = new List<int>();
        selectIdsByAtk = new List<int>();
        selectIdsByHp = new List<int>();
        selectCycleByRandom = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        selectCount = 0;
        selectCycleByRandom = 0;
        selectIndexesByRandom.Clear();
        selectTypesByRandom.Clear();
        selectIdsByAtk.Clear();
        selectIdsByHp.Clear();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        selectCount = DictionaryConvert.intValue(parameters, "sc", 0);
        selectIndexesByRandom.AddRange(DictionaryConvert.intListValue(parameters, "sies"));
        selectCycleByRandom = DictionaryConvert.intValue(parameters, "scr", 0);
        selectTypesByRandom.AddRange(DictionaryConvert.intListValue(parameters, "sts"));
        selectIdsByAtk.AddRange(DictionaryConvert.intListValue(parameters, "sidByAtk"));
        selectIdsByHp.AddRange(DictionaryConvert.intListValue(parameters, "sidByHp"));
        // A talent the saved player had not met yet (a later table's) opens as the draws already made allow; left
        // locked it would wait for a draw that may never come once every open talent is at its top.
        foreach (TalentData talent in datas.Values)
            talent.unlock(selectCount);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "sc", selectCount, 0);
        DictionaryConvert.setInt(cacheData, "scr", selectCycleByRandom, 0);
        setList("sies", selectIndexesByRandom);
        setList("sts", selectTypesByRandom);
        setList("sidByAtk", selectIdsByAtk);
        setList("sidByHp", selectIdsByHp);
        return base.toCacheData();
    }

    public double getSelectCost() => select.getCost(selectCount);

    public int getSelectLimit(int userLevel) => select.getLimit(userLevel);

    public int getNextUserLevel() => select.getNextUserLevel(selectCount);

    /// <summary>One draw: the picked talent gains a level, the draw is counted and newly reached talents unlock.</summary>
    /// <returns>The talent drawn, or none when no talent can be drawn (nothing is counted then).</returns>
    public TalentData? upgradeSelectTalent()
    {
        TalentData? t = getRandomTalent();
        if (t == null)
            return null;
        t.upgradeLevel(1);
        selectCount++;
        upgradeAction?.Invoke(t);
        foreach (TalentData talent in dataList)
            talent.unlock(selectCount);
        return t;
    }

    /// <summary>The talent of the next draw: the opening's entry, else a pick of the random cycle.</summary>
    public TalentData? getRandomTalent()
    {
        if (selectCount < select.Sequence.Count)
        {
            // An opening entry that cannot be raised now falls through to the random pick, so no draw is paid for nothing.
            if (getData(select.Sequence[selectCount]) is { status: TalentStatus.Unlock } opening)
            {
                LogUtils.LogErrorFormat("天赋序列获取:{0}", opening.config.Name);
                return opening;
            }
        }
        var groups = new Dictionary<int, List<TalentData>>();
        var drawable = new List<TalentData>();
        foreach (TalentData talent in dataList)
        {
            if (talent.status != TalentStatus.Unlock)
                continue;
            drawable.Add(talent);
            int type = talent.config.type;
            if (!groups.TryGetValue(type, out List<TalentData>? group))
                groups[type] = group = new List<TalentData>();
            group.Add(talent);
        }
        if (selectIndexesByRandom.Count == 0)
            startCycle();
        if (selectIndexesByRandom.Count > 0)
        {
            int key = ListConvert.getRandomOneByRemove(selectIndexesByRandom);
            TalentData? pick = pickOfType(key, groups);
            if (pick != null)
            {
                LogUtils.LogErrorFormat("天赋随机抽取:{0}", pick.config.Name);
                return pick;
            }
        }
        return ListConvert.getRandomOne(drawable, false);
    }

    private void startCycle()
    {
        TalentSelectRandomConfig? random = select.Random;
        int cycleCount = random?.CycleCount ?? 0;
        int len = cycleCount;
        if (selectCycleByRandom == 0)
        {
            int opening = select.Sequence.Count;
            len = cycleCount - (cycleCount == 0 ? opening : opening % cycleCount);
        }
        selectCycleByRandom++;
        for (int i = 0; i < len; i++)
        {
            if (random != null && i < random.Count)
            {
                if (selectTypesByRandom.Count == 0)
                    selectTypesByRandom.AddRange(random.TypeList);
                if (selectTypesByRandom.Count == 0)
                {
                    selectIndexesByRandom.Add(TalentType.Normal);
                    continue;
                }
                selectIndexesByRandom.Add(selectTypesByRandom[0]);
                selectTypesByRandom.RemoveAt(0);
            }
            else
                selectIndexesByRandom.Add(TalentType.Normal);
        }
    }

    private TalentData? pickOfType(int key, Dictionary<int, List<TalentData>> groups)
    {
        if (!groups.TryGetValue(key, out List<TalentData>? ls) || ls.Count == 0)
        {
            if (!groups.TryGetValue(TalentType.Normal, out ls) || ls.Count == 0)
                return null;
            return ListConvert.getRandomOne(ls, false);
        }
        return key switch
        {
            TalentType.Health => takeTurn(selectIdsByHp, ls),
            TalentType.Attack => takeTurn(selectIdsByAtk, ls),
            _ => ListConvert.getRandomOne(ls, false),
        };
    }

    // Attack and health talents take turns by ascending id, skipping those no longer drawable.
    private TalentData takeTurn(List<int> order, List<TalentData> ls)
    {
        order.RemoveAll(id => !ls.Exists(talent => talent.id == id));
        if (order.Count == 0)
        {
            foreach (TalentData talent in ls)
                order.Add(talent.id);
        }
        int front = order[0];
        order.RemoveAt(0);
        return ls.Find(talent => talent.id == front)!;
    }

    private void setList(string key, List<int> list)
    {
        cacheData.Remove(key);
        if (list.Count > 0)
            cacheData[key] = new List<object?>(list.ConvertAll(static v => (object?)v));
    }
}
