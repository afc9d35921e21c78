/*
 * Holds one counter object per take of a book, so the counts of its skills can be saved and
 * restored. getSkillInsByNum creates counters on demand, toCacheData writes them under text keys,
 * and initialize rebuilds them from that form.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>The saved counters of every take of one book, by trigger number (1 for the first take).</summary>
public sealed class BookStateIns : UnitCacheData
{
    public Dictionary<int, BookSkillStateIns> skill = new();
    public Dictionary<string, object?> skillObjs = new();

    public void reloadByValue(int bookId)
    {
        id = bookId;
        skill = new Dictionary<int, BookSkillStateIns>();
        skillObjs = new Dictionary<string, object?>();
    }

    public BookSkillStateIns getSkillInsByNum(int triggerNum)
    {
        if (skill.TryGetValue(triggerNum, out BookSkillStateIns? found))
            return found;
        var made = new BookSkillStateIns();
        made.reloadByValue(triggerNum);
        // Stored before it is returned, so a later call with the same number gets this same object
        // and its count reaches toCacheData.
        skill[triggerNum] = made;
        return made;
    }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        skill = new Dictionary<int, BookSkillStateIns>();
        skillObjs = new Dictionary<string, object?>();
        if (DictionaryConvert.dictionaryValue(parameters, "skill", null) is not { } saved)
            return;
        foreach (KeyValuePair<string, object?> entry in saved)
        {
            int n = ObjectConvert.toInt(entry.Key, 0);
            var state = new BookSkillStateIns();
            state.initialize(entry.Value as Dictionary<string, object?>);
            // The map key decides the number, overriding any id in the entry: key "2" gives id 2
            // in slot 2.
            state.id = n;
            skill[n] = state;
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        skillObjs = new Dictionary<string, object?>();
        // Number keys become culture-independent text, take 2 as "2", which initialize turns back
        // into numbers.
        foreach (KeyValuePair<int, BookSkillStateIns> entry in skill)
            skillObjs[entry.Key.ToString(CultureInfo.InvariantCulture)] = entry.Value.toCacheData();
        cacheData["skill"] = skillObjs;
        return cacheData;
    }
}
