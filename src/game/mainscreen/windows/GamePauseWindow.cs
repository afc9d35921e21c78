using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.GamePauseUI;

namespace Zenthra.MainScreen.Windows;

/// <summary>
/// The pause over a running battle: the hero's attributes, the books learned in this run, the sound and camera
/// switches, back to the fight, and (as a pause) leaving the run behind a confirmation.
/// </summary>
public sealed partial class GamePauseWindow : BattleWindow<GamePauseMainNode>
{
    public const string Package = "GamePauseUI";
    public const string PercentFormat = "{0:0}%";
    public const string HealthFormat = "{0}/{1}";
    public const float DesignBattleWidth = 15f;
    public const float DistantBattleWidth = 22f;

    private const double ShortNumberCut = 999;

    private readonly BaseUISource _uiSource = new(Package);
    private readonly bool _isPause;

    public GamePauseWindow(bool isPause)
    {
        _isPause = isPause;
        GamePauseUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "GamePauseMainNode";
    }

    public GamePauseNode viewNode { get; private set; } = null!;

    /// <summary>The sections of the book list: one, the books learned in this run.</summary>
    public List<GamePauseUIData> list { get; } = new();

    public bool isPause => _isPause;

    /// <summary>One entry per learned level of each book of the run.</summary>
    public List<GamePauseBookIns> bookList { get; } = new();

    /// <summary>The card of a tapped book, over the panel.</summary>
    public BookDetailCellNode? bookCellNode { get; private set; }

    public const float CardScale = 0.7f;
    public const float CardSeconds = 0.1f;

