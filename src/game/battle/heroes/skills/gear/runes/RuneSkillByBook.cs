/*
 * Grants the row's books to the hero when the battle starts and shows one text per granted book
 * when a wave starts. startWithUnit hooks both battle events and stop unhooks them. The battle
 * start handler fills _texts, and the wave start handler shows the texts and empties the list.
 * _currentCount blocks a second grant; it is saved after the grant and read back when the battle
 * is reloaded from its record.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Grants the row's books once a battle, at its start, and announces them at the next wave.</summary>
public class RuneSkillByBook : RuneSkill
{
    public const string GrantText = "神通获得{0}";
    public const string NameColor = "#FF6600";

    /// <summary>
    /// 0 until the grant and above 0 after it, which is what battleStartEvent checks.
    /// </summary>
    protected int _currentCount;
    protected List<string> _texts = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _texts = new List<string>();
        if (battleObject == null)
            return;
        battleObject.battleStartEvent += battleStartEvent;
        battleObject.waveStartEvent += waveStartEvent;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
        {
            battleObject.battleStartEvent -= battleStartEvent;
            battleObject.waveStartEvent -= waveStartEvent;
        }
        base.stop(dispose);
    }

    public override void reloadByRecordSuccAction()
    {
        base.reloadByRecordSuccAction();
        _currentCount = savedCounter();
    }

    private void battleStartEvent()
    {
        // Granted once a battle, also when the battle starts again after a revive or from its record.
        if (hero == null || skillConfig == null || _currentCount > 0)
            return;
        foreach (int bookId in skillConfig.BookId)
        {
            BookConfig? book = findBook(bookId);
            // An id without a config is skipped, and the remaining books are still granted.
            if (book == null)
                continue;
            hero.triggerBookByConfig(book, false);
            _texts.Add(
                LocalizedUtils.Format(
                    GrantText,
                    StringConvert.colorString(book.localizedName, NameColor)
                )
            );
        }
        // Counted even when no id led to a book, so a later battle start does not go through the
        // row again.
        _currentCount++;
        saveCounter(_currentCount);
    }

    private void waveStartEvent()
    {
        if (hero == null || _texts.Count == 0)
            return;
        foreach (string text in _texts)
            hero.addTextAnimeContent(text, 0);
        // Emptied after showing, so later waves do not repeat the texts.
        _texts.Clear();
    }

    private BookConfig? findBook(int id) => mainData?.bookConfigRoot?.getConfig(id);
}
