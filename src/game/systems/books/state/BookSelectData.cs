/*
 * Turns a select row into the rule for one offer of books: which genres go into the two extract
 * tables at which weights, and which fortune row applies. generateRule deals the genres first; the
 * fortune steps follow only when the quality slot is refreshed, each taking the result of the one
 * before. The draws use up state kept here (the sequence index, the band sequences and the bags),
 * so a call changes what the next one gives. toCacheData writes that state under short keys and
 * reloadDataByData reads the same keys back, so the two must change together.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>
/// Where one select row stands from battle to battle: its pool sequence, the genre that last had the full
/// share, the fortune sequence of each attack band, and the bags of fortune variants and genres.
/// </summary>
public sealed class BookSelectData : ConfigRowData<BookSelectConfig>
{
    public const int DefaultMinFortune = 1;
    public const int DefaultMaxFortune = 8;

    /// <summary>
    /// Grows without limit on a Sequence row, where it is wrapped on use; on a SequenceAndRandom
    /// row it stops at the sequence's length, which is what switches the row to its random pool.
    /// </summary>
    public int seqIndex { get; set; }
    /// <summary>
    /// Set by share, from sequence deals as well as random ones, and read by dealRandom; null until
    /// a genre has had the full share.
    /// </summary>
    public string? lastGenreBookType { get; set; }
    /// <summary>
    /// Keyed by property and band index; the values are the saved form of a sequence, not live
    /// objects.
    /// </summary>
    public Dictionary<string, Dictionary<string, object?>> seqs { get; private set; } = new();
    /// <summary>
    /// Variant keys still to be drawn by fortuneRow, which refills the list when it is empty.
    /// </summary>
    public List<int> selectFortuneMultiply { get; private set; } = new();
    /// <summary>
    /// Genres the random pool has still to deal. It is saved, so a round of genres can stretch over
    /// several battles.
    /// </summary>
    public List<string> gList { get; private set; } = new();

    /// <summary>Kept as it was saved; nothing reads it.</summary>
    public List<string> pList { get; private set; } = new();

    /// <summary>Fills the rule from this row and advances the row's state and the root's triggers.</summary>
    public void generateRule(
        BookGenerateRuleObject rule,
        BookGenerateRuleParameters p,
        BookDataRoot root
    )
    {
        // Runs before the quality slot check, so the pool sequence moves on even when the fortune
        // is left alone.
        choosePools(rule, p);
        // The rule gets a list of its own, so adding to it or removing from it leaves the config's
        // list as it was.
        rule.qualityPriorityList = new List<BookSelectQualityPriorityConfig>(
            config.QualityPriority
        );
        // Leaving here keeps the fortune fields the rule came with and uses up no sequence step
        // and no trigger.
        if (!p.refreshQualitySlot)
            return;
        int fortune = sequenceFortune(p.attack);
        rule.originFortune = fortune;
        // A trigger can only raise the result: a sequence fortune of 6 under a chapter maximum of
        // 5 is clamped to 5 by the trigger, and the maximum of the two keeps 6. The trigger's use
        // is spent all the same.
        if (p.battleMode == 0)
            fortune = System.Math.Max(fortune, triggerFortune(rule, p, root, fortune));
        // Comes after the triggers, so the raised fortune is the one looked up. It applies in
        // every battle mode, and its target is not clamped to the chapter's bounds.
        fortune = replaceAfterFailures(rule, p, root, fortune);
        rule.bookSelectFortuneCon = fortuneRow(root, fortune);
        rule.currentForture = fortune;
    }

    /// <summary>
    /// At most one of the two pools gets set. The sequence index moves before the caller's genres
    /// are looked at, so a battle with picked genres still uses up its place in the sequence. With
    /// no picked genres and no pool, both extract tables stay as they came.
    /// </summary>
    private void choosePools(BookGenerateRuleObject rule, BookGenerateRuleParameters p)
    {
        BookSelectPoolConfig? sequencePool = null;
        BookSelectPoolConfig? randomPool = null;
        int length = config.SelectPoolSequence.Count;
        switch (config.SelectPoolType)
        {
            case BookSelectPoolType.Sequence:
                // Wraps around: with 3 entries, index 4 reads entry 1. An empty sequence gives no
                // pool, and the check also avoids a division by zero.
                if (length > 0)
                    sequencePool = config.SelectPoolSequence[seqIndex % length];
                seqIndex += 1;
                break;
            case BookSelectPoolType.SequenceAndRandom:
                // With 2 entries, the first two calls take entries 0 and 1, and later ones use the
                // row's own pool.
                if (seqIndex < length)
                {
                    sequencePool = config.SelectPoolSequence[seqIndex];
                    seqIndex += 1;
                }
                else
                {
                    randomPool = config.Pool;
                }
                break;
            case BookSelectPoolType.Random:
                randomPool = config.Pool;
                break;
        }
        // The caller's genres win over both pools. They are written directly and not through
        // share, so lastGenreBookType stays as it was.
        if (p.genreTypes is { Count: > 0 } picked)
        {
            foreach (string genre in picked)
                rule.p0extractTypes[genre] = BookGenerateRuleObject.FullShare;
            foreach (string genre in BookType.GenrePool)
                if (!rule.p0extractTypes.ContainsKey(genre))
                    rule.p1extractTypes[genre] = BookGenerateRuleObject.FullShare;
        }
        else if (sequencePool != null)
        {
            dealSequence(rule, sequencePool.GenrePool);
        }
        else if (randomPool != null)
        {
            dealRandom(rule, randomPool);
        }
    }

    private void dealSequence(BookGenerateRuleObject rule, BookSelectOnePoolConfig? pool)
    {
        if (pool != null && pool.Rate.Count > 0)
        {
            // Rates go by position and wrap around when they are fewer than the genres: rates 1
            // and 0.5 over three genres give 1, 0.5 and 1.
            for (int i = 0; i < pool.List.Count; i++)
                share(rule, pool.List[i], pool.Rate[i % pool.Rate.Count]);
        }
        foreach (string genre in BookType.GenrePool)
            if (!rule.p0extractTypes.ContainsKey(genre))
                rule.p1extractTypes[genre] = BookGenerateRuleObject.FullShare;
    }

    /// <summary>
    /// Gives the genre that last had the full share the smallest rate, then fills the remaining
    /// places with random genres and random rates. With a count of 3, rates 0.5, 1 and 0.2, and a
    /// last genre A, A gets 0.2 and two genres from the bag get 0.5 and 1 in either order.
    /// </summary>
    private void dealRandom(BookGenerateRuleObject rule, BookSelectPoolConfig pool)
    {
        IList<string> genres = pool.GenrePool?.List ?? (IList<string>)new List<string>();
        IList<float> rateList = pool.GenrePool?.Rate ?? (IList<float>)new List<float>();
        // A saved bag can name genres that this pool does not list; they go before the draw, and
        // the rest of the round is kept.
        if (gList.Count > 0)
            gList.RemoveAll(genre => !genres.Contains(genre));
        if (gList.Count == 0)
            gList.AddRange(genres);
        // Drawing removes entries, so it works on a copy and the config's rates stay whole.
        // Sorting puts the smallest rate first for the last genre.
        var rates = new List<float>(rateList);
        rates.Sort();
        int n = pool.GenreCount;
        if (lastGenreBookType != null)
        {
            string last = lastGenreBookType;
            // Out of the bag, so that a draw below does not pick it again and overwrite its small
            // weight.
            gList.Remove(last);
            float smallest = rates.Count > 0 ? rates[0] : 0f;
            if (rates.Count > 0)
                rates.RemoveAt(0);
            // Written directly, since going through share could mark the genre as the last full
            // one again. It takes one of the places to fill.
            rule.p0extractTypes[last] = smallest;
            n -= 1;
        }
        for (int i = 0; i < n; i++)
        {
            // A refill in the middle of a deal leaves out genres that already have a weight, so
            // they are not dealt twice. When the pool has fewer genres than places, the bag stays
            // empty.
            if (gList.Count == 0)
                foreach (string genre in genres)
                    if (!rule.p0extractTypes.ContainsKey(genre))
                        gList.Add(genre);
            // With more places than rates, the full set starts again: 2 rates over 3 places give
            // the third a fresh draw from both.
            if (rates.Count == 0)
                rates.AddRange(rateList);
            string? drawn = ListConvert.getRandomOneByRemove(gList);
            // The place is given up before a rate is drawn, so no rate is lost on it.
            if (drawn == null)
                continue;
            share(rule, drawn, ListConvert.getRandomOneByRemove(rates));
        }
        // Only this pool's own genres get the second table here, whereas a sequence deal offers
        // all of BookType.GenrePool.
        foreach (string genre in genres)
            if (!rule.p0extractTypes.ContainsKey(genre))
                rule.p1extractTypes[genre] = BookGenerateRuleObject.FullShare;
    }

    /// <summary>
    /// The comparison is exact, so a weight just below the full share does not count. When several
    /// genres of one deal get the full share, the one dealt last is remembered.
    /// </summary>
    private void share(BookGenerateRuleObject rule, string genre, float weight)
    {
        rule.p0extractTypes[genre] = weight;
        if (weight == BookGenerateRuleObject.FullShare)
            lastGenreBookType = genre;
    }

    /// <summary>The next fortune of the hero's attack band; each band keeps its own sequence.</summary>
    private int sequenceFortune(double attack)
    {
        var (band, index, property) = config.SelectFortune.getSequenceConfig(0, attack, 0);
        // A property x with index 2 gives the key x_2. The invariant culture keeps the key the
        // same whatever the device's language, which matters because it is saved.
        string key = property + "_" + index.ToString(CultureInfo.InvariantCulture);
        var sequence = new SimpleSequenceData();
        SimpleSequenceConfig sequenceConfig = band.Sequence ?? new SimpleSequenceConfig();
        // The sequence object lives for this call only: it is rebuilt from its saved form, or
        // started from the config when the band has none yet.
        if (seqs.TryGetValue(key, out Dictionary<string, object?>? saved))
            sequence.reloadByData(saved, sequenceConfig);
        else
            sequence.reloadByConfig(sequenceConfig);
        int fortune = sequence.getCurrentId(0);
        // Stored after the read, so that any step the read took is kept for the next call.
        seqs[key] = sequence.toCacheData();
        return fortune;
    }

    /// <summary>The first trigger that applies, in the order keep, chapter entry, absence, purchase.</summary>
    private static int triggerFortune(
        BookGenerateRuleObject rule,
        BookGenerateRuleParameters p,
        BookDataRoot root,
        int fortune
    )
    {
        BasicSetChapterConfig? bounds = p.basicSetChapterCon;
        int min = bounds?.MinSelectFortune ?? DefaultMinFortune;
        int max = bounds?.MaxSelectFortune ?? DefaultMaxFortune;
        // With the default bounds, fortune 7 plus a step of 3 becomes 8.
        int clamp(int v) =>
            v < min ? min
            : v > max ? max
            : v;
        // The first match returns, so a battle spends at most one trigger and the others keep
        // their uses. This one sets a fixed target; the others add to the sequence fortune.
        if (root.keepData.checkTrigger(p.registerDay, p.maxPassChapter))
        {
            root.keepData.removeCount();
            return clamp(root.keepData.config.TargetForture);
        }
        if (root.enterChapterData.checkTrigger(p.chapterId))
        {
            root.enterChapterData.removeCount(p.chapterId);
            return clamp(fortune + root.enterChapterData.config.Forture);
        }
        if (root.loginByIntervalData.checkTrigger())
        {
            root.loginByIntervalData.removeCount();
            return clamp(fortune + root.loginByIntervalData.config.Forture);
        }
        if (root.paidData.checkTrigger())
        {
            // Read before removeCount, which sets the step to 0 when the last raised battle is
            // used.
            int raised = clamp(fortune + root.paidData.forture);
            root.paidData.removeCount();
            var specials = root.paidData.config.SpecialBookIds;
            if (specials.Count > 0)
                rule.specialBookIds.Add(ListConvert.getRandomOne(specials, false));
            return raised;
        }
        return fortune;
    }

    private static int replaceAfterFailures(
        BookGenerateRuleObject rule,
        BookGenerateRuleParameters p,
        BookDataRoot root,
        int fortune
    )
    {
        // Replaces only when the fortune has a row, that row covers failures, and the player has
        // failed at least once at this very fortune. The target is not looked up again, so
        // replacements do not chain.
        if (
            !root.config.ReplaceSelectFortune.TryGetValue(
                fortune,
                out BookReplaceSelectFortuneConfig? replace
            )
            || !replace.types.Contains(BookReplaceSelectFortuneConfig.Fail)
            || p.failCountsByForture == null
            || p.failCountsByForture.GetValueOrDefault(fortune, 0) < 1
        )
            return fortune;
        // The purchase trigger may already have added one of these ids, so duplicates are skipped.
        foreach (int id in replace.SpecialBookIds)
            if (!rule.specialBookIds.Contains(id))
                rule.specialBookIds.Add(id);
        return replace.TargetId;
    }

    /// <summary>The fortune's row, or one of its variants drawn from a bag, carrying the fortune as its id.</summary>
    private BookSelectFortuneConfig? fortuneRow(BookDataRoot root, int fortune)
    {
        if (!root.config.SelectFortune.TryGetValue(fortune, out BookSelectFortuneConfig? row))
            return null;
        if (row.Multiple.Count == 0)
            return row;
        // The bag belongs to the select row, whichever fortune its battles play at: the keys another fortune's
        // variants left in it may name none of this fortune's, and drawing one would leave the battle without its
        // quality plan.
        selectFortuneMultiply.RemoveAll(key => !row.Multiple.ContainsKey(key));
        // Keys leave the bag as they are drawn, so at an unchanged fortune each variant comes up
        // once before any repeats.
        if (selectFortuneMultiply.Count == 0)
            selectFortuneMultiply.AddRange(row.Multiple.Keys);
        int key = ListConvert.getRandomOneByRemove(selectFortuneMultiply);
        if (!row.Multiple.TryGetValue(key, out BookSelectFortuneConfig? variant))
            return null;
        // Whoever reads the row finds the fortune being played in its id, not the variant's key.
        variant.Id = fortune;
        return variant;
    }

    /// <summary>
    /// Empty bags are enough to start with, because dealRandom and fortuneRow fill them on first
    /// use.
    /// </summary>
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        seqIndex = 0;
        lastGenreBookType = null;
        seqs = new();
        selectFortuneMultiply = new();
        gList = new();
        pList = new();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        seqIndex = DictionaryConvert.intValue(parameters, "si", 0);
        lastGenreBookType = DictionaryConvert.stringValue(parameters, "lastGenre", null);
        seqs = new();
        // An entry that is not a dictionary is skipped, and its band then starts again from the
        // config.
        if (DictionaryConvert.dictionaryValue(parameters, "seqs", null) is { } saved)
            foreach (var entry in saved)
                if (entry.Value is Dictionary<string, object?> one)
                    seqs[entry.Key] = one;
        selectFortuneMultiply = DictionaryConvert.intListValue(parameters, "selectMulList");
        gList = texts(parameters, "gList");
        pList = texts(parameters, "pList");
    }

    /// <summary>
    /// Leaves out null entries, so the lists built from it hold real strings only.
    /// </summary>
    private static List<string> texts(Dictionary<string, object?>? parameters, string key)
    {
        var list = new List<string>();
        foreach (string? text in DictionaryConvert.stringListValue(parameters, key))
            if (text != null)
                list.Add(text);
        return list;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "si", seqIndex, 0);
        DictionaryConvert.setString(cacheData, "lastGenre", lastGenreBookType, null);
        // Copied entry by entry because a dictionary of dictionaries cannot be passed as one with
        // object values.
        var savedSeqs = new Dictionary<string, object?>(seqs.Count);
        foreach (var entry in seqs)
            savedSeqs[entry.Key] = entry.Value;
        DictionaryConvert.setDict(cacheData, "seqs", savedSeqs);
        DictionaryConvert.setList(cacheData, "selectMulList", selectFortuneMultiply);
        DictionaryConvert.setList(cacheData, "gList", gList);
        DictionaryConvert.setList(cacheData, "pList", pList);
        return base.toCacheData();
    }
}
