/*
 * Holds the movement, warning and attack settings of one stage, filled from a loosely typed
 * parameter tree by initializeByParameters. A missing key falls back to the default passed with
 * it. The attack names go through attackLists, which turns a flat or a nested list into one shape,
 * a list of name lists. getAttack then picks one of those lists by battle index, so its callers
 * need not know which shape the data had.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a foe walks up to its target at one stage, and which attacks it picks on arrival.</summary>
public sealed class FoeMoveConfig : NSObject
{
    public float range { get; private set; }
    public float attackRange { get; private set; }
    public float speed { get; private set; }
    public float dashSpeed { get; private set; }
    public bool moveIgnoreTarget { get; private set; }

    /// <summary>Attack names to pick from, one list per battle index.</summary>
    public List<List<string>> attack { get; private set; } =
    [
        ["attack"],
    ];

    public float extraDelay { get; private set; }
    public string? extraAttack { get; private set; }
    public bool followScreen { get; private set; }
    public float damageWidth { get; private set; }
    public float escapeTime { get; private set; }
    public float hiddenTime { get; private set; }
    public List<float> distance { get; private set; } = new();
    public string? type { get; private set; }
    public float warningTime { get; private set; }
    public bool warning { get; private set; }
    public bool warningAppear { get; private set; }
    public float animTimeScale { get; private set; } = 1f;
    public float jumpTime { get; private set; }
    public bool forceRun { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        range = DictionaryConvert.floatValue(p, "range", 0f);
        // Falls back to the range just read, so range must be assigned first; with range 120 and
        // no attackRange, both are 120.
        attackRange = DictionaryConvert.floatValue(p, "attackRange", range);
        speed = DictionaryConvert.floatValue(p, "speed", 0f);
        dashSpeed = DictionaryConvert.floatValue(p, "dashSpeed", 0f);
        moveIgnoreTarget = DictionaryConvert.boolValue(p, "moveIgnoreTarget", false);
        attack = attackLists(DictionaryConvert.listValue(p, "attack", null));
        extraDelay = DictionaryConvert.floatValue(p, "extraDelay", 0f);
        extraAttack = DictionaryConvert.stringValue(p, "extraAttack", null);
        followScreen = DictionaryConvert.boolValue(p, "followScreen", false);
        damageWidth = DictionaryConvert.floatValue(p, "damageWidth", 0f);
        escapeTime = DictionaryConvert.floatValue(p, "escapeTime", 0f);
        hiddenTime = DictionaryConvert.floatValue(p, "hiddenTime", 0f);
        distance = DictionaryConvert.floatListValue(p, "distance");
        type = DictionaryConvert.stringValue(p, "type", null);
        warningTime = DictionaryConvert.floatValue(p, "warningTime", 0f);
        warning = DictionaryConvert.boolValue(p, "warning", false);
        warningAppear = DictionaryConvert.boolValue(p, "warningAppear", false);
        animTimeScale = DictionaryConvert.floatValue(p, "animTimeScale", 1f);
        jumpTime = DictionaryConvert.floatValue(p, "jumpTime", 0f);
        forceRun = DictionaryConvert.boolValue(p, "forceRun", false);
    }

    /// <summary>The names for a battle index counted from 1; the lists repeat in turn.</summary>
    public List<string>? getAttack(int index)
    {
        // An empty list would make the remainder below divide by zero; attackLists itself yields
        // at least one list.
        if (attack.Count == 0)
            return null;
        // With three lists, index 1 gives 0, index 4 wraps to 0, and index 0 gives -1 % 3 = -1,
        // which the next line shifts to 2, the last list.
        int i = (index - 1) % attack.Count;
        return attack[i < 0 ? i + attack.Count : i];
    }

    // One list of names, or a list of lists; anything else, or nothing, is the single list ["attack"].
    private static List<List<string>> attackLists(List<object?>? value)
    {
        if (value == null || value.Count == 0)
            return
            [
                ["attack"],
            ];
        var lists = new List<List<string>>();
        // Only the first element decides the shape: ["a", "b"] becomes one list of two names,
        // [["a"], ["b"]] becomes two lists.
        if (value[0] is List<object?>)
        {
            // An inner value that is not a list becomes an empty list instead of being skipped,
            // which keeps later lists at their battle index.
            foreach (object? inner in value)
                lists.Add(texts(inner as List<object?>));
            return lists;
        }
        lists.Add(texts(value));
        return lists;
    }

    private static List<string> texts(List<object?>? values)
    {
        var names = new List<string>();
        if (values == null)
            return names;
        foreach (object? value in values)
        {
            // Values that convert to null are dropped, so the result can be shorter than the input
            // or even empty, and getAttack can return an empty list.
            string? name = ObjectConvert.toString(value, null);
            if (name != null)
                names.Add(name);
        }
        return names;
    }
}
