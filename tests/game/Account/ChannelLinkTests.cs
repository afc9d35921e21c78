/*
 * Follows one channel's link state through an account's events, using a bare UIObject as the
 * button and a counter for the refresh callback. The events are raised by hand, so no network is
 * involved.
 */
using Xunit;
using Zenthra.Account;
using Zenthra.Engine.UI;

namespace Zenthra.Game.Tests.Account;

public sealed class ChannelLinkTests
{
    [Fact]
    public void FollowsTheAccountsLinkUntilStopped()
    {
        var account = new AccountData();
        var button = new UIObject { Touchable = true };
        int reads = 0;
        var link = new ChannelLink("fb", button, () => reads++);

        // Following refreshes once straight away, which is why reads is 1 before an event has been
        // raised.
        link.follow(account);
        Assert.Equal(1, reads);
        Assert.False(link.isBound);

        var model = new AccountLoginModel();
        model.Binds.Add(new AccountBindInfo { ThirdParty = "fb", AId = "a1" });
        account.adoptLogin(model);
        account.raiseBindSucc();
        Assert.Equal(2, reads);
        Assert.True(link.isBound);

        // An answer to a query, good or bad, frees the button.
        button.Touchable = false;
        account.raiseQueryFail();
        Assert.True(button.Touchable);

        // After stop() the same two events must change nothing: reads stays at 2 and the button
        // keeps the false set here.
        link.stop();
        account.raiseBindSucc();
        button.Touchable = false;
        account.raiseQueryFail();
        Assert.Equal(2, reads);
        Assert.False(button.Touchable);
    }

    /// <summary>
    /// When no query can start, no answer will come to free the button, so query() has to return
    /// false and leave it touchable.
    /// </summary>
    [Fact]
    public void AMissingChannelNeverLocksTheButton()
    {
        var button = new UIObject { Touchable = true };
        var link = new ChannelLink("nowhere", button, () => { });
        link.follow(new AccountData());

        Assert.False(link.query());
        Assert.True(button.Touchable);
    }
}
