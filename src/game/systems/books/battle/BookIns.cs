using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;

namespace Zenthra.Systems.Books;

/// <summary>
/// A book the hero took in this battle: each take raises it one level and starts that level's skill on the hero,
/// under a tag that begins with the book's own.
/// </summary>
public sealed class BookIns
{
    public BookConfig config;
    public Hero? hero;
    public int index;
    public string tag;
    public int triggerNum;

    /// <summary>The level of each copy of the book; the last is the copy being raised.</summary>
    public List<int> displayLevels = new();

    /// <summary>Raised before a counted level text is formatted, so running skills can report their number.</summary>
    public event Action<BookInsReloadDescObject>? reloadDescAction;

    public BookIns(Hero? hero, BookConfig config, int index)
    {
        this.hero = hero;
        this.config = config;
        this.index = index;
        tag =
            "BookSkill"
            + config.Id.ToString(CultureInfo.InvariantCulture)
            + "_"
            + index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The 0-based level the next take reaches, and whether it starts a new copy.</summary>
    public (int level, bool newCopy) getNextLevel()
    {
        if (displayLevels.Count == 0)
            return (0, true);
        int last = displayLevels[^1];
        return last < config.Level.Count ? (last, false) : (0, true);
    }

    public int getCurrLevel() =>
        displayLevels.Count == 0 ? 0 : Math.Min(displayLevels[^1], config.Level.Count);

    /// <summary>Takes the book once more; the skills of earlier levels keep running.</summary>
    public void addSkill(BookStateIns stateIns)
    {
        (int level, bool newCopy) = getNextLevel();
        if (newCopy)
            displayLevels.Add(level + 1);
        else
            displayLevels[^1] = level + 1;
        if (level < config.Level.Count && hero != null)
        {
            BookLevelConfig lc = config.Level[level];
            Dictionary<string, object?> ps = DataUtils.Instance.popDict();
            ps["bookIns"] = this;
            ps["bookSkillIns"] = stateIns.getSkillInsByNum(triggerNum + 1);
            ps["bookConfig"] = config;
            ps["bookLevelConfig"] = lc;
            hero.triggerSkillInterval(
                lc.className,
                tag + "_" + triggerNum.ToString(CultureInfo.InvariantCulture),
                false,
                ps,
                false
            );
        }
        triggerNum += 1;
    }

    /// <summary>The live number of the level's counted text, as the running skills report it.</summary>
    public int reloadDesc()
    {
        var o = new BookInsReloadDescObject();
        reloadDescAction?.Invoke(o);
        return o.count;
    }

    /// <summary>Removes every skill of this book, and none of a book whose tag merely starts alike.</summary>
    public void stop(bool dispose) => hero?.removeSkillByPrefix(tag + "_", dispose);
}
