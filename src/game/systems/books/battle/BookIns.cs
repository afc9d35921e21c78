using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>What a running book skill reports for its description: a live count.</summary>
public sealed class BookInsReloadDescObject
{
    public int count;
}

/// <summary>
/// A book the hero took in this battle. Each take raises it one level and starts that level's skill; a book at
/// its top level starts over as a new copy.
/// </summary>
public sealed class BookIns
{
    public BookIns(Hero hero, BookConfig con, int index)
    {
        this.hero = hero;
        config = con;
        this.index = index;
        tag = string.Format(CultureInfo.InvariantCulture, "BookSkill{0}_{1}", con.Id, index);
    }

    public BookConfig config { get; }
    public Hero hero { get; }
    public int index { get; }

    /// <summary>The prefix of the tags of every skill of this book.</summary>
    public string tag { get; }

    public int triggerNum { get; private set; }

    /// <summary>The level of each copy; the last is the copy being raised.</summary>
    public List<int> displayLevels { get; } = new();

    /// <summary>Running skills of the book fill in the live number of its description.</summary>
    public event Action<BookInsReloadDescObject>? reloadDescAction;

    public void reloadDesc(BookInsReloadDescObject desc) => reloadDescAction?.Invoke(desc);

    /// <summary>The 0-based level the next take reaches, and whether it starts a new copy.</summary>
    public (int level, bool newCopy) getNextLevel()
    {
        if (displayLevels.Count == 0)
            return (0, true);
        int last = displayLevels[^1];
        return last < config.maxLevel ? (last, false) : (0, true);
    }

    public void addSkill(BookStateIns stateIns)
    {
        var (level, newCopy) = getNextLevel();
        if (newCopy)
            displayLevels.Add(level + 1);
        else
            displayLevels[^1] = level + 1;
        BookLevelConfig lc = config.Level[level];
        string skillTag = tag + "_" + triggerNum.ToString(CultureInfo.InvariantCulture);
        var ps = DataUtils.Instance.popDict();
        ps["bookIns"] = this;
        ps["bookSkillIns"] = stateIns.getSkillInsByNum(triggerNum + 1);
        ps["bookConfig"] = config;
        ps["bookLevelConfig"] = lc;
        hero.triggerSkillInterval(lc.className, skillTag, false, ps, false);
        triggerNum += 1;
    }

    /// <summary>Removes every skill of this book, and only of this book, from the hero.</summary>
    public void stop(bool dispose) => hero.removeSkillByPrefix(tag + "_", dispose);

    public int getCurrLevel() =>
        displayLevels.Count == 0 ? 0 : Math.Min(displayLevels[^1], config.maxLevel);
}

/// <summary>The saved counters of one book's skills, by take (1 for the first take).</summary>
public sealed class BookStateIns : UnitCacheData
{
    public Dictionary<int, BookSkillStateIns> skill { get; private set; } = new();
    public Dictionary<string, object?> skillObjs { get; private set; } = new();

    public void reloadByValue(int bookId)
    {
        id = bookId;
        skill = new();
        skillObjs = new();
    }

    public BookSkillStateIns getSkillInsByNum(int triggerNum)
    {
        if (!skill.TryGetValue(triggerNum, out BookSkillStateIns? state))
        {
            state = new BookSkillStateIns();
            state.reloadByValue(triggerNum);
            skill[triggerNum] = state;
        }
        return state;
    }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        id = DictionaryConvert.intValue(parameters, "id", 0);
        skill = new();
        skillObjs = new();
        if (DictionaryConvert.dictionaryValue(parameters, "skill", null) is { } saved)
        {
            foreach (var entry in saved)
            {
                var state = new BookSkillStateIns();
                state.initialize(entry.Value as Dictionary<string, object?>);
                skill[ObjectConvert.toInt(entry.Key, 0)] = state;
            }
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        skillObjs.Clear();
        foreach (var pair in skill)
            skillObjs[pair.Key.ToString(CultureInfo.InvariantCulture)] = pair.Value.toCacheData();
        cacheData["skill"] = skillObjs;
        return cacheData;
    }
}

/// <summary>One take's counter, kept by its skill (how often a limited effect fired, for instance).</summary>
public sealed class BookSkillStateIns : UnitCacheData
{
    public int currCount { get; private set; }

    public void addCount() => currCount += 1;

    public void reloadByValue(int triggerNum) => id = triggerNum;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        id = DictionaryConvert.intValue(parameters, "id", 0);
        currCount = DictionaryConvert.intValue(parameters, "cc", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        cacheData["cc"] = currCount;
        return cacheData;
    }
}

/// <summary>One take in the order of taking: the book and the hero's book counter after it.</summary>
public sealed class BookParamIns : UnitCacheData
{
    public int index { get; private set; }

    public void reloadByValue(int bookId, int value)
    {
        id = bookId;
        index = value;
    }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        id = DictionaryConvert.intValue(parameters, "id", 0);
        index = DictionaryConvert.intValue(parameters, "index", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        cacheData["index"] = index;
        return cacheData;
    }
}
