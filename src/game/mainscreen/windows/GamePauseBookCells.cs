using Zenthra.Battle.Core.Books;
using Zenthra.Engine.UI;
using Zenthra.MainScreen.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.GamePauseUI;

// A learned level of a book in the pause list.
public partial class BookCellNode
{
    public GamePauseBookIns? ins { get; private set; }

    public BookIns? bookIns => ins?.bookIns;

    public void reload(GamePauseBookIns entry)
    {
        ins = entry;
        reloadView();
    }

    public void reloadView()
    {
        if (bookIns?.config is not { } config)
            return;
        iconNode.Url = config.iconUrl;
        bgIconNode.Url = config.bgIconUrl;
        Title = config.localizedName;
    }
}

// The card of a learned book: what its level does, and on the seal the longer detail.
public partial class BookDetailCellNode
{
    public BookObject? bookObject { get; private set; }

    public int lv { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        detailLoader.Touchable = true;
        detailLoader.OnClick.Add(onDetailLoaderClick);
    }

    public void reload(BookObject bookObj, int lv)
    {
        bookObject = bookObj;
        this.lv = lv;
        isLock.SelectedIndex = 0;
        iconNode.Url = bookObj.iconUrl;
        bgIconNode.Url = bookObj.bgIconUrl;
        titleLabel.Text = bookObj.localizedName;
        descLabel.Text = bookObj.detailLocalizedDesc(lv);
        detailLabel.Text = bookObj.getDetailPageLocalizedDesc(lv);
        levelLabel.Text = "LV." + lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The seal flips between the summary and the detail; the tap goes no further.</summary>
    public void onDetailLoaderClick(UIEventContext context)
    {
        context.StopPropagation();
        showDetail.SelectedIndex = showDetail.SelectedIndex == 0 ? 1 : 0;
    }
}
