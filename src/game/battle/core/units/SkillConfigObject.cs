/*
 * Turns a rule's lists of skill names into hashes once, so that SkillManager can compare them with
 * each skill's nameHashCode without handling text. Names must match the skill's class name, since
 * that is what Skill.initialize hashes.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>How a skill class meets others: the name hashes of the skills it stops, pauses, or is kept out by.</summary>
public sealed class SkillConfigObject
{
    public readonly int[]? canInterrupt;
    public readonly int[]? canPause;
    public readonly int[]? canPreventBy;
    /// <summary>
    /// The manager tests these flags before it reads the arrays, which are null when a list is
    /// missing or empty.
    /// </summary>
    public readonly bool canInterruptExist;
    public readonly bool canPauseExist;
    /// <summary>
    /// Guards a check made before a skill starts: one listed skill already present keeps it out.
    /// </summary>
    public readonly bool canPreventByExist;

    public SkillConfigObject(Dictionary<string, object?>? parameters)
    {
        canInterrupt = getList(DictionaryConvert.listValue(parameters, "canInterrupt", null));
        canPause = getList(DictionaryConvert.listValue(parameters, "canPause", null));
        canPreventBy = getList(DictionaryConvert.listValue(parameters, "canPreventBy", null));
        canInterruptExist = canInterrupt is { Length: > 0 };
        canPauseExist = canPause is { Length: > 0 };
        canPreventByExist = canPreventBy is { Length: > 0 };
    }

    private static int[]? getList(List<object?>? names)
    {
        if (names == null || names.Count == 0)
            return null;
        int[] codes = new int[names.Count];
        for (int i = 0; i < names.Count; i++)
            codes[i] = Skill.hashName(ObjectConvert.toString(names[i], ""));
        return codes;
    }
}