    protected override void OnInit()
    {
        base.OnInit();
        reloadData();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.titleLabel.Title = LocalizedUtils.StringForKey(_isPause ? "暂停" : "查看");
        if (viewNode.continueBtn.GetChild("titleLabel") is UIText continueTitle)
            continueTitle.Text = LocalizedUtils.StringForKey(_isPause ? "返回" : "继续游戏");
        viewNode.exitBtn.Visible = _isPause;
        viewNode.exitBtn.OnClick.Add(exitBtnEvent);
        viewNode.continueBtn.OnClick.Add(continueBtnEvent);
        viewNode.bookList.DefaultItem = HeroBookInfoNode.URL;
        viewNode.bookList.ItemRenderer = itemRender;
        viewNode.bookList.NumItems = list.Count;
        reloadHeroAttribute();
        reloadBookInfoTitle();
        viewNode.musicBtn.OnClick.Add(MusicBtnEvent);
        viewNode.soundBtn.OnClick.Add(SoundEffectBtnEvent);
        reloadGameVoiceView();
        viewNode.distantBtn.OnClick.Add(DistantBtnEvent);
        viewNode.cameraBtn.OnClick.Add(CameraBtnEvent);
        reloadGameCameraView();
        if (UIPackage.CreateObject(Package, nameof(BookDetailCellNode)) is BookDetailCellNode card)
        {
            viewNode.AddChild(card);
            card.SetPivot(0.5f, 0.5f, true);
            card.Visible = false;
            bookCellNode = card;
        }
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    public void reloadData()
    {
        bookList.Clear();
        readLearnedBooks(bookList);
        list.Clear();
        list.Add(new GamePauseUIData(LocalizedUtils.StringForKey("已学秘籍")));
    }

    /// <summary>The hero as the battle has it now; the values come from the battle's hero.</summary>
    public void reloadHeroAttribute()
    {
        HeroAttributeInfoNode info = viewNode.attributeInfoNode;
        info.titleNode.Title = LocalizedUtils.StringForKey("当前属性");
        info.titleNode.status.SelectedIndex = 0;
        double attack = 0,
            health = 0,
            maxHealth = 0;
        double crit = 0,
            critDamage = 0,
            dodge = 0;
        readHeroAttributes(
            ref attack,
            ref health,
            ref maxHealth,
            ref crit,
            ref critDamage,
            ref dodge
        );
        info.atkNode.label.Text = ObjectConvert.toMPString(attack, ShortNumberCut);
        info.hpNode.label.Text = string.Format(
            CultureInfo.InvariantCulture,
            HealthFormat,
            ObjectConvert.toMPString(System.Math.Ceiling(health), ShortNumberCut),
            ObjectConvert.toMPString(System.Math.Ceiling(maxHealth), ShortNumberCut)
        );
        info.critNode.label.Text = rateText(crit);
        info.critDmgNode.label.Text = rateText(critDamage);
        info.dodgeNode.label.Text = rateText(dodge);
    }

    /// <summary>
    /// A rate as a whole percentage: 0.255 reads "26%". Read at the battle's own precision, so a rate just under a
    /// half point is not pushed over it on the way.
    /// </summary>
    public static string rateText(double rate) => LongConvert.rateString(rate, PercentFormat);

    // The battle's hero fills these in with its half of the window.
    partial void readHeroAttributes(
        ref double attack,
        ref double health,
        ref double maxHealth,
        ref double crit,
        ref double critDamage,
        ref double dodge
    );

    public void reloadBookInfoTitle()
    {
        viewNode.bookInfoTitleNode.Title = LocalizedUtils.StringForKey("已学秘籍");
        viewNode.bookInfoTitleNode.status.SelectedIndex = 0;
    }

    private void itemRender(int index, UIObject obj)
    {
        if (obj is not HeroBookInfoNode section)
            return;
        section.list.DefaultItem = BookCellNode.URL;
        section.list.ItemRenderer = bookItemRender;
        section.list.NumItems = 0;
        section.list.NumItems = bookList.Count;
        section.list.OnClickItem.Remove(itemClickEvent);
        section.list.OnClickItem.Add(itemClickEvent);
        section.list.ResizeToFit(section.list.NumItems);
    }

    private void bookItemRender(int index, UIObject obj)
    {
        if (obj is BookCellNode cell && index < bookList.Count)
            cell.reload(bookList[index]);
    }

    /// <summary>A tapped book opens its card from the cell; a tap anywhere on the panel closes it.</summary>
    public void itemClickEvent(UIEventContext context)
    {
        if (
            context.Data is not BookCellNode { ins: { } entry } cell
            || bookCellNode is not { } card
        )
            return;
        viewNode.status.SelectedIndex = 1;
        card.Visible = true;
        SkiaSharp.SKPoint centre = cell.Parent is { } parent
            ? parent.TransformPoint(
                new SkiaSharp.SKPoint(cell.MinX + cell.Width / 2f, cell.MinY + cell.Height / 2f),
                viewNode
            )
            : SkiaSharp.SKPoint.Empty;
        card.SetPosition(centre.X, centre.Y);
        scaleCard(card, CardScale, 1f, () => viewNode.OnClick.Add(clickEvent));
        Zenthra.Battle.Core.Books.BookObject? made = null;
        makeBookObject(entry, ref made);
        if (made != null)
            card.reload(made, entry.lv);
    }

    public void clickEvent()
    {
        if (viewNode.status.SelectedIndex != 1 || bookCellNode is not { } card)
            return;
        viewNode.OnClick.Remove(clickEvent);
        scaleCard(card, 1f, CardScale, () =>
        {
            card.Visible = false;
            viewNode.status.SelectedIndex = 0;
        });
    }

    private static void scaleCard(UIObject card, float from, float to, System.Action done)
    {
        card.SetScale(from, from);
        UITweens.Kill(card);
        UITweens
            .To(from, to, CardSeconds)
            .SetTarget(card)
            .OnUpdate(v => card.SetScale(v, v))
            .OnComplete(done);
    }

    // The battle's hero lists what it learned and makes the card's book.
    partial void readLearnedBooks(List<GamePauseBookIns> books);

    partial void makeBookObject(
        GamePauseBookIns ins,
        ref Zenthra.Battle.Core.Books.BookObject? made
    );

    public void MusicBtnEvent()
    {
        SoundManager.setMusicSwitchSetting(!SoundManager.getMusicSwitchSetting());
        SoundManager.configMusic();
        // Muting stopped the music, so turning it back on starts the battle's own again.
        string? music = null;
        readBattleMusic(ref music);
        if (SoundManager.getMusicSwitchSetting() && music != null)
            SoundManager.replayMusicAfterSetting(music);
        reloadGameVoiceView();
    }

    // The music of the battle mode being played.
    partial void readBattleMusic(ref string? music);

    public void SoundEffectBtnEvent()
    {
        bool wasOn = SoundManager.getSFXSwitchSetting();
        SoundManager.setSFXSwitchSetting(!wasOn);
        SoundManager.configSFX();
        reloadGameVoiceView();
    }

    public void DistantBtnEvent()
    {
        SettingManager? settings = SettingManager.Instance;
        if (settings == null)
            return;
        settings.setDistantSwitchSetting(!settings.getDistantSwitchSetting());
        refitBattleCamera(
            settings.getDistantSwitchSetting() ? DistantBattleWidth : DesignBattleWidth
        );
        reloadGameCameraView();
    }

    // The battle camera takes the new width at once.
    partial void refitBattleCamera(float worldWidth);

    public void CameraBtnEvent()
    {
        SettingManager? settings = SettingManager.Instance;
        if (settings == null)
            return;
        settings.setCameraSwitchSetting(!settings.getCameraSwitchSetting());
        reloadGameCameraView();
    }

    public void reloadGameVoiceView()
    {
        show(viewNode.musicBtn, SoundManager.getMusicSwitchSetting());
        show(viewNode.soundBtn, SoundManager.getSFXSwitchSetting());
    }

    public void reloadGameCameraView()
    {
        SettingManager? settings = SettingManager.Instance;
        show(viewNode.distantBtn, settings?.getDistantSwitchSetting() ?? false);
        show(viewNode.cameraBtn, settings?.getCameraSwitchSetting() ?? false);
    }

    private static void show(GamePauseMusicButton button, bool on)
    {
        button.Selected = on;
        button.Grayed = !on;
    }

    /// <summary>
    /// Leaving asks first; the run then ends as a loss where it stands, and its results pay what a loss there pays.
    /// </summary>
    public void exitBtnEvent() =>
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("返回主页"),
                LocalizedUtils.StringForKey("确定返回主页吗?本局游戏将不会有任何收益。"),
                SimpleAlertWindowType.ConfirmBtn,
                leaveRun,
                null,
                null,
                null
            )
        );

    private void leaveRun()
    {
        CloseBtnEvent();
        EducationNode.Instance?.forceStopBattleGame();
    }

    public void continueBtnEvent() => CloseBtnEvent();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        bookCellNode?.RemoveFromParent();
        bookCellNode?.Dispose();
        bookCellNode = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
