/*
 * Draws one card of the trial hub and keeps it current through events. The hub calls reload with a
 * cell, which takes either the rune path, drawn by reloadRune, or the chapter path, drawn by
 * reloadChapter. A change in the pass count redraws the whole chapter card, while schedule and
 * refresh events rewrite only the wait text and the duel clock only the two countdowns. What
 * reload subscribes to, unbind releases through the same fields, so these must keep the subscribed
 * objects until then. A tap is handed back to the hub, which opens the window.
 */
using System.Globalization;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Open;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Trial;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

// One side mode's card: its floor, the passes held or the wait for the next, and the lock line while closed.
public partial class TrialCellNode : IRedDotNode
{
    public const string BgFormat = "ui://TrialUI/TrialCellNodeBg{0}";

    public TrialNode? chapterNode { get; private set; }
    public TrialCellObject? cellObj { get; private set; }
    public EducationNode? mainNode { get; private set; }
    public EnergyBasicData? energyData { get; private set; }
    public OpenData? openData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    private string? _redDotKey;
    /// <summary>
    /// These two flags record that a handler was added on mainNode.mainData, so unbind knows which
    /// to take off; the duel flag is set for each chapter card, not only the league's.
    /// </summary>
    private bool _watchesKeys;
    private bool _watchesDuel;

    /// <summary>The duel league whose clock ticks the duel card's countdowns.</summary>
    public DuelRankDataRoot? duelRoot { get; private set; }

    public const string RuneChestBg = "ui://TrialUI/RuneChestBg";

