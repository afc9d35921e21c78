/*
 * Fills two save cards from two AccountSwitchObject values and reports the outcome through one of
 * two optional callbacks. OnInit writes the texts and wires both choose buttons to choose, which
 * ends in chosen; closing without a choice goes through CloseBtnEvent to closed. Both paths share
 * the decided flag, so at most one callback runs, and it runs once.
 */
using System;
using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Windows;
using Zenthra.UI.AccountSwitchUI;

namespace Zenthra.Account.Ui;

/// <summary>
/// The choice between two saves, when a sign-in account already owns a save on the server: this device's save keeps
/// playing and takes the sign-in account over, or the server's save replaces this device's. Closing chooses neither.
/// </summary>
public sealed class AccountSwitchWindow : PopupWindow<AccountSwitchMainNode>
{
    public const string Package = "AccountSwitchUI";
    public const string LevelFormat = "等级：{0}";
    public const string UserIdFormat = "编号：{0}";
    public const string LoginTimeFormat = "上次登录：{0}";

    private readonly Action<AccountSwitchObject>? chosen;
    private readonly Action? closed;
    private bool decided;

    public AccountSwitchWindow(
        AccountSwitchObject current,
        AccountSwitchObject other,
        Action<AccountSwitchObject>? chosen = null,
        Action? closed = null
    )
    {
        this.current = current;
        this.other = other;
        this.chosen = chosen;
        this.closed = closed;
        AddUISource(new UIPackageSource(Package, AccountSwitchUIBinder.BindAll));
        PackageName = Package;
        ResourceName = "AccountSwitchMainNode";
    }

    public AccountSwitchObject current { get; }

    public AccountSwitchObject other { get; }

    public AccountSwitchNode? view { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        // Without a main node the view stays null, and no card is filled and no button wired.
        view = mainNode?.adapterNode.mainNode;
        if (view == null)
            return;
        view.bgLabel.title.Text = LocalizedUtils.Format("选择存档");
        view.tipsLabel.Text = LocalizedUtils.Format(
            "这个账号已有另一份存档，请选择要继续使用的存档"
        );
        show(view.selfItem, current);
        show(view.otherItem, other);
    }

    /// <summary>
    /// A save without player data still gets a complete card: empty name, level 1 and an empty
    /// picture address.
    /// </summary>
    private void show(AccountSwitchItem item, AccountSwitchObject save)
    {
        item.titleLabel.Text = save.title;
        PlayerData? player = save.playerData;
        item.nameLabel.Text = player?.showName ?? "";
        item.levelLabel.Text = LocalizedUtils.Format(
            LevelFormat,
            (player?.userLevel ?? 1).ToString(CultureInfo.InvariantCulture)
        );
        item.userIdLabel.Text = LocalizedUtils.Format(UserIdFormat, save.userId);
        // A time of 0 or below shows as a dash instead of a date.
        item.loginTimeLabel.Text = LocalizedUtils.Format(
            LoginTimeFormat,
            save.lastLoginTime > 0
                ? DataTimeConvert.timestampDefaultForamt(save.lastLoginTime)
                : "-"
        );
        item.avatarLoader.Url = player?.currAvatar?.config.iconUrl
            ?? player?.defaultAvatar?.config.iconUrl
            ?? "";
        item.chooseBtn.Text = LocalizedUtils.Format("使用这份存档");
        item.chooseBtn.OnClick.Add(() => choose(save));
    }

    /// <summary>Takes a save and closes.</summary>
    public void choose(AccountSwitchObject save)
    {
        if (decided)
            return;
        // Set before CloseBtnEvent, which would otherwise take this for a close without a choice
        // and run closed as well as chosen.
        decided = true;
        CloseBtnEvent();
        chosen?.Invoke(save);
    }

    public override void CloseBtnEvent()
    {
        base.CloseBtnEvent();
        // After a choice or an earlier close the base close above still runs, but nothing more is
        // reported.
        if (decided)
            return;
        decided = true;
        closed?.Invoke();
    }
}
