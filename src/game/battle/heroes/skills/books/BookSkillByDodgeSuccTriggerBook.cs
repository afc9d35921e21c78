/*
 * Keeps a pool of book ids that each trigger draws from at random, without putting the drawn id
 * back.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A counted dodge gives one of the level's books, each once before any comes again.</summary>
public class BookSkillByDodgeSuccTriggerBook : BookSkillByDodgeSuccLimitCount
{
    public List<int> _bookIds = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _bookIds = new List<int>();
    }

    public override void triggerEffect()
    {
        // Refilled only once empty: with three ids, three triggers use each once in random order,
        // and the fourth starts a new round.
        if (_bookIds.Count == 0 && bookLevelConfig != null)
            _bookIds.AddRange(bookLevelConfig.BookId);
        if (_bookIds.Count == 0)
            return;
        int index = IntConvert.toCCRandomIndex(_bookIds.Count);
        int id = _bookIds[index];
        // Removed before the lookup, so an id without a config is still spent this round.
        _bookIds.RemoveAt(index);
        if (hero == null || battleObject?.services?.books?.getBookConfig(id) is not BookConfig book)
            return;
        hero.triggerBookByConfig(book, false);
        addGetBookText(book);
    }
}
