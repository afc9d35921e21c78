using System;
using Zenthra.Engine.UI;

namespace Zenthra.Account;

/// <summary>
/// A button's hold on one outside sign-in channel: it follows the account's link on that channel and keeps the
/// button untouchable while a query is out, so only one sign-in runs at a time.
/// </summary>
public sealed class ChannelLink
{
    private readonly string channel;
    private readonly UIObject button;
    private readonly Action changed;
    private AccountData? account;

    /// <param name="changed">Runs whenever the link has been read again.</param>
    public ChannelLink(string channel, UIObject button, Action changed)
    {
        this.channel = channel;
        this.button = button;
        this.changed = changed;
    }

    public AccountBindData? bindData { get; private set; }

    public bool isBound => bindData is { aId.Length: > 0 };

    /// <summary>Whether this machine can sign in on the channel at all.</summary>
    public bool available => Platform.AccountManager.hasChannel(channel);

    /// <summary>Follows this account from now on (none: nothing is linked), and reads its link.</summary>
    public void follow(AccountData? data)
    {
        stop();
        account = data;
        if (data != null)
        {
            data.bindSuccAction += refresh;
            data.querySuccAction += onQueryAnswered;
            data.queryFailAction += onQueryFailed;
        }
        refresh();
    }

    public void refresh()
    {
        bindData = account?.getBindData(channel);
        changed();
    }

    /// <summary>Starts the sign-in and locks the button until it has an answer; false where the channel is missing.</summary>
    public bool query()
    {
        // Without the channel no answer would ever come, and the button would stay locked.
        if (!available)
            return false;
        button.Touchable = false;
        account?.queryAccount(channel);
        return true;
    }

    public void stop()
    {
        if (account is not { } data)
            return;
        data.bindSuccAction -= refresh;
        data.querySuccAction -= onQueryAnswered;
        data.queryFailAction -= onQueryFailed;
        account = null;
    }

    private void onQueryAnswered(AccountQueryReq request, AccountQueryResp reply) =>
        button.Touchable = true;

    private void onQueryFailed() => button.Touchable = true;
}