    /// <summary>
    /// Read through the data root at each use, so a redraw after a pass picks up the new current
    /// floor. Null for the rune card, which has no chapter root.
    /// </summary>
    public ISimpleChapterData? chapterData => cellObj?.chapterRootObj?.dataRoot.currentChapterData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        startBtn.OnClick.Add(startBtnEvent);
    }

    public void reload(EducationNode node, TrialCellObject cell, TrialNode hub)
    {
        // Must run before the fields below are overwritten, because it unsubscribes through the
        // old mainNode. The hub reloads cards on each redraw, and without this step handlers would
        // pile up and fire several times.
        unbind();
        mainNode = node;
        chapterNode = hub;
        cellObj = cell;
        if (cell.type == TrialCellObjectType.Rune)
        {
            node.mainData.changeResourceEvent += onResourceChange;
            _watchesKeys = true;
            reloadRune();
            return;
        }
        if (cell.chapterRootObj is not { } root)
            return;
        _redDotKey = root.module;
        redDotObject = node.redDotUtils.registerNode(_redDotKey, this);
        // Subscribed for any chapter card, since updateAction blanks the countdowns on the others.
        // duelRoot has to be set before reloadChapter runs, as lockOf reads the league's schedule
        // from it.
        if (node.mainData.duelRankDataRoot is { } duel)
        {
            duelRoot = duel;
            duel.updateAction += updateAction;
        }
        node.mainData.duelRankGetUsersSuccAction += duelRankGetUsersSuccAction;
        _watchesDuel = true;
        energyData = node.mainData.energyBasicData(root.energyId);
        if (energyData != null)
        {
            energyData.onChangeCountEvent += onCountChange;
            energyData.onChangeCountByTimeEvent += reloadChapter;
            // The wait text has one source: with a schedule it counts to the next opening,
            // otherwise to the energy's own refresh. The same choice is made again in
            // reloadChapter.
            openData = energyData.openData;
            if (openData != null)
                openData.updateEvent += openData_updateEvent;
            else
                energyData.onRefreshUpdateEvent += updateTimeLabel;
        }
        reloadChapter();
    }

    /// <summary>
    /// Missing energy data counts as zero passes, which puts any card but the league's on the
    /// cooldown page.
    /// </summary>
    private int count => energyData?.currentCount ?? 0;

    public void reloadChapter()
    {
        if (cellObj?.chapterRootObj is not { } root || chapterData is not { } chapter)
            return;
        titleLabel.Text = LocalizedUtils.StringForKey(chapter.name);
        levelLabel.Text = TrialTexts.floorOf(root.mode, chapter.id);
        bg.Url = string.Format(CultureInfo.InvariantCulture, BgFormat, root.mode);
        string icon = ObjectDataHandler
            .Instance.GetObjectConfig(ObjectType.Energy, root.energyId)
            ?.FullUrl
            ?? "";
        // With no icon address the loaders keep the picture they already have.
        if (icon.Length > 0)
        {
            startBtn.resourceLoader.Url = icon;
            startBtn.resourceLoader1.Url = icon;
        }
        // Only a record that exists and is locked closes the card; a null from lockOf, as for the
        // vaults, draws it open. The lock is tested before the passes, so a locked card never
        // reaches the ticket pages.
        if (lockOf(root.mode) is { isUnlock: false } locked)
        {
            status.SelectedPage = "lock";
            changeLockLabel(locked);
            duelRankGetUsersSuccAction();
            return;
        }
        status.SelectedPage = "normal";
        int n = count;
        // A league card without passes gets null here, matches no case and leaves the button's
        // page as it was.
        switch (ticketPage(root.mode, n))
        {
            case "normal":
                startBtn.status.SelectedPage = "normal";
                startBtn.numberLabel.Text = n.ToString(CultureInfo.InvariantCulture);
                break;
            case "cooldown":
                startBtn.status.SelectedPage = "cooldown";
                // The events report only later changes, so the first wait text is written here by
                // calling the matching handler directly.
                if (openData != null)
                    openData_updateEvent(openData);
                else
                    updateTimeLabel();
                break;
        }
        // reload can give this node a different mode, so countdowns left from a league card are
        // cleared.
        if (root.mode != BattleMode.Duel)
        {
            duelSeasonTimeLabel.Text = "";
            duelBossTimeLabel.Text = "";
        }
        // Has to follow the switch: on the league's card it replaces the pass count just written
        // to numberLabel with the rank line. Other cards return at once.
        duelRankGetUsersSuccAction();
    }

    private bool isDuelCell => cellObj?.chapterRootObj?.mode == BattleMode.Duel;

    /// <summary>
    /// The start button's page for the passes held: "normal" while some are left, "cooldown" once spent; the
    /// league's card shows its place instead and never waits (none).
    /// </summary>
    public static string? ticketPage(int mode, int tickets) =>
        tickets > 0 ? "normal"
        : mode == BattleMode.Duel ? null
        : "cooldown";

    /// <summary>Each server-time report: the duel card counts down to the next season and the next boss.</summary>
    public void updateAction(int now)
    {
        // Needs a current period and a league that is not locked; a missing unlock record counts
        // as open. Otherwise both labels are emptied below.
        if (
            isDuelCell
            && duelRoot?.curr is { } period
            && mainNode?.mainData.duelChapterUnlockData is not { isUnlock: false }
        )
        {
            // Clamped at zero, so a report arriving after the end shows no negative time: an end
            // of 1000 with now at 1010 gives 0, not -10.
            duelSeasonTimeLabel.Text = LocalizedUtils.Format(
                TrialTexts.SeasonFormat,
                DateTimeFormatter.Default2Unit.GetFormatString(
                    System.Math.Max(0, period.seasonEndTime - now)
                )
            );
            duelBossTimeLabel.Text = LocalizedUtils.Format(
                TrialTexts.BossFormat,
                DateTimeFormatter.Default2Unit.GetFormatString(
                    System.Math.Max(0, period.endTime - now)
                )
            );
            return;
        }
        duelSeasonTimeLabel.Text = "";
        duelBossTimeLabel.Text = "";
    }

    /// <summary>The duel card shows its tier and place in place of the passes held.</summary>
    public void duelRankGetUsersSuccAction()
    {
        if (!isDuelCell)
            return;
        // Before the league has a current period, the line is still written, from false and a
        // place of 0.
        DuelPeriodData? period = duelRoot?.curr;
        startBtn.numberLabel.Text = TrialTexts.duelRankLine(
            period != null,
            duelRoot?.getCurrRankConfig()?.localizedName ?? "",
            period?.no ?? 0
        );
    }

    // The tower and the duel league open later than the hub; the vaults open with it. The league's card only
    // shows its lock while the league has a schedule that is not closed by hand.
    private UnlockSystemData? lockOf(int mode) =>
        mode switch
        {
            BattleMode.Endless => UnlockSystemDataHandler
                .Instance
                .dataRoot
                ?.endlessChapterUnlockData,
            BattleMode.Duel when showsDuelLock(duelRoot?.openData) => mainNode
                ?.mainData
                .duelChapterUnlockData,
            _ => null,
        };

    /// <summary>Whether a locked league card shows its lock: only with a schedule that is not closed by hand.</summary>
    public static bool showsDuelLock(OpenData? schedule) => schedule is { forceClose: false };

    /// <summary>The rune chest's card: its tokens held, or the chapter that opens it.</summary>
    public void reloadRune()
    {
        // mainNode is null before the first reload and after Dispose, and the token count below is
        // read from it.
        if (mainNode == null)
            return;
        titleLabel.Text = LocalizedUtils.StringForKey(TrialTexts.RuneChestName);
        levelLabel.Text = "";
        bg.Url = RuneChestBg;
        string icon = Resource.getResourceIcon(Resource.Key11);
        startBtn.resourceLoader.Url = icon;
        startBtn.resourceLoader1.Url = icon;
        duelSeasonTimeLabel.Text = "";
        duelBossTimeLabel.Text = "";
        // As on the chapter cards, a missing record draws the chest as open.
        UnlockSystemData? unlock = UnlockSystemDataHandler.Instance.dataRoot?.runeUnlockData;
        if (unlock is { isUnlock: false })
        {
            status.SelectedPage = "lock";
            lockLabel.Text = TrialTexts.runeLockLine(unlock);
            return;
        }
        status.SelectedPage = "normal";
        startBtn.status.SelectedPage = "normal";
        startBtn.numberLabel.Text = ObjectConvert.toMPLString(
            mainNode.mainData.resourceCount(Resource.Key11)
        );
    }

    private void onResourceChange(int id)
    {
        // The event carries the id of the changed resource; only the one shown on this card is
        // worth a redraw.
        if (id == Resource.Key11)
            reloadRune();
    }

    public void changeLockLabel(UnlockSystemData unlock) =>
        lockLabel.Text = TrialTexts.lockLine(unlock);

    /// <summary>With no passes left: "0 (back in h:mm:ss)".</summary>
    public void updateTimeLabel()
    {
        if (energyData != null)
            showWait(energyData.refreshRemainTime);
    }

    public void openData_updateEvent(OpenData open) => showWait(open.nextBeginRemainTime);

    /// <summary>
    /// Tests the page again because the timer events can also arrive while passes are left, when
    /// the wait must not be written. With none left the text is "0(", the formatted time, then ")".
    /// </summary>
    private void showWait(int seconds)
    {
        int n = count;
        if (ticketPage(cellObj?.chapterRootObj?.mode ?? 0, n) != "cooldown")
            return;
        startBtn.timeLabel.Text =
            n.ToString(CultureInfo.InvariantCulture)
            + "("
            + LocalizedUtils.Format(
                TrialTexts.RecoverFormat,
                DateTimeFormatter.ClockHour.GetFormatString(seconds)
            )
            + ")";
    }

    public void updateRedDot(RedDotObject o) =>
        startBtn.redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    /// <summary>
    /// A chapter marked as coming soon stops at a notice. The rune card has no chapter data, so its
    /// tap goes straight to the hub.
    /// </summary>
    public void startBtnEvent()
    {
        if (chapterData?.con.comingSoon == true)
        {
            mainNode?.showNotice(LocalizedUtils.StringForKey(TrialTexts.ComingSoon));
            return;
        }
        chapterNode?.itemClickEvent(this);
    }

    /// <summary>
    /// Adapts the event's signature; the delta is ignored because reloadChapter reads the full
    /// count again.
    /// </summary>
    private void onCountChange(int delta) => reloadChapter();

    /// <summary>
    /// Each step is guarded and resets what it released, so this can run on a node that was never
    /// loaded, or twice in a row.
    /// </summary>
    private void unbind()
    {
        if (_watchesKeys && mainNode != null)
            mainNode.mainData.changeResourceEvent -= onResourceChange;
        _watchesKeys = false;
        if (_watchesDuel && mainNode != null)
            mainNode.mainData.duelRankGetUsersSuccAction -= duelRankGetUsersSuccAction;
        _watchesDuel = false;
        if (duelRoot != null)
            duelRoot.updateAction -= updateAction;
        duelRoot = null;
        if (energyData != null)
        {
            energyData.onChangeCountEvent -= onCountChange;
            energyData.onChangeCountByTimeEvent -= reloadChapter;
            // Only one of this and the schedule's handler was added, but removing an absent
            // handler from a C# event does nothing.
            energyData.onRefreshUpdateEvent -= updateTimeLabel;
        }
        if (openData != null)
            openData.updateEvent -= openData_updateEvent;
        energyData = null;
        openData = null;
        if (_redDotKey != null)
            mainNode?.redDotUtils.unregisterNode(_redDotKey, this);
        _redDotKey = null;
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Comes before mainNode is cleared, since the data events and the red dot are released
        // through it.
        unbind();
        mainNode = null;
        chapterNode = null;
        cellObj = null;
        base.Dispose();
    }
}
