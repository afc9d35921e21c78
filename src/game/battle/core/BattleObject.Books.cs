/*
 * Builds the pools of books a run can offer, draws offers from them and keeps the state that a
 * save needs. buildBookPools fills copy counts and sects from the offer rule, and getQualityList
 * plans the qualities of a slot's picks ahead. getSelectBookConfigs reads the next planned
 * quality, puts pinned books in first and fills up from the pools. Drawing an offer leaves the
 * copy counts alone; removeBookCountByTrigger takes the copy out once a book is taken. Unanswered
 * picks stay in openDraws, so that saveBooksBeforeOpenDraws can save the state from before them.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core;

// The run's book offers: three pools with copies left, per-slot quality sequences and pinned books.
public partial class BattleObject
{
    /// <summary>
    /// The pool numbers travel in an offer's sourcePriority, where removeBookCountByTrigger reads
    /// which pool loses the copy. It treats -1 as an unknown pool, so no pool may use that number.
    /// </summary>
    private const int MainPool = 0;
    private const int SecondaryPool = 1;
    private const int XtjPool = 2;

    /// <summary>
    /// Refreshes still usable in this battle, lowest priority number first. refreshBook removes the
    /// one it used.
    /// </summary>
    public List<IBookRefreshData> bookRefreshDatas { get; set; } = new();

    /// <summary>
    /// The ids of bookRefreshDatas. After loadBookStateByRecord this is the record's own list, so a
    /// use has to be removed in place to reach the record.
    /// </summary>
    public List<int> bookRefreshIds { get; set; } = new();

    /// <summary>How many book choice windows opened in this battle.</summary>
    public int selectBookSlotIndex { get; set; }

    /// <summary>
    /// Null until buildBookPools or loadBookStateByRecord sets it.
    /// </summary>
    public IBookGenerateRule? bgrObj { get; set; }

    /// <summary>
    /// The main pool's sects by book type. They decide whether a book that is not a base book of
    /// the type may be offered yet.
    /// </summary>
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjs { get; set; } = new();

    /// <summary>
    /// The secondary pool's sects: the types of p1extractTypes, and main types again with the books
    /// their main sect left out.
    /// </summary>
    public OrderedDictionary<string, BattleBookSectObject> p1bookSectObjs { get; set; } = new();

    /// <summary>
    /// Sects of the xtj pool. buildBookPools feeds it the Health type alone, and that only if the
    /// rule lists Health for neither other pool.
    /// </summary>
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjsByXtj { get; set; } = new();

    /// <summary>Quality, then the ordinal of the non-bz pick of that quality, then book id: pinned copies.</summary>
    public Dictionary<
        int,
        Dictionary<int, Dictionary<int, int>>
    > bookCountsByFixNoBZ { get; set; } = new();

    /// <summary>Quality, then book id: copies still available.</summary>
    public Dictionary<int, Dictionary<int, int>> bookCounts { get; set; } = new();

    /// <summary>
    /// Copies in the secondary pool, by quality and book id. A book the main pool counts at the
    /// build gets no entry here.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>> p1bookCounts { get; set; } = new();

    /// <summary>
    /// Copies in the xtj pool, by quality and book id. It is built without a look at the other
    /// pools, so a book may be counted here as well.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>> bookCountsByXtj { get; set; } = new();

    /// <summary>
    /// Non-bz picks drawn so far, by quality. The value before a pick is that pick's ordinal in
    /// bookCountsByFixNoBZ: after 2 picks of quality 3, the next one looks up ordinal 2.
    /// </summary>
    public Dictionary<int, int> qualityCountsNoBZ { get; set; } = new();

    /// <summary>
    /// Planned qualities by slot, one for each pick.
    /// </summary>
    public OrderedDictionary<string, List<int>> qsBySlot { get; set; } = new();

    /// <summary>
    /// Place of the next unread quality in a slot's sequence; a missing entry reads as 0.
    /// </summary>
    public Dictionary<string, int> qsIndexs { get; set; } = new();

    public int originForture { get; set; }

    public int currentForture { get; set; }

    private int originFortune => bgrObj?.originFortune ?? originForture;

    /// <summary>The fortune the run's book offers play at; 0 without an offer rule that has one.</summary>
    public int fortuneConfigId => bgrObj?.bookSelectFortuneCon?.Id ?? 0;

    private IBattleBooks? books => services?.books;

    /// <summary>
    /// The random draws of this class part come from this one shared source, so an added or
    /// reordered draw changes the results after it.
    /// </summary>
    private static Random random => RandomSync.randomSharedInstance;

    // Picks drawn from their slot's sequence whose offers are still in front of the player.
    private readonly List<BookOfferDraw> openDraws = new();

    /// <summary>Builds the run's offer rule and its three pools; with refreshQualitySlot also the slot sequences.</summary>
    public void initBook(bool refreshQualitySlot, int forture, List<string>? genreTypes)
    {
        if (books == null)
            return;
        // A rebuild during a run passes a callback made from the current rule to keep its fortune.
        // A fresh start, or a run without a rule yet, passes none.
        var parameters = new BookGenerateRuleParameters
        {
            battleMode = battleMode,
            chapterId = actualChapterId,
            battleIndex = chapterData?.battleCount ?? 0,
            attack = hero?.attack ?? 0,
            health = hero?.maxHealth ?? 0,
            genreTypes = genreTypes,
            forture = forture,
            refreshQualitySlot = refreshQualitySlot,
            callback =
                refreshQualitySlot || bgrObj == null
                    ? null
                    : BookGenerateRuleParameters.keepFortuneOf(bgrObj),
        };
        buildBookPools(books.generateRule(parameters), refreshQualitySlot);
    }

    /// <summary>
    /// The offer rule at a run's start. A run taken up again plays on with the rule it began with: drawing a new
    /// one would step the player's pool and fortune sequences on and spend a fortune trigger for every restart,
    /// and give the run another fortune than the one its saved offers were planned at.
    /// </summary>
    private void initRunBook()
    {
        // Draws left over from before would make a save rewind this run's state to theirs.
        openDraws.Clear();
        // The saved rule rebuilds the pools but plans no new slot sequences; loadBookStateByRecord
        // is what puts the saved ones in place.
        if (books != null && takenUpRecord?.recordBookData is { } saved)
            buildBookPools(books.ruleByRecord(saved), false);
        else
            initBook(true, -1, null);
    }

    /// <summary>
    /// Sorts the admitted books into lists by type and turns the lists into counts and sects. The
    /// main pool has to come first, because the secondary pool takes over its left-out books and
    /// skips those it already counts. Without refreshQualitySlot the sequences, read positions and
    /// pins stay as they are.
    /// </summary>
    private void buildBookPools(IBookGenerateRule rule, bool refreshQualitySlot)
    {
        if (books == null)
            return;
        bgrObj = rule;
        var mainInput = new OrderedDictionary<string, List<BookConfig>>();
        var secondaryInput = new OrderedDictionary<string, List<BookConfig>>();
        var xtjInput = new OrderedDictionary<string, List<BookConfig>>();
        foreach (BookConfig book in books.bookConfigs)
        {
            if (!admitted(book))
                continue;
            // A book with several types is listed under each of them, possibly in different pools.
            // A type the rule names for both pools goes to the main one, and Surprise feeds none.
            foreach (string type in book.Type)
            {
                if (type == BookType.Surprise)
                    continue;
                if (rule.p0extractTypes.ContainsKey(type))
                    addInput(mainInput, type, book);
                else if (rule.p1extractTypes.ContainsKey(type))
                    addInput(secondaryInput, type, book);
                else if (type == BookType.Health)
                    addInput(xtjInput, type, book);
            }
        }
        bookCounts = new();
        bookSectObjs = new();
        OrderedDictionary<string, List<BookConfig>> leftOut = initBookCount(
            mainInput,
            rule.p0extractTypes,
            null,
            bookCounts,
            bookSectObjs
        );
        // The type test above keeps main types out of secondaryInput, so this adds lists and
        // overwrites none.
        foreach (KeyValuePair<string, List<BookConfig>> entry in leftOut)
            secondaryInput[entry.Key] = entry.Value;
        p1bookCounts = new();
        p1bookSectObjs = new();
        initBookCount(
            secondaryInput,
            rule.p1extractTypes,
            bookCounts,
            p1bookCounts,
            p1bookSectObjs
        );
        bookCountsByXtj = new();
        bookSectObjsByXtj = new();
        var xtjWeights = new OrderedDictionary<string, float> { [BookType.Health] = 1f };
        initBookCount(xtjInput, xtjWeights, null, bookCountsByXtj, bookSectObjsByXtj);
        if (refreshQualitySlot)
        {
            // Open draws hold positions in the old sequences, so they go with them.
            openDraws.Clear();
            qsIndexs = new();
            qsBySlot = new();
            BookSelectFortuneConfig? fortune = rule.bookSelectFortuneCon;
            getQualityList(BookSlot.Normal, fortune?.NormalCounts);
            getQualityList(BookSlot.GZ, fortune?.GzCounts);
            getQualityList(BookSlot.BZ, fortune?.BzCounts);
            getQualityList(BookSlot.XTJ, fortune?.XtjCounts);
            // Pinning counts places in the finished sequences, so it has to follow the four
            // getQualityList calls.
            bookCountsByFixNoBZ = new();
            foreach (int id in rule.specialBookIds)
                fixBookCountsNoBZ(id);
            qualityCountsNoBZ = new();
        }
        originForture = rule.originFortune;
        currentForture = rule.currentForture;
    }

    private bool admitted(BookConfig book)
    {
        // A book without copies, or from a chapter beyond the current main one, stays out.
        if (book.PutInCount == 0 || books == null || book.ChapterId > books.currentMainChapter)
            return false;
        // PutOutBattleMode names the modes that exclude the book; a mode without a name excludes
        // nothing.
        string modeName = BattleMode.BattleModeTypes.GetValueOrDefault(battleMode) ?? "";
        if (
            modeName.Length > 0
            && book.PutOutBattleMode.Count > 0
            && book.PutOutBattleMode.Contains(modeName)
        )
            return false;
        // Below 1 the book is free to appear in each battle. Otherwise the battle index has to be
        // a multiple: 3 lets it in at 0, 3 and 6.
        return book.AppearByBattle < 1 || books.actualBattleIndex % book.AppearByBattle == 0;
    }

    private static void addInput(
        OrderedDictionary<string, List<BookConfig>> input,
        string type,
        BookConfig book
    )
    {
        if (!input.TryGetValue(type, out List<BookConfig>? list))
            input[type] = list = new List<BookConfig>();
        list.Add(book);
    }

    /// <summary>Fills one pool's sects and copy counts; returns the books each sect left out.</summary>
    public OrderedDictionary<string, List<BookConfig>> initBookCount(
        OrderedDictionary<string, List<BookConfig>> input,
        OrderedDictionary<string, float> weights,
        Dictionary<int, Dictionary<int, int>>? earlier,
        Dictionary<int, Dictionary<int, int>> counts,
        OrderedDictionary<string, BattleBookSectObject> sects
    )
    {
        var leftOut = new OrderedDictionary<string, List<BookConfig>>();
        foreach (KeyValuePair<string, List<BookConfig>> entry in input)
        {
            // A type without a weight counts as 1, as a left-out main type does when
            // p1extractTypes lacks it.
            float weight = weights.TryGetValue(entry.Key, out float w) ? w : 1f;
            var sect = new BattleBookSectObject(entry.Key, entry.Value, weight);
            sects[entry.Key] = sect;
            if (sect.remainConfigs.Count > 0)
                leftOut[entry.Key] = sect.remainConfigs;
            foreach (BookConfig book in sect.configs)
            {
                if (!counts.TryGetValue(book.Quality, out Dictionary<int, int>? table))
                    counts[book.Quality] = table = new Dictionary<int, int>();
                // The earlier pool already counts this book, and a second entry would double its
                // copies. The sect still lists it.
                if (
                    earlier != null
                    && earlier.TryGetValue(book.Quality, out var before)
                    && before.ContainsKey(book.Id)
                )
                    continue;
                // Set, not added: a book listed under two types with PutInCount 3 still has 3
                // copies.
                table[book.Id] = book.PutInCount;
            }
        }
        return leftOut;
    }

    /// <summary>
    /// Spreads a slot's qualities over its picks: each place goes to the quality that has waited longest for its
    /// share, with a little noise and an occasional swap, so equal counts still come in varied orders.
    /// </summary>
    public List<int> getQualityList(string slot, IDictionary<int, int>? qualityCounts)
    {
        var qualities = new List<int>();
        var remaining = new Dictionary<int, int>();
        var last = new Dictionary<int, int>();
        int total = 0;
        if (qualityCounts != null)
            foreach (KeyValuePair<int, int> entry in qualityCounts)
            {
                if (entry.Value < 1)
                    continue;
                qualities.Add(entry.Key);
                remaining[entry.Key] = entry.Value;
                // -1 marks a quality that has no place yet.
                last[entry.Key] = -1;
                total += entry.Value;
            }
        var result = new List<int>(total);
        // Nothing is written to qsBySlot here, so after a fresh build the slot has no sequence and
        // its picks use quality 1.
        if (total == 0)
            return result;
        // No quality has waited yet, so the first place is drawn evenly, whatever the counts.
        int first = qualities[random.Next(qualities.Count)];
        result.Add(first);
        remaining[first] -= 1;
        last[first] = 0;
        var candidates = new List<int>();
        var best = new List<int>();
        for (int i = 1; i < total; i++)
        {
            candidates.Clear();
            foreach (int q in qualities)
                if (remaining[q] >= 1)
                    candidates.Add(q);
            best.Clear();
            double bestScore = double.MinValue;
            foreach (int q in candidates)
            {
                // A quality not placed yet counts as waiting from one place before the start: at i
                // = 3 its gap is 4, while one placed at 0 has 3.
                int gap = last[q] == -1 ? i + 1 : i - last[q];
                double r = 0.8 + 0.4 * random.NextDouble();
                // The gap times the quality's share of the places left, times noise from 0.8 to
                // 1.2. With counts 3 and 1 and the larger placed first, both score 2/3 at i = 1
                // before noise: 1 * 2 / 3 and 2 * 1 / 3.
                double score = gap * (double)remaining[q] / (total - i) * r;
                if (score > bestScore)
                {
                    bestScore = score;
                    best.Clear();
                    best.Add(q);
                }
                else if (score == bestScore)
                {
                    best.Add(q);
                }
            }
            // best has at least one entry, because total - i places are still to be given out and
            // so some quality remains.
            int winner = best.Count == 1 ? best[0] : drawByRemaining(best, remaining);
            // One time in ten the winner gives way to another quality with places left. With a
            // single candidate there is nothing to swap to.
            if (random.NextDouble() < 0.1 && candidates.Count >= 2)
            {
                candidates.Remove(winner);
                winner = candidates[random.Next(candidates.Count)];
            }
            result.Add(winner);
            // Counts down the final winner, after the swap, so that each quality ends with exactly
            // its planned number of places.
            remaining[winner] -= 1;
            last[winner] = i;
        }
        qsBySlot[slot] = result;
        return result;
    }

    /// <summary>
    /// Draws one tied quality with a chance by its remaining count. With 2 and 1 left, pick runs
    /// from 0 to 2: 0 and 1 give the first, 2 the second. The sum has to be above 0, which holds
    /// because candidates have at least 1 left.
    /// </summary>
    private static int drawByRemaining(List<int> tied, Dictionary<int, int> remaining)
    {
        int sum = 0;
        foreach (int q in tied)
            sum += remaining[q];
        int pick = random.Next(sum);
        foreach (int q in tied)
        {
            pick -= remaining[q];
            if (pick < 0)
                return q;
        }
        return tied[^1];
    }

    /// <summary>Pins a special book to a random non-bz pick of its quality.</summary>
    public void fixBookCountsNoBZ(int id)
    {
        // An id of -1, or one without a config, pins nothing.
        if (id == -1 || books?.getBookConfig(id) is not { } book)
            return;
        // Counts this quality's places over the non-bz slots together, because offerPinned numbers
        // the picks across them too.
        int places = 0;
        foreach (KeyValuePair<string, List<int>> entry in qsBySlot)
        {
            if (entry.Key == BookSlot.BZ)
                continue;
            foreach (int q in entry.Value)
                if (q == book.Quality)
                    places++;
        }
        if (places == 0)
            return;
        // With 4 places the ordinal is 0 to 3. It counts picks in the order they are drawn in
        // play, not places in one sequence.
        int ordinal = random.Next(places);
        if (!bookCountsByFixNoBZ.TryGetValue(book.Quality, out var byOrdinal))
            bookCountsByFixNoBZ[book.Quality] = byOrdinal = new();
        if (!byOrdinal.TryGetValue(ordinal, out var byId))
            byOrdinal[ordinal] = byId = new();
        // Two pins can land on the same pick; the same book then gets a higher count.
        byId[id] = byId.GetValueOrDefault(id) + 1;
    }

    /// <summary>The offers of one pick; quality -1 takes the slot's next quality. Never empty.</summary>
    public List<BookObject> getSelectBookConfigs(
        string type,
        int cnt,
        int quality,
        bool refreshBook,
        bool changeQuality,
        IReadOnlySet<int>? ignoreBookIds
    )
    {
        var offers = new List<BookObject>();
        int remain = cnt;
        BookOfferDraw? draw = null;
        if (quality == -1)
        {
            // Keeps what this pick is about to change. The index is null if the slot had no entry,
            // so that a rewind removes the entry instead of storing 0.
            draw = new BookOfferDraw
            {
                slot = type,
                index = qsIndexs.TryGetValue(type, out int read) ? read : null,
            };
            int k = qsIndexs.GetValueOrDefault(type);
            // Past the end of the sequence, or without one, the position stays and quality 1 is
            // used.
            if (qsBySlot.TryGetValue(type, out List<int>? sequence) && k < sequence.Count)
            {
                quality = sequence[k];
                qsIndexs[type] = k + 1;
            }
            else
            {
                quality = 1;
            }
            draw.quality = quality;
            // Pins belong to planned picks. A quality given by the caller, as in a refresh,
            // neither moves the sequence on nor spends a pinned book.
            if (type != BookSlot.BZ)
                remain -= offerPinned(quality, offers, draw);
        }
        if (type != BookSlot.XTJ)
        {
            // remain can be 0 or less when pinned books filled the pick; the call then adds
            // nothing.
            getSelectBookConfigsByBookCounts(
                bookCounts,
                bookSectObjs,
                quality,
                type,
                remain,
                MainPool,
                offers,
                bgrObj?.getExtractTypeList(),
                ignoreBookIds
            );
            int shortfall = cnt - offers.Count;
            if (shortfall > 0)
            {
                // A refresh that kept its quality fills the gap from the ignored ids instead of
                // the secondary pool. With cnt 3, one offer found and two ignored ids, both of
                // those come back. Fewer ids than the gap leave the pick short.
                if (refreshBook && !changeQuality && ignoreBookIds is { Count: > 0 })
                    reofferIgnored(ignoreBookIds, Math.Min(shortfall, ignoreBookIds.Count), offers);
                else
                    getSelectBookConfigsByBookCounts(
                        p1bookCounts,
                        p1bookSectObjs,
                        quality,
                        type,
                        shortfall,
                        SecondaryPool,
                        offers,
                        null,
                        ignoreBookIds
                    );
            }
        }
        else
        {
            // The xtj slot has one pool and no second to fall back on, so it can return fewer
            // offers than cnt.
            getSelectBookConfigsByBookCounts(
                bookCountsByXtj,
                bookSectObjsByXtj,
                quality,
                type,
                remain,
                XtjPool,
                offers,
                null,
                ignoreBookIds
            );
        }
        // The fallback book has to have a config; without one the list stays empty.
        if (offers.Count == 0 && fallbackOffer() is { } fallback)
            offers.Add(fallback);
        if (draw != null)
        {
            // The offers of one pick share one draw, so answering one of them closes the whole
            // pick.
            foreach (BookObject offered in offers)
                offered.draw = draw;
            openDraws.Add(draw);
        }
        return offers;
    }

    // Pinned books of this quality's next non-bz pick; returns how many offers they took.
    private int offerPinned(int quality, List<BookObject> offers, BookOfferDraw draw)
    {
        draw.countsPick = true;
        // Read before the count goes up. Null means that the quality had no count yet, which a
        // rewind turns back into no entry.
        draw.picks = qualityCountsNoBZ.TryGetValue(quality, out int counted) ? counted : null;
        int ordinal = qualityCountsNoBZ.GetValueOrDefault(quality);
        qualityCountsNoBZ[quality] = ordinal + 1;
        if (
            !bookCountsByFixNoBZ.TryGetValue(quality, out var byOrdinal)
            || !byOrdinal.TryGetValue(ordinal, out var byId)
        )
            return 0;
        // The draw keeps the pinned table itself: it leaves bookCountsByFixNoBZ below, and a
        // rewind has to put it back.
        draw.pinned = byId;
        int taken = 0;
        foreach (KeyValuePair<int, int> entry in byId)
        {
            if (books?.getBookConfig(entry.Key) is not { } config)
                continue;
            // Each pinned copy becomes an offer of its own, so taken may reach or pass the size of
            // the pick.
            for (int i = 0; i < entry.Value; i++)
                offers.Add(offer(config, MainPool));
            taken += entry.Value;
        }
        byOrdinal.Remove(ordinal);
        return taken;
    }

    /// <summary>
    /// Draws ids without repeats from a copy, so the caller's set stays as it is. An id without a
    /// config uses up a turn and adds nothing.
    /// </summary>
    private void reofferIgnored(IReadOnlySet<int> ignored, int count, List<BookObject> offers)
    {
        var ids = new List<int>(ignored);
        for (int i = 0; i < count && ids.Count > 0; i++)
        {
            int index = random.Next(ids.Count);
            int id = ids[index];
            ids.RemoveAt(index);
            if (books?.getBookConfig(id) is { } config)
                offers.Add(offer(config, MainPool));
        }
    }

    private BookObject offer(BookConfig config, int priority) =>
        new()
        {
            bookConfig = config,
            bookIns = hero?.ins?.getBookIns(config.Id),
            sourcePriority = priority,
            battleObject = this,
        };

    /// <summary>
    /// Marked as a main pool offer. If that pool has no copy of it, taking the book changes no
    /// count.
    /// </summary>
    private BookObject? fallbackOffer() =>
        books?.getBookConfig(BookSlot.FallbackBookId) is { } config
            ? offer(config, MainPool)
            : null;

    /// <summary>The type a candidate is filed under: the first that is "base" for it or whose sect lets it through.</summary>
    private static string? sectGate(
        BookConfig book,
        OrderedDictionary<string, BattleBookSectObject> sects
    )
    {
        // The order of book.Type decides. A type without a sect in this pool lets the book through
        // only as its base book.
        foreach (string type in book.Type)
        {
            if (BattleBookSectObject.locateOf(book, type) == BattleBookSectObject.BaseLocate)
                return type;
            if (sects.TryGetValue(type, out BattleBookSectObject? sect) && !sect.blocksNonBase)
                return type;
        }
        return null;
    }

    /// <summary>
    /// Gathers the books of one quality with copies left, then draws up to count of them without
    /// repeats. With a type list the types take turns; with null the draw is even over the
    /// candidates. The counts are read, not changed.
    /// </summary>
    public void getSelectBookConfigsByBookCounts(
        Dictionary<int, Dictionary<int, int>> counts,
        OrderedDictionary<string, BattleBookSectObject> sects,
        int quality,
        string slot,
        int count,
        int priority,
        List<BookObject> offers,
        IReadOnlyList<string?>? extractTypeList,
        IReadOnlySet<int>? ignoreBookIds
    )
    {
        if (count < 1 || books == null)
            return;
        var byType = new OrderedDictionary<string, List<BookConfig>>();
        var all = new List<BookConfig>();
        if (counts.TryGetValue(quality, out Dictionary<int, int>? table))
            foreach (KeyValuePair<int, int> entry in table)
            {
                if (entry.Value < 1 || ignoreBookIds?.Contains(entry.Key) == true)
                    continue;
                if (books.getBookConfig(entry.Key) is not { } config)
                    continue;
                // PutOutPoint names the slots where the book may not be offered.
                if (config.PutOutPoint.Count > 0 && config.PutOutPoint.Contains(slot))
                    continue;
                if (sectGate(config, sects) is not { } gate)
                    continue;
                // Filed under its gate type alone, a book sits in one list and cannot be drawn
                // twice in a call.
                addInput(byType, gate, config);
                all.Add(config);
            }
        int added = 0;
        if (extractTypeList == null)
        {
            while (added < count && all.Count > 0)
            {
                int index = random.Next(all.Count);
                offers.Add(offer(all[index], priority));
                all.RemoveAt(index);
                added++;
            }
            return;
        }
        // The cursor runs on from offer to offer. With the list A, B and books for A alone, two
        // offers take A, pass over B and take A again.
        int cursor = 0;
        while (added < count && extractTypeList.Count > 0)
        {
            bool hit = false;
            // At most one turn through the list for an offer; a full turn without a hit means that
            // no listed type has books left.
            for (int look = 0; look < extractTypeList.Count && !hit; look++)
            {
                string? type = extractTypeList[cursor];
                cursor = (cursor + 1) % extractTypeList.Count;
                if (type == null)
                {
                    LogUtils.LogErrorFormat(
                        "getSelectBookConfigsByBookCounts item is null, q: {0}, idx: {1},  extractTypeList: {2}",
                        quality,
                        cursor,
                        JsonParse.SerializeObject(extractTypeList)
                    );
                    // The cursor has already moved on, so a null item costs one look and cannot
                    // stall the search.
                    continue;
                }
                if (
                    !byType.TryGetValue(type, out List<BookConfig>? candidates)
                    || candidates.Count == 0
                )
                    continue;
                int index = random.Next(candidates.Count);
                offers.Add(offer(candidates[index], priority));
                candidates.RemoveAt(index);
                hit = true;
            }
            if (!hit)
                return;
            added++;
        }
    }

    /// <summary>Up to cnt offers among given ids: the main pool first, then the secondary one.</summary>
    public List<BookObject> getSelectBookConfigs(
        List<int> ids,
        int cnt,
        IReadOnlySet<int>? ignoreBookIds
    )
    {
        // These offers carry no draw: they spend no place in a slot sequence, so a save has
        // nothing to rewind for them.
        var offers = new List<BookObject>();
        getSelectBookConfigsByCounts(
            ids,
            bookCounts,
            bookSectObjs,
            cnt,
            MainPool,
            offers,
            ignoreBookIds
        );
        // The secondary pool is asked for the rest alone: with 3 wanted and 1 found, for 2.
        if (offers.Count < cnt)
            getSelectBookConfigsByCounts(
                ids,
                p1bookCounts,
                p1bookSectObjs,
                cnt - offers.Count,
                SecondaryPool,
                offers,
                ignoreBookIds
            );
        if (offers.Count == 0 && fallbackOffer() is { } fallback)
            offers.Add(fallback);
        return offers;
    }

    private void getSelectBookConfigsByCounts(
        List<int> ids,
        Dictionary<int, Dictionary<int, int>> counts,
        OrderedDictionary<string, BattleBookSectObject> sects,
        int count,
        int priority,
        List<BookObject> offers,
        IReadOnlySet<int>? ignoreBookIds
    )
    {
        var candidates = new List<BookConfig>();
        foreach (int id in ids)
        {
            if (ignoreBookIds?.Contains(id) == true || books?.getBookConfig(id) is not { } config)
                continue;
            // An id given twice is one candidate, so it gets no better chance and no second offer.
            if (candidates.Contains(config))
                continue;
            // The book needs a copy left in this pool. Its PutOutPoint is not looked at here, as
            // no slot is involved.
            if (
                !counts.TryGetValue(config.Quality, out var table)
                || table.GetValueOrDefault(id) < 1
            )
                continue;
            if (sectGate(config, sects) == null)
                continue;
            candidates.Add(config);
        }
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            int index = random.Next(candidates.Count);
            offers.Add(offer(candidates[index], priority));
            candidates.RemoveAt(index);
        }
    }

    /// <summary>Up to count books among the ids that the hero does not hold yet; the pools are not consulted.</summary>
    public List<BookObject> getSelectBookConfigsWithoutTrigger(List<int> ids, int count)
    {
        var candidates = new List<BookConfig>();
        foreach (int id in ids)
        {
            if (books?.getBookConfig(id) is not { } config || heldBooks?.ContainsKey(id) == true)
                continue;
            if (!candidates.Contains(config) && passesLooseGate(config))
                candidates.Add(config);
        }
        var offers = new List<BookObject>();
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            int index = random.Next(candidates.Count);
            // The main pool number is set without a look at the counts; if that pool has no copy,
            // taking the book leaves them as they are.
            offers.Add(offer(candidates[index], MainPool));
            candidates.RemoveAt(index);
        }
        if (offers.Count == 0 && fallbackOffer() is { } fallback)
            offers.Add(fallback);
        return offers;
    }

    // As the sect gate, through the first type that lets the book in, but a missing sect lets it in too: only a
    // sect still waiting for its base book holds a type back.
    private bool passesLooseGate(BookConfig book)
    {
        foreach (string type in book.Type)
        {
            if (BattleBookSectObject.locateOf(book, type) == BattleBookSectObject.BaseLocate)
                return true;
            if (
                !bookSectObjs.TryGetValue(type, out BattleBookSectObject? sect)
                || !sect.blocksNonBase
            )
                return true;
        }
        // Reached when the sects hold back each of the book's types, or when it has none.
        return false;
    }

    /// <summary>The books the hero holds in this run, by book id; each knows how often it was taken.</summary>
    private Dictionary<int, BookIns>? heldBooks => hero?.ins?.bookInses;

    /// <summary>The first usable refresh source, or null once all were used in this battle.</summary>
    public IBookRefreshData? getBookRefreshData() =>
        bookRefreshDatas.Count > 0 ? bookRefreshDatas[0] : null;

    public void addSelectBookSlotIndex() => selectBookSlotIndex += 1;

    /// <summary>
    /// True while the slot's sequence has an unread quality: with 5 planned, positions 0 to 4 pass
    /// and 5 does not.
    /// </summary>
    public bool checkCanTriggerNextSlot(string tp) =>
        qsBySlot.TryGetValue(tp, out List<int>? sequence)
        && sequence.Count > 0
        && qsIndexs.GetValueOrDefault(tp) < sequence.Count;

    /// <summary>
    /// Starts over with the refreshes that are unlocked and below their limit, and sets the window
    /// count back to 0.
    /// </summary>
    public void startBookRefresh()
    {
        bookRefreshDatas = new List<IBookRefreshData>();
        bookRefreshIds = new List<int>();
        if (books != null)
            foreach (IBookRefreshData data in books.bookRefreshDatas)
                if (data.isUnlock && !data.reachMaxCount)
                    bookRefreshDatas.Add(data);
        sortRefreshes();
        selectBookSlotIndex = 0;
    }

    public void startBook() => startBookRefresh();

    private void sortRefreshes()
    {
        bookRefreshDatas.Sort((a, b) => a.priority.CompareTo(b.priority));
        // Refilled after the sort, so that both lists have the same order.
        bookRefreshIds.Clear();
        foreach (IBookRefreshData data in bookRefreshDatas)
            bookRefreshIds.Add(data.id);
    }

    /// <summary>Takes a book the hero has just taken out of the pool it came from.</summary>
    public void removeBookCountByTrigger(BookObject obj)
    {
        // Closes the pick first, whether or not a pool has a copy to give up.
        answerBookOffers([obj]);
        BookConfig config = obj.bookConfig;
        switch (obj.sourcePriority)
        {
            case MainPool:
                removeBookCount(config, bookCounts, bookSectObjs);
                break;
            case SecondaryPool:
                removeBookCount(config, p1bookCounts, p1bookSectObjs);
                break;
            case XtjPool:
                removeBookCount(config, bookCountsByXtj, bookSectObjsByXtj);
                break;
            case -1:
                // With the pool unknown, the chain stops at the first pool that gives up a copy,
                // so at most one copy goes.
                _ =
                    removeBookCount(config, bookCounts, bookSectObjs)
                    || removeBookCount(config, p1bookCounts, p1bookSectObjs)
                    || removeBookCount(config, bookCountsByXtj, bookSectObjsByXtj);
                break;
        }
    }

    /// <summary>
    /// Returns false and changes nothing when this pool has no copy of the book.
    /// </summary>
    public static bool removeBookCount(
        BookConfig config,
        Dictionary<int, Dictionary<int, int>> counts,
        OrderedDictionary<string, BattleBookSectObject> sects
    )
    {
        if (!counts.TryGetValue(config.Quality, out var table))
            return false;
        int copies = table.GetValueOrDefault(config.Id);
        if (copies < 1)
            return false;
        if (copies == 1)
            table.Remove(config.Id);
        else
            table[config.Id] = copies - 1;
        // A base book that is taken counts for its sect in this pool, because a sect still waiting
        // for one holds back its other books.
        foreach (string type in config.Type)
            if (
                BattleBookSectObject.locateOf(config, type) == BattleBookSectObject.BaseLocate
                && sects.TryGetValue(type, out BattleBookSectObject? sect)
            )
                sect.baseCount += 1;
        return true;
    }

    /// <summary>Re-rolls an offer with one refresh; the quality may be lifted by the refresh's rule.</summary>
    public (List<BookObject> offers, bool changed) refreshBook(
        IBookRefreshData refreshData,
        string type,
        int quality,
        int cnt,
        IReadOnlySet<int>? ignoreBookIds
    )
    {
        // The rebuild has to come before the draw below, which would otherwise read the old pools.
        if (selectBookSlotIndex == 1)
            rebuildPoolsForFirstRefresh();
        bool changed = false;
        // The first sequence that holds a quality above the offer's gets the one chance of a lift;
        // the break ends the search whether it succeeds or not.
        foreach (KeyValuePair<string, List<int>> entry in qsBySlot)
        {
            var better = new List<int>();
            foreach (int q in entry.Value)
                if (q > quality)
                    better.Add(q);
            if (better.Count == 0)
                continue;
            int lifted = books?.getBookRefreshChangeQuality(refreshData, entry.Value, better) ?? -1;
            if (lifted != -1)
            {
                // The lifted quality trades places with the offer's, so the planned totals stay
                // the same. With 1, 1, 3, 2 and an offer of quality 1 lifted to 3, the sequence
                // becomes 1, 1, 1, 2.
                int at = entry.Value.IndexOf(lifted);
                if (at >= 0)
                {
                    entry.Value[at] = quality;
                    // The draw is found by the old quality, so this has to run before quality
                    // changes. It notes the trade so that a save can undo it together with the
                    // pick.
                    openDraws
                        .FindLast(d => d.slot == type && d.quality == quality)
                        ?.lifts.Add((entry.Value, at, lifted));
                }
                quality = lifted;
                changed = true;
            }
            break;
        }
        List<BookObject> offers = getSelectBookConfigs(
            type,
            cnt,
            quality,
            true,
            changed,
            ignoreBookIds
        );
        // The use is counted with the books service, and the refresh leaves both lists, so it
        // serves once in a battle.
        books?.addBookRefreshCount(refreshData);
        bookRefreshDatas.Remove(refreshData);
        bookRefreshIds.Remove(refreshData.id);
        return (offers, changed);
    }

    // The first window's refresh rebuilds the pools, then takes out again every copy the hero already holds.
    private void rebuildPoolsForFirstRefresh()
    {
        // false keeps the slot sequences, read positions and pins, so picks already made still
        // count.
        initBook(false, -1, null);
        if (heldBooks != null)
            foreach (BookIns held in heldBooks.Values)
            {
                BookConfig config = held.config;
                // The new pools are full again: a book with PutInCount 3 that was taken twice has
                // to end with 1 copy. Removing copies also brings the new sects' baseCount up to
                // date.
                for (int i = 0; i < held.triggerNum; i++)
                    _ =
                        removeBookCount(config, bookCounts, bookSectObjs)
                        || removeBookCount(config, p1bookCounts, p1bookSectObjs);
            }
        loadBookRefreshByRecord();
    }

    /// <summary>The pick of these offers is answered, a book taken or the choice let go: it is spent from now on.</summary>
    public void answerBookOffers(IEnumerable<BookObject> offers)
    {
        // Offers that share a draw may come together; removing it a second time does nothing.
        foreach (BookObject offered in offers)
            if (offered.draw != null)
                openDraws.Remove(offered.draw);
    }

    /// <summary>
    /// Runs a save of the book offer state as it stood before the picks still in front of the player were drawn:
    /// a run closed on an open offer comes back to that pick, its quality and its pinned books, not the next one.
    /// </summary>
    public void saveBooksBeforeOpenDraws(Action save)
    {
        if (openDraws.Count == 0)
        {
            save();
            return;
        }
        // Copies of the present state. The maps themselves are edited in place, so whatever shares
        // them sees the rewound state during the save.
        var indexes = new Dictionary<string, int>(qsIndexs);
        var picks = new Dictionary<int, int>(qualityCountsNoBZ);
        var pinsBack = new List<(Dictionary<int, Dictionary<int, int>> byOrdinal, int ordinal)>();
        var liftsBack = new List<(List<int> sequence, int at, int quality)>();
        // Newest first, so that the oldest draw has the last word. With open draws that read
        // positions 3 and 4, the position goes from 5 to 4 and then to 3.
        for (int i = openDraws.Count - 1; i >= 0; i--)
        {
            BookOfferDraw draw = openDraws[i];
            setOrRemove(qsIndexs, draw.slot, draw.index);
            foreach ((List<int> sequence, int at, int quality) in draw.lifts)
                if (at < sequence.Count)
                {
                    liftsBack.Add((sequence, at, sequence[at]));
                    sequence[at] = quality;
                }
            // A bz pick touched neither the pick count nor the pins.
            if (!draw.countsPick)
                continue;
            setOrRemove(qualityCountsNoBZ, draw.quality, draw.picks);
            // No count at the time of the draw means ordinal 0, as offerPinned read it.
            int ordinal = draw.picks ?? 0;
            // TryAdd leaves an ordinal that is already filled alone, and such a pin is not noted,
            // so the cleanup removes just what was added here.
            if (
                draw.pinned != null
                && bookCountsByFixNoBZ.TryGetValue(draw.quality, out var byOrdinal)
                && byOrdinal.TryAdd(ordinal, draw.pinned)
            )
                pinsBack.Add((byOrdinal, ordinal));
        }
        try
        {
            save();
        }
        finally
        {
            // Runs even if save throws, so play goes on from the present state either way.
            refill(qsIndexs, indexes);
            refill(qualityCountsNoBZ, picks);
            foreach ((Dictionary<int, Dictionary<int, int>> byOrdinal, int ordinal) in pinsBack)
                byOrdinal.Remove(ordinal);
            // Backwards, so that a place changed twice ends on the value noted first, which is the
            // present one.
            for (int i = liftsBack.Count - 1; i >= 0; i--)
                liftsBack[i].sequence[liftsBack[i].at] = liftsBack[i].quality;
        }
    }

    private static void setOrRemove<TKey>(Dictionary<TKey, int> map, TKey key, int? value)
        where TKey : notnull
    {
        if (value is { } set)
            map[key] = set;
        else
            map.Remove(key);
    }

    /// <summary>
    /// Writes into the existing map instead of replacing it, because a record taken up again shares
    /// the same object.
    /// </summary>
    private static void refill<TKey>(Dictionary<TKey, int> map, Dictionary<TKey, int> from)
        where TKey : notnull
    {
        map.Clear();
        foreach (KeyValuePair<TKey, int> entry in from)
            map[entry.Key] = entry.Value;
    }

    /// <summary>With a record, its book part is written again from the rebuilt pools.</summary>
    public void loadBookRefreshByRecord()
    {
        if (recordData?.recordBookData is { } book)
            services?.recordBookStart(book, this);
    }

    /// <summary>Puts the saved offer state of a continued run back in place.</summary>
    private void loadBookStateByRecord(IRecordBookData book)
    {
        // A run without a rule gets an empty one here; the main types are what the record puts
        // into it.
        bgrObj ??= new BookGenerateRuleObject();
        bgrObj.p0extractTypes = book.extractTypes;
        // The containers are taken over, not copied, so later changes in play show in the record
        // too.
        bookSectObjs = book.bookSectObjs;
        p1bookSectObjs = book.p1bookSectObjs;
        bookSectObjsByXtj = book.bookSectObjsByXtj;
        bookCountsByFixNoBZ = book.bookCountsByFixNoBZ;
        bookCounts = book.bookCounts;
        p1bookCounts = book.p1bookCounts;
        qualityCountsNoBZ = book.qualityCountsNoBZ;
        bookCountsByXtj = book.bookCountsByXtj;
        qsBySlot = book.qsBySlot;
        qsIndexs = book.qsIndexs;
        // An id the books service does not know yields no refresh, but stays in the id list.
        bookRefreshDatas = new List<IBookRefreshData>();
        if (books != null)
            foreach (int id in book.bookRefreshIds)
                if (books.getBookRefreshData(id) is { } data)
                    bookRefreshDatas.Add(data);
        bookRefreshDatas.Sort((a, b) => a.priority.CompareTo(b.priority));
        // The ids stay the record's own list, as the other containers do, so a refresh used from now on is
        // gone from the next save too.
        bookRefreshIds = book.bookRefreshIds;
        selectBookSlotIndex = book.selectBookSlotIndex;
        originForture = book.originForture;
        currentForture = book.currentForture;
    }
}
