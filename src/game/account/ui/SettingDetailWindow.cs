using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.UI.FriendUI;
using Zenthra.UI.SettingUI;

namespace Zenthra.Account.Ui;

/// <summary>
/// The settings window: music, effects and far-view switches, the language (stored, then the game closes), the shown
/// name and the portrait, the public player number, the friend notices, and deleting the account behind a second, explicit confirmation.
/// </summary>
public sealed class SettingDetailWindow : PopupWindow<SettingDetailMain>
{
    public const string Package = "SettingUI";
    public const string UserIdFormat = "编号：{0}";
    public const string MainPage = "main";
    public const string DeletePage = "delete";
    public const string NameTooLong = "侠名最多{0}个字";
    public const string NameEmpty = "侠名不能为空";
    public const string NameWithEmoji = "侠名不能使用表情符号";
    public const string NameChanged = "改名成功";

    /// <summary>The languages offered, in the order of the language controller's pages.</summary>
    public static readonly IReadOnlyList<string> Languages =
    [
        LanguageUtils.LanguageZH_H,
        LanguageUtils.LanguageKO,
        LanguageUtils.LanguageJP,
    ];

    private readonly PlayerData player;
    private readonly AccountData account;
    private readonly SettingActions actions;
    private SettingDetail view = null!;

    public SettingDetailWindow(PlayerData player, AccountData account, SettingActions actions)
    {
        this.player = player;
        this.account = account;
        this.actions = actions;
        PackageName = Package;
        ResourceName = nameof(SettingDetailMain);
        // It goes at once, as it always has; the back key closes it as its close button does.
        HadCloseAni = false;
        AddUISource(new UIPackageSource(Package, SettingUIBinder.BindAll));
    }

    public SettingDetail detail => view;

    /// <summary>The settings of the running game's player.</summary>
    public static SettingDetailWindow of(EducationData data) =>
        new(data.playerData, data.accountData, SettingActions.of(data));

    // The close button is wired by the window base once the window is in.
    protected override void OnInit()
    {
        base.OnInit();
        view = mainNode!.adapterNode.mainNode;
        view.musicCheck.OnClick.Add(() => setMusic(view.musicCheck.Selected));
        view.effectCheck.OnClick.Add(() => setEffects(view.effectCheck.Selected));
        view.farViewCheck.OnClick.Add(() =>
            SettingManager.Instance!.setDistantSwitchSetting(view.farViewCheck.Selected)
        );
        view.language.OnChanged.Add(chooseLanguage);
        view.renameBtn.OnClick.Add(rename);
        view.nameInput.OnSubmit.Add(rename);
        view.nameInput.OnLimit.Add(() =>
            actions.notice(LocalizedUtils.Format(NameTooLong, view.nameInput.MaxLength))
        );
        view.avatarBtn.OnClick.Add(nextAvatar);
        view.friendMsgBtn.OnClick.Add(onFriendMsgBtnEvent);
        view.deleteBtn.OnClick.Add(() => view.page.SelectedPage = DeletePage);
        view.keepBtn.OnClick.Add(() => view.page.SelectedPage = MainPage);
        view.confirmDeleteBtn.OnClick.Add(deleteAccount);
    }

    protected override void DoShowAnimation()
    {
        reload();
        view.appearAni.Play(OnShown);
    }

    /// <summary>Shows the stored settings and the player as they are now.</summary>
    public void reload()
    {
        view.page.SelectedPage = MainPage;
        view.musicCheck.Selected = SoundManager.getMusicSwitchSetting();
        view.effectCheck.Selected = SoundManager.getSFXSwitchSetting();
        view.farViewCheck.Selected = SettingManager.Instance!.getDistantSwitchSetting();
        int language = Math.Max(0, indexOf(LanguageUtils.GetCurrentLanguage()));
        // Set aloud, so that the language buttons follow; the language in use is no change, so nothing closes.
        view.language.SelectedIndex = language;
        view.nameInput.Text = player.showName;
        view.userIdLabel.Text = LocalizedUtils.Format(UserIdFormat, account.orderId);
        showAvatar();
    }

    /// <summary>Opens the friend notices over the settings.</summary>
    public void onFriendMsgBtnEvent() => PopupManager.Instance.showWindow(new FriendMsgWindow());

    private static void setMusic(bool on)
    {
        SoundManager.setMusicSwitchSetting(on);
        SoundManager.configMusic();
        // Muting stopped the music; the settings open over the home page, so its tune comes back.
        if (on)
            SoundManager.replayMusicAfterSetting(CommonDefine.EducationBGM);
    }

    private static void setEffects(bool on)
    {
        SoundManager.setSFXSwitchSetting(on);
        SoundManager.configSFX();
    }

    private void chooseLanguage()
    {
        string chosen = Languages[Math.Clamp(view.language.SelectedIndex, 0, Languages.Count - 1)];
        if (chosen == LanguageUtils.GetCurrentLanguage())
            return;
        LanguageUtils.SetCurrentLanguage(chosen);
        actions.quit();
    }

    // A name is kept without its outer spaces. A blank one, or one with emoji (the game's fonts have none, and other
    // players see the name too), is refused with a word and the old name shows again; a change is confirmed.
    private void rename()
    {
        string name = view.nameInput.Text.Trim();
        string? refusal =
            name.Length == 0 ? NameEmpty
            : HasEmoji(name) ? NameWithEmoji
            : null;
        if (refusal != null)
            actions.notice(LocalizedUtils.Format(refusal));
        if (refusal != null || name == player.showName)
        {
            view.nameInput.Text = player.showName;
            return;
        }
        player.showName = name;
        view.nameInput.Text = name;
        actions.profileChanged();
        actions.notice(LocalizedUtils.Format(NameChanged));
    }

    /// <summary>True when the text holds an emoji: a pictograph, or the joiner or presentation mark that builds one.</summary>
    public static bool HasEmoji(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (
                c >= 0x1F000 && c <= 0x1FAFF // pictographs, emoticons, transport, flags and the later sets
                || c >= 0x2600 && c <= 0x27BF // weather, signs and dingbats
                || c >= 0x2B00 && c <= 0x2BFF // the coloured arrows, stars and shapes
                || c == 0x200D // the joiner of combined emoji
                || c == 0xFE0F // the mark that asks for the coloured form
                || c == 0x20E3 // the keycap frame
            )
                return true;
        }
        return false;
    }

    // The portrait button steps through the built-in portraits in id order.
    private void nextAvatar()
    {
        int[] ids = player.avatars.Keys.Order().ToArray();
        if (ids.Length == 0)
            return;
        int at = Array.IndexOf(ids, player.avatarId);
        player.setAvatarId(ids[(at + 1) % ids.Length]);
        showAvatar();
        actions.profileChanged();
    }

    private void showAvatar()
    {
        if (player.currAvatar?.config is { } avatar && UIPackage.GetPicture(avatar.iconUrl) != null)
            view.avatarBtn.Icon = avatar.iconUrl;
    }

    private void deleteAccount()
    {
        Hide();
        actions.deleteAccount();
    }

    private static int indexOf(string language)
    {
        for (int i = 0; i < Languages.Count; i++)
        {
            if (Languages[i] == language)
                return i;
        }
        return -1;
    }
}
