using System;
using Zenthra.Battle.Core.Books;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// A level gained: three books to choose from. One new batch per window through the battle's next refresh, a
/// way to let the choice pass, and a look at the books already learned. The pick goes to the get-book window.
/// </summary>
public sealed class BookWindow : BookPickWindow<SelectBookMainNode>
{
    public const string Slot = BookSlot.Normal;
    public const int OfferCount = 3;

    public BookWindow(Action<bool>? callback)
        : base("SelectBookMainNode", callback) { }

    public SelectBookNode viewNode { get; private set; } = null!;

    protected override string slot => Slot;
    protected override int offerCount => OfferCount;
    protected override UIList offerList => viewNode.list;
    protected override UIObject adsCardButton => viewNode.adsCardBtn;
    protected override UIObject adsButton => viewNode.adsBtn;
    protected override UIObject lookButton => viewNode.lookBtn1;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.adsBtn.titleLabel.Text = LocalizedUtils.StringForKey("再换一批");
        viewNode.lookBtn.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn.Title = LocalizedUtils.StringForKey("查看已选秘籍");
        viewNode.lookBtn.Visible = false;
        viewNode.lookBtn1.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        viewNode.giveUpBtn.OnClick.Add(onClickGiveUpBtn);
        viewNode.giveUpBtn.Title = LocalizedUtils.StringForKey("放弃");
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("请选择修炼秘籍");
        showOffers(drawOffers(openPicks()));
        finishPicks();
    }

    public override void ShowAnimation(Action completion) =>
        base.ShowAnimation(() =>
        {
            completion();
            viewNode.titleAnime.Play(() => BookWindowKit.prepareCells(viewNode.list));
        });

    public override void reloadAdsBtn(bool delay) =>
        BookWindowKit.reloadAdsBtn(viewNode.adsBtn, refreshData, delay);

    public void onClickGiveUpBtn() => giveUp();

    /// <summary>A look at the learned books switches auto mode off.</summary>
    public override void pauseBtnEvent()
    {
        base.pauseBtnEvent();
        stopAutoMode();
    }
}
