/*
 * Builds the red dots for the card album, the trial modes and the chapter prizes, each a node
 * under a string key with a check that reads live game data. Each start method creates its nodes,
 * attaches the checks through registerFunc and subscribes handlers that do nothing but call
 * setDirty, so the answer itself comes from the check. Each stop method takes off the handlers its
 * start method added. The trial and prize parts keep the objects they subscribed to in fields, so
 * that stop detaches from those same instances even if the data roots point elsewhere by then.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Systems.Cards;

namespace Zenthra.Systems.RedDot;

// The card album, the trial modes and the chapter prizes.
public sealed partial class RedDotUtils
{
    public const int CoinAdsEntry = 1;
    public const int DuelAdsEntry = 5;
    public const int CoinEnergyId = 4;
    public const int EndlessEnergyId = 5;
    public const int DuelEnergyId = 7;

    private UnlockSystemData? _endlessUnlock;
    private UnlockSystemData? _trialUnlock;
    private UnlockSystemData? _duelUnlock;

    private void startCard()
    {
        getObj(RedDotKey.Card);
        for (int n = CardGroup.Min; n <= CardGroup.Max; n++)
        {
            // A for loop has one variable shared by all lambdas made in it, so the check captures
            // this copy; with n itself, each group would later be looked up as CardGroup.Max + 1.
            int group = n;
            child(
                    RedDotKey.CardGroup + group.ToString(CultureInfo.InvariantCulture),
                    RedDotType.Data,
                    RedDotKey.Card
                )
                .registerFunc(_ => cardGroupIsNew(group));
        }
        data.addNewCardAction += markCards;
        data.getNewCardAction += markCards;
        data.viewNewCardAction += markCards;
        data.resetCardSeasonAction += markCards;
    }

    private void stopCard()
    {
        data.addNewCardAction -= markCards;
        data.getNewCardAction -= markCards;
        data.viewNewCardAction -= markCards;
        data.resetCardSeasonAction -= markCards;
    }

    private void markCards() => setDirty(RedDotKey.Card);

    // A group the season's theme does not hold shows nothing.
    private bool cardGroupIsNew(int group)
    {
        // Each missing link, from a locked season to an absent theme, answers false here, so the
        // loop below can rely on both season and cards.
        if (
            data.cardSeasonDataRoot is not { isUnlock: true, currData: { } season }
            || season.themeCon is not { } theme
            || !theme.Group.TryGetValue(group, out CardGroupConfig? cards)
        )
            return false;
        foreach (int cardId in cards.CardId)
        {
            // A card with no entry counts as status 0 and lights nothing. With statuses 0, 0 and 2
            // the loop returns true at the third card.
            int status = season.cardStatus.GetValueOrDefault(cardId, 0);
            if (status is 1 or 2)
                return true;
        }
        return false;
    }

    private void startTrial()
    {
        getObj(RedDotKey.Trial);
        // Either half is enough: an ad count of 0 lights the chapter with no energy at all, and
        // with a count of 1 it takes at least one unit of energy. Unlike the two checks below,
        // this one asks for no unlock.
        child(RedDotKey.CoinChapter, RedDotType.Data, RedDotKey.Trial)
            .registerFunc(_ => adsCount(CoinAdsEntry) == 0 || energyCount(CoinEnergyId) > 0);
        child(RedDotKey.EndlessChapter, RedDotType.Data, RedDotKey.Trial)
            .registerFunc(_ =>
                energyCount(EndlessEnergyId) >= 1
                && unlocks?.endlessChapterUnlockData is { isUnlock: true }
            );
        // The brackets matter, because && binds tighter than ||: without them an ad count of 0
        // would light the duel while it is still locked.
        child(RedDotKey.DuelChapter, RedDotType.Data, RedDotKey.Trial)
            .registerFunc(_ =>
                (adsCount(DuelAdsEntry) == 0 || energyCount(DuelEnergyId) >= 1)
                && unlocks?.duelChapterUnlockData is { isUnlock: true }
            );
        data.changeEnergyEvent += trialEnergyChanged;
        data.changeChapterAdsCountAction += trialAdsChanged;
        _endlessUnlock = unlocks?.endlessChapterUnlockData;
        _trialUnlock = unlocks?.trialUnlockData;
        // The duel's card lights when it opens, its tickets waiting, not at the next ticket or ad change.
        _duelUnlock = unlocks?.duelChapterUnlockData;
        if (_endlessUnlock != null)
            _endlessUnlock.unlockSystemAction += trialUnlocked;
        if (_trialUnlock != null)
            _trialUnlock.unlockSystemAction += trialUnlocked;
        if (_duelUnlock != null)
            _duelUnlock.unlockSystemAction += trialUnlocked;
    }

    private void stopTrial()
    {
        data.changeEnergyEvent -= trialEnergyChanged;
        data.changeChapterAdsCountAction -= trialAdsChanged;
        if (_endlessUnlock != null)
            _endlessUnlock.unlockSystemAction -= trialUnlocked;
        if (_trialUnlock != null)
            _trialUnlock.unlockSystemAction -= trialUnlocked;
        if (_duelUnlock != null)
            _duelUnlock.unlockSystemAction -= trialUnlocked;
        // Cleared only after the handlers are off, since these fields are the only way back to the
        // instances that were subscribed to.
        _endlessUnlock = null;
        _trialUnlock = null;
        _duelUnlock = null;
    }

    private static UnlockSystemDataRoot? unlocks => UnlockSystemDataHandler.Instance.dataRoot;

    /// <summary>
    /// With no statistics root the count is 0, so the ad half of the coin and duel checks then
    /// holds.
    /// </summary>
    private static int adsCount(int entry) =>
        StatisticDataHandler.Instance.dataRoot?.getChapterAdsCount(entry) ?? 0;

    /// <summary>
    /// An energy without data counts as 0, which fails the energy half of each trial check.
    /// </summary>
    private int energyCount(int id) => data.energyBasicData(id)?.currentCount ?? 0;

    private void markTrial() => setDirty(RedDotKey.Trial);

    private void trialEnergyChanged(int id)
    {
        // The trial checks read only these three energies, so a change to another one cannot alter
        // their answer.
        if (id is CoinEnergyId or EndlessEnergyId or DuelEnergyId)
            markTrial();
    }

    private void trialAdsChanged(int mode) => markTrial();

    private void trialUnlocked(UnlockSystemData unlock) => markTrial();

    private ChapterPrizeData? _chapterPrize;

    private void startChapterPrize()
    {
        // Registered before the data test, so the node exists even without prize data. The check
        // reads the field, not a captured local, and so answers false until the field is set and
        // again after stopChapterPrize.
        child(RedDotKey.ChapterPrize, RedDotType.Data, RedDotKey.Battle)
            .registerFunc(_ => _chapterPrize?.isNew == true);
        if (data.chapterPrizeData is not { } prizes)
            return;
        _chapterPrize = prizes;
        prizes.unlockAction += chapterPrizeChanged;
        prizes.claimAction += chapterPrizeChanged;
    }

    private void stopChapterPrize()
    {
        if (_chapterPrize is not { } prizes)
            return;
        // The local still holds the instance, so the field can be cleared before the handlers come
        // off.
        _chapterPrize = null;
        prizes.unlockAction -= chapterPrizeChanged;
        prizes.claimAction -= chapterPrizeChanged;
    }

    private void chapterPrizeChanged(ChapterPrizeData prizes, ChapterPrizeRewardConfig row) =>
        setDirty(RedDotKey.ChapterPrize);
}
