using System;
using System.Globalization;
using Zenthra.Battle.Core.Books;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BookUI;

/// <summary>How far an offered book's card has come up.</summary>
public static class SelectBookCellNodeStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Appear = 2;
    public const int Over = 3;
}

/// <summary>
/// One offered book. Cells of a batch come up one after another on real time: each waits, plays its
/// quality's burst, shows its face at the burst's flash and only then takes touches.
/// </summary>
public partial class SelectBookCellNode
{
    public const string Effect = "eft_ui_3";
    public const string AppearEvent = "event.appear.trigger";

    // The first card waits 4/30 s, each next one 2/30 s more.
    private const float StepDelay = 1f / 30f;
    private const float FirstDelay = 4f / 30f;

    private int _status;
    private SkeletonRenderer? _sa;
    private readonly Action<object?> _update;

    public SelectBookCellNode() => _update = update;

    public BookObject? bookObj { get; private set; }
    public EducationNode? mainNode { get; private set; }
    public int index { get; set; }
    public int slotIndex { get; set; }
    public float currentDelay { get; set; }
    public float delay { get; set; }
    public SkeletonRenderer? sa => _sa;
    public Action? playCompleteAction { get; private set; }
    public string? playAnime { get; private set; }
    public Action? overAction { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    /// <summary>Real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        _sa = SkeletonGraph.host(animeGraph, Effect, 1f);
        if (_sa?.State != null)
            _sa.State.Event += onAnimationEvent;
        Touchable = false;
        UITimers.AddUpdate(_update);
    }

    private void onAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == AppearEvent)
            bgAnime.Play(() => playCompleteAction?.Invoke());
    }

    /// <summary>Fills the cell with a book, or the locked slot without one. A reused cell starts clean.</summary>
    public void reload(EducationNode? node, BookObject? book)
    {
        mainNode = node;
        bookObj = book;
        animeGraph.Visible = false;
        // A cell taken back from the list's pool keeps the last book's tag unless it is cleared here.
        isDailyAct.SelectedIndex = 0;
        if (book == null)
        {
            tipLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                LocalizedUtils.StringForKey("解锁槽位{0}"),
                slotIndex
            );
            isLock.SelectedIndex = 1;
            return;
        }
        reloadDailyAct(book);
        isLock.SelectedIndex = 0;
        special.SelectedIndex = book.bookConfig.Type.Contains(BookType.Special) ? 1 : 0;
        iconNode.Url = book.iconUrl;
        bgIconNode.Url = book.bgIconUrl;
        titleLabel.Text = book.localizedName;
        // The level the icon and the text are of: a book the hero holds is offered at its next level.
        levelLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            LocalizedUtils.StringForKey("LV.{0}"),
            book.nextLevel
        );
        descLabel.Text = book.localizedDesc;
        tipLabel.Text = "";
        tipLabel2.Text = "";
        detailLoader.Touchable = true;
        detailLoader.OnClick.Remove(onDetailLoaderClick);
        detailLoader.OnClick.Add(onDetailLoaderClick);
        detailLabel.Text = book.getDetailPageLocalizedDesc(-1);
    }

    // The daily activity's tag; the activity system shows it once it reports a task for the book's sect.
    partial void reloadDailyAct(BookObject book);

    /// <summary>Readies the appear: the face goes transparent until the burst's flash brings it in.</summary>
    public void animationPrepare(
        int cellIndex,
        Action? completeCallback,
        string? animePrefix,
        Action? over
    )
    {
        delay = (2 * cellIndex) * StepDelay + FirstDelay;
        foreach (
            UIObject part in new UIObject[]
            {
                bgIconNode,
                iconNode,
                descLabel,
                titleLabel,
                levelLabel,
                tipLabel,
                tipLabel2,
                tagNode,
            }
        )
            part.Alpha = 0f;
        playCompleteAction = completeCallback;
        playAnime = animePrefix;
        overAction = over;
        // Until it has come up again a reused cell takes no touch, though it still shows its old face.
        Touchable = false;
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case SelectBookCellNodeStatus.Prepare:
                    showDetail.SelectedIndex = 0;
                    break;
                case SelectBookCellNodeStatus.Appear:
                    Visible = true;
                    animeGraph.Visible = true;
                    delay = _sa?.Play(animationName, false) ?? 0f;
                    break;
                case SelectBookCellNodeStatus.Over:
                    Touchable = true;
                    overAction?.Invoke();
                    break;
            }
        }
    }

    private string animationName
    {
        get
        {
            int quality = bookObj?.bookConfig.Quality ?? 1;
            string prefix =
                !string.IsNullOrEmpty(playAnime) ? playAnime
                : bookObj?.battleObject?.autoSelecting == true ? "hold"
                : "ui";
            return prefix + quality.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void update(object? param)
    {
        if (_status is not (SelectBookCellNodeStatus.Prepare or SelectBookCellNodeStatus.Appear))
            return;
        currentDelay += unscaledDeltaTime();
        if (delay > currentDelay)
            return;
        status =
            _status == SelectBookCellNodeStatus.Prepare
                ? SelectBookCellNodeStatus.Appear
                : SelectBookCellNodeStatus.Over;
    }

    /// <summary>The seal turns the card to its detail and back; the tap never picks the book.</summary>
    public void onDetailLoaderClick(UIEventContext context)
    {
        context.StopPropagation();
        showDetail.SelectedIndex = showDetail.SelectedIndex == 1 ? 0 : 1;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        UITimers.Remove(_update);
        if (_sa?.State != null)
            _sa.State.Event -= onAnimationEvent;
        SkeletonGraph.release(animeGraph);
        _sa = null;
        base.Dispose();
    }
}
