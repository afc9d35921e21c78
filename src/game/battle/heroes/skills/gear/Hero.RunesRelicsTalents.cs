/*
 * Brings the player's runes, relics and talents into battle from the data roots of mainData and
 * takes them out again. Each start method fills a collection that its stop method walks, so a
 * start should follow the stop of an earlier run: starting resets the collection without undoing
 * effects. Runes write keyed attack and health shares and start skills by tag, while relics, relic
 * suits and talents each get an instance object that adds and stops its own skills. A missing data
 * root leaves the collections empty.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Records;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Talents;

namespace Zenthra.Battle.Heroes;

// The player's runes, relics and talents taken up for one battle: property shares and skills tracked by tag.
public partial class Hero
{
    public const string RunePropertyKey = "RunePropertyValue";

    public event Action<RuneIns>? addRuneEvent;
    public event Action<RuneIns>? removeRuneEvent;

    public List<RuneIns> runeInsList { get; set; } = new();
    public Dictionary<int, RelicIns> relicInses { get; set; } = new();
    public Dictionary<int, RelicSuitIns> relicSuitInses { get; set; } = new();
    public Dictionary<int, TalentIns> talentInses { get; set; } = new();

    // Runes

    public HashSet<string> getRuneSkillTags(int category) => getSkillTags(RuneTagKey, category);

    public void startRune()
    {
        runeInsList.Clear();
        if (mainData?.runeDataRoot is not { } root)
            return;
        foreach (RuneIns rune in root.suits.Values)
            addRuneInstance(rune);
    }

    public void addRuneInstance(RuneIns rune)
    {
        runeInsList.Add(rune);
        addRuneEvent?.Invoke(rune);
        triggerRuneSkill(rune);
        (double attackValue, double healthValue) = rune.getPropertyValue();
        // The share is stored under a key of this rune's own, so runes add up side by side and
        // removeRuneInstance can take back exactly this one.
        setPropertyValue("attack", runePropertyKey(rune), attackValue, false, 0);
        setPropertyValue("health", runePropertyKey(rune), healthValue, false, 0);
    }

    public void triggerRuneSkill(RuneIns? rune)
    {
        if (rune == null)
            return;
        // This set is the live record for the category: tags added below are what removeRuneSkill
        // later reads, and they make a repeated call start only rows not yet running.
        HashSet<string> tags = getRuneSkillTags(rune.config.category);
        foreach (RuneSkillConfig row in rune.config.skills)
        {
            // A row opens at its own quality and stays open above it: a row of quality 3 is
            // skipped for a rune of quality 2 and taken at 3 or 4.
            if (rune.quality < row.quality)
                continue;
            string tag = "RuneSkill" + IdText.of(row.id);
            if (tags.Contains(tag))
                continue;
            var ps = DataUtils.Instance.popDict();
            ps["runeIns"] = rune;
            ps["skillConfig"] = row;
            // A row without a className falls back to its tag as the class name; the tag
            // identifies the running skill in either case.
            triggerSkillInterval(
                string.IsNullOrEmpty(row.className) ? tag : row.className,
                tag,
                false,
                ps,
                false
            );
            tags.Add(tag);
        }
    }

    public void removeRuneSkill(RuneIns rune)
    {
        // Tags are kept by category, not by rune, so this ends every skill recorded under the
        // rune's category. Clearing the set afterwards lets triggerRuneSkill start those rows
        // again.
        HashSet<string> tags = getRuneSkillTags(rune.config.category);
        removeSkillsByTags(tags, false);
        tags.Clear();
    }

    public void removeRuneInstance(RuneIns rune)
    {
        removeRuneSkill(rune);
        removeProperty("attack", runePropertyKey(rune), 0);
        removeProperty("health", runePropertyKey(rune), 0);
        removeRuneEvent?.Invoke(rune);
        runeInsList.Remove(rune);
    }

    public void stopRune()
    {
        // Walks a copy, because removeRuneInstance takes the rune out of runeInsList and changing
        // a list during its own foreach throws.
        foreach (RuneIns rune in runeInsList.ToArray())
            removeRuneInstance(rune);
        runeInsList.Clear();
    }

    private static string runePropertyKey(RuneIns rune) => RunePropertyKey + IdText.of(rune.id);

    // Relics

    public void startRelic()
    {
        relicInses = new Dictionary<int, RelicIns>();
        relicSuitInses = new Dictionary<int, RelicSuitIns>();
        if (mainData?.relicDataRoot is not { } root)
            return;
        foreach (RelicData relic in root.dataList)
            triggerRelic(relic);
        // Suits start after the single relics, and stopRelic ends them in the reverse order.
        foreach (RelicSuitData suit in root.suits.Values)
            triggerRelicSuit(suit);
    }

    public void triggerRelic(RelicData relic)
    {
        // Locked relics are skipped, and one already listed by id is not started twice, so a
        // repeated call does not double its skills.
        if (!relic.isUnlock || relicInses.ContainsKey(relic.id))
            return;
        var ins = new RelicIns(this, relic);
        ins.addSkill();
        relicInses[relic.id] = ins;
    }

    public void triggerRelicSuit(RelicSuitData suit)
    {
        if (!suit.isUnlock || relicSuitInses.ContainsKey(suit.id))
            return;
        var ins = new RelicSuitIns(this, suit);
        ins.addSkill();
        relicSuitInses[suit.id] = ins;
    }

    public void stopRelic()
    {
        foreach (RelicSuitIns ins in relicSuitInses.Values)
            ins.stop();
        foreach (RelicIns ins in relicInses.Values)
            ins.stop();
        relicSuitInses.Clear();
        relicInses.Clear();
    }

    // Talents

    public void startTalent()
    {
        talentInses = new Dictionary<int, TalentIns>();
        if (mainData?.talentDataRoot is not { } root)
            return;
        foreach (TalentData talent in root.dataList)
            triggerTalent(talent);
    }

    public void triggerTalent(TalentData talent)
    {
        // Level 0 or below brings nothing into battle; a talent of level 1 starts once.
        if (talent.level <= 0 || talentInses.ContainsKey(talent.id))
            return;
        var ins = new TalentIns(this, talent);
        ins.addSkill();
        talentInses[talent.id] = ins;
    }

    public void stopTalent()
    {
        foreach (TalentIns ins in talentInses.Values)
            ins.stop();
        talentInses.Clear();
    }
}
