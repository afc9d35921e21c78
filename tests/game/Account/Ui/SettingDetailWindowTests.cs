using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Account.Ui;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.FriendUI;

namespace Zenthra.Game.Tests.Account.Ui;

[Collection(EngineCollection.Name)]
public sealed class SettingDetailWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private readonly List<string> asked = new();

    private static PlayerData Player()
    {
        var table = new PlayerConfig();
        table.Avatar.Add(10, new PlayerAvatarConfig { Id = 10, Icon = 1 });
        table.Avatar.Add(11, new PlayerAvatarConfig { Id = 11, Icon = 2 });
        var player = new PlayerData();
        player.reloadData(null, table);
        player.showName = "李逍遥";
        player.setAvatarId(11);
        return player;
    }

    private SettingDetailWindow Open(AccountUiStage stage, PlayerData player)
    {
        var account = new AccountData { orderId = 123456789 };
        var window = new SettingDetailWindow(
            player,
            account,
            new SettingActions(
                () => asked.Add("profile"),
                () => asked.Add("quit"),
                () => asked.Add("delete"),
                text => asked.Add("notice " + text)
            )
        );
        window.Show();
        stage.Step(30);
        return window;
    }

    [Fact]
    public void TheSwitchesShowAndStoreTheSettings()
    {
        using var stage = new AccountUiStage(shared);
        SoundManager.setMusicSwitchSetting(true);
        SoundManager.setSFXSwitchSetting(false);
        SettingManager.Instance!.setDistantSwitchSetting(false);
        var view = Open(stage, Player()).detail;
        Assert.True(view.musicCheck.Selected);
        Assert.False(view.effectCheck.Selected);
        Assert.Equal("编号：123456789", view.userIdLabel.Text);

        stage.Tap(view.musicCheck);
        stage.Tap(view.effectCheck);
        stage.Tap(view.farViewCheck);

        Assert.False(SoundManager.getMusicSwitchSetting());
        Assert.True(SoundManager.getSFXSwitchSetting());
        Assert.True(SettingManager.Instance!.getDistantSwitchSetting());
        Assert.Empty(asked);
    }

    // Every answer to the rename button is said: a change is confirmed, a blank or emoji name is refused aloud.
    [Theory]
    [InlineData("  王小虎 ", "王小虎", "profile|notice 改名成功")]
    [InlineData("   ", "李逍遥", "notice 侠名不能为空")]
    [InlineData("小虎😀", "李逍遥", "notice 侠名不能使用表情符号")]
    [InlineData("小虎❤️", "李逍遥", "notice 侠名不能使用表情符号")]
    [InlineData("李逍遥", "李逍遥", "")] // the same name sends nothing
    public void RenamingKeepsATrimmedNameUploadsOnlyAChangeAndSaysWhy(
        string typed,
        string kept,
        string said
    )
    {
        using var stage = new AccountUiStage(shared);
        PlayerData player = Player();
        var view = Open(stage, player).detail;

        view.nameInput.Text = typed;
        stage.Tap(view.renameBtn);

        Assert.Equal(kept, player.showName);
        Assert.Equal(kept, view.nameInput.Text);
        Assert.Equal(said, string.Join('|', asked));
    }

    [Fact]
    public void TypingPastTheLimitKeepsTwelveCharactersAndSaysSo()
    {
        using var stage = new AccountUiStage(shared);
        var view = Open(stage, Player()).detail;
        view.nameInput.Text = "";

        view.nameInput.InsertText("一二三四五六七八九十壹貳");
        Assert.Empty(asked);
        view.nameInput.InsertText("參");

        Assert.Equal("一二三四五六七八九十壹貳", view.nameInput.Text);
        Assert.Equal(new[] { "notice 侠名最多12个字" }, asked);
    }

    [Fact]
    public void ThePortraitButtonStepsThroughTheAvatarsAndWrapsRound()
    {
        using var stage = new AccountUiStage(shared);
        PlayerData player = Player();
        var view = Open(stage, player).detail;

        stage.Tap(view.avatarBtn);
        Assert.Equal(10, player.avatarId);
        stage.Tap(view.avatarBtn);
        Assert.Equal(11, player.avatarId);
        Assert.Equal(new[] { "profile", "profile" }, asked);
    }

    [Fact]
    public void AnotherLanguageIsStoredAndClosesTheGame_TheSameOneDoesNothing()
    {
        using var stage = new AccountUiStage(shared);
        LanguageUtils.SetCurrentLanguage(LanguageUtils.LanguageZH_H);
        var view = Open(stage, Player()).detail;
        Assert.Equal("zh_Hant", view.language.SelectedPage);

        stage.Tap(view.zhHantBtn);
        Assert.Empty(asked);
        stage.Tap(view.koBtn);

        Assert.Equal(LanguageUtils.LanguageKO, LanguageUtils.GetCurrentLanguage());
        Assert.Equal(new[] { "quit" }, asked);
    }

    [Theory]
    [InlineData(LanguageUtils.LanguageKO)]
    [InlineData(LanguageUtils.LanguageJP)]
    [InlineData(LanguageUtils.LanguageZH_H)]
    public void OnlyTheLanguageInUseIsHighlighted(string language)
    {
        using var stage = new AccountUiStage(shared);
        LanguageUtils.SetCurrentLanguage(language);
        var view = Open(stage, Player()).detail;

        Assert.Equal(language, view.language.SelectedPage);
        Assert.Equal(language == LanguageUtils.LanguageZH_H, view.zhHantBtn.Selected);
        Assert.Equal(language == LanguageUtils.LanguageKO, view.koBtn.Selected);
        Assert.Equal(language == LanguageUtils.LanguageJP, view.jpBtn.Selected);
        Assert.Empty(asked);
        LanguageUtils.SetCurrentLanguage(LanguageUtils.LanguageZH_H);
    }

    [Fact]
    public void DeletingNeedsTheSecondConfirmation()
    {
        using var stage = new AccountUiStage(shared);
        SettingDetailWindow window = Open(stage, Player());
        var view = window.detail;

        stage.Tap(view.deleteBtn);
        Assert.Equal("delete", view.page.SelectedPage);
        stage.Tap(view.keepBtn);
        Assert.Equal("main", view.page.SelectedPage);
        Assert.Empty(asked);

        stage.Tap(view.deleteBtn);
        stage.Tap(view.confirmDeleteBtn);
        stage.Step(30);
        Assert.Equal(new[] { "delete" }, asked);
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void TheFriendMessageButtonOpensTheFriendNoticesOverTheSettings()
    {
        using var stage = new AccountUiStage(shared);
        SettingDetailWindow window = Open(stage, Player());

        stage.Tap(window.detail.friendMsgBtn);

        Assert.IsType<FriendMsgWindow>(stage.Root.TopWindow);
        Assert.True(window.IsShowing);
    }
}
