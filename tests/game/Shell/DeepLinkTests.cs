/*
 * Checks how links, invite requests and push taps reach the Global object of a ShellFixture. A
 * link arrives as an attribution response, as text passed to openInviteLink, or as the launch link
 * that startAttributionLinks picks up. One that names an inviter ends up in friendAddObjs, and
 * another kind of link goes to the PopupManager. Several hooks are static and PopupManager is a
 * single shared instance, so tests that touch them clear them again.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Shell;

/// <summary>Invite links that opened the app become queued friend adds.</summary>
[Collection(ShellCollection.Name)]
public class DeepLinkTests
{
    /// <summary>
    /// A null expectation means nothing is queued, which differs from 0: a found link without an
    /// inviter is queued with order id 0.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":0,\"params\":{\"deep_link_sub1\":\"123456789\"}}", 123456789)]
    [InlineData("{\"status\":0,\"deferred\":true,\"params\":{}}", 0)] // no inviter: queued, never sent
    [InlineData("{\"status\":0,\"params\":{\"deep_link_sub1\":\"12ab\"}}", null)] // not a whole number
    [InlineData("{\"status\":1}", null)] // not found
    [InlineData("{\"status\":7}", null)] // an error
    public void AFoundLinkQueuesAFriendAddWithItsInviter(string response, int? orderId)
    {
        using var f = new ShellFixture();
        f.global.OnDeepLink(null, response);
        if (orderId == null)
            Assert.Empty(f.global.friendAddObjs);
        else
        {
            Assert.Single(f.global.friendAddObjs);
            Assert.Equal(orderId, f.global.friendAddObjs[0].orderId);
            Assert.Equal(Global.DeeplinkType, f.global.friendAddObjs[0].type);
        }
    }

    [Fact]
    public void OnlyTheLatestRequestForTheInviteLinkIsAnswered()
    {
        using var f = new ShellFixture();
        var asked = new List<IReadOnlyDictionary<string, string>>();
        // Stands in for the link generator: it only records the parameters, and the test supplies
        // the answers itself.
        Global.generateInviteLink = asked.Add;
        try
        {
            var heard = new List<string>();
            f.global.getDeepLink(7, link => heard.Add("first " + link));
            // The second call replaces the listener of the first. The first answer goes to the new
            // listener and uses it up, so the second answer is heard by nobody.
            f.global.getDeepLink(7, link => heard.Add("second " + link));
            f.global.onInviteLinkGenerated("https://invite.example/a");
            f.global.onInviteLinkGenerated("https://invite.example/b");
            Assert.Equal(new[] { "second https://invite.example/a" }, heard);
            // The number 7 travels as text, since the parameters are a dictionary of strings.
            Assert.Equal("7", asked[0]["deep_link_sub1"]);
            Assert.Equal("inviteFriend", asked[0]["deep_link_value"]);
        }
        finally
        {
            Global.generateInviteLink = null;
        }
    }

    [Fact]
    public void AnEmptyFriendListQueuesNoRelationship()
    {
        using var f = new ShellFixture();
        // An empty list and a null one are both ignored; only the third call, with one name, adds
        // an entry.
        f.global.addRelationshipAdd(new List<string>(), "fb");
        f.global.addRelationshipAdd(null, "fb");
        f.global.addRelationshipAdd(new List<string> { "a1" }, "fb");
        Assert.Single(f.global.relationshipAddObjs);
    }

    /// <summary>
    /// An attribute can hold only constants, so null marks the row whose link is built in the test
    /// body.
    /// </summary>
    [Theory]
    [InlineData(null, true)] // the link as the game makes it
    [InlineData("https://invite.example/?deep_link_sub1=123456789&code=abc", false)] // another scheme
    [InlineData("zenthra2://invite?deep_link_sub1=123456789", false)] // no code
    [InlineData("zenthra2://invite?deep_link_sub1=12ab&code=abc", false)] // no inviter's number
    [InlineData("zenthra2://invite?deep_link_sub1=123456789&code", false)] // a broken pair
    public void TheGamesOwnInviteLinkQueuesItsInviterWithTheCode(string? text, bool queued)
    {
        using var f = new ShellFixture();
        var parameters = Global.inviteParameters(123456789);
        // The code contains &, = and ?, characters that would split the query if the link did not
        // escape them.
        text ??= Zenthra.Systems.Friends.InviteLinks.build(parameters, "c0de&=?");
        // The return value tells whether the link was taken, and it must agree with the queue: a
        // refused link leaves no entry behind.
        Assert.Equal(queued, f.global.openInviteLink(text));
        if (!queued)
        {
            Assert.Empty(f.global.friendAddObjs);
            return;
        }
        var add = Assert.Single(f.global.friendAddObjs);
        Assert.Equal((123456789, Global.DeeplinkType), (add.orderId, add.type));
        // The queued add carries the link's parameters as JSON, so they are parsed back before the
        // code is compared.
        var sent = Zenthra.Foundation.Convert.JsonParse.DeserializeObject<
            Dictionary<string, object?>
        >(add.deeplink)!;
        Assert.Equal("c0de&=?", sent["code"]); // survives the link's escaping
        Assert.Equal("inviteFriend", sent["deep_link_value"]);
    }

    [Fact]
    public void ALinkTheGameWasStartedWithIsOpenedOnceWhenTheLinksAreHeard()
    {
        using var f = new ShellFixture();
        // Set before the links are listened to, as when the link itself started the game.
        Global.launchLink = Zenthra.Systems.Friends.InviteLinks.build(
            Global.inviteParameters(123456789),
            "0a1b2c3d4e5f6a7b"
        );
        f.global.startAttributionLinks();
        f.global.stopDeepLink();
        // Starting again must not queue the inviter twice. The first start takes the link and sets
        // the field to null, so this one finds nothing.
        f.global.startAttributionLinks();
        Assert.Null(Global.launchLink);
        Assert.Equal(123456789, Assert.Single(f.global.friendAddObjs).orderId);
    }

    [Fact]
    public void AStartLinkThatInvitesNobodyReachesTheLinkPopupWithItsQuery()
    {
        using var f = new ShellFixture();
        Zenthra.Shell.Popup.PopupManager popups = Zenthra.Shell.Popup.PopupManager.Instance;
        // The popup manager outlives the test, so its waiting entries are cleared here and once
        // more at the end.
        popups.clearOption();
        // This link has the game's scheme but no inviter, so it is kept for a popup and no friend
        // add is queued.
        Global.launchLink = "zenthra2://open?name=store&backurl=a%2Fb";
        f.global.startAttributionLinks();
        Assert.Empty(f.global.friendAddObjs);
        Assert.True(popups.checkPopupObj<Zenthra.Shell.Popup.Kinds.UrlSchemePopupObject>());
        popups.clearOption();
    }

    /// <summary>
    /// Records what it is told in place of a real push service, and lets a test raise a tap by
    /// calling click.
    /// </summary>
    private sealed class Push : IPushNotifications
    {
        public int optIns;
        public string? appId;
        public string? player;

        public void Initialize(string appId) => this.appId = appId;

        public void OptIn() => optIns++;

        public void Login(string userId) => player = userId;

        public void click() => Clicked?.Invoke();

        public event System.Action? Clicked;
        /// <summary>
        /// Subscribers are accepted and dropped, because no test here raises this event; the same
        /// goes for PermissionChanged.
        /// </summary>
        public event System.Action? ForegroundDisplayed
        {
            add { }
            remove { }
        }
        public event System.Action<bool>? PermissionChanged
        {
            add { }
            remove { }
        }
    }

    [Fact]
    public void PushesAreOptedInOnceAndATapBeforeTheMainScreenIsRemembered()
    {
        using var f = new ShellFixture();
        var push = new Push();
        Global.pushNotifications = push;
        try
        {
            Zenthra.Shell.Popup.PopupManager popups = Zenthra.Shell.Popup.PopupManager.Instance;
            // Reset first, since the flag sits on the shared manager and an earlier true would
            // make the later check pass by itself.
            popups.clickNotification = false;
            f.global.initNotificationSdk();
            // The second call must not opt in again, which the count of 1 confirms.
            f.global.initNotificationSdk();
            Assert.Equal(1, push.optIns);
            push.click();
            // Before the main screen is up, the tap only sets this flag; no popup is opened for
            // it.
            Assert.True(popups.clickNotification);
            Assert.Equal(0, popups.popupCount);
        }
        finally
        {
            Global.pushNotifications = null;
            // The opt-in is remembered in the user defaults. Left at true, it would keep a later
            // run of this test from opting in.
            Zenthra.Data.Defaults.UserDefaults.setCustomValue(false, Global.PushOptedInKey);
        }
    }
}
