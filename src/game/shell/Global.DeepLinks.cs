using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;
using Zenthra.Net.Sdk;
using Zenthra.Shell.Links;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell;

/// <summary>
/// Invite links: the player's own link from the attribution service, and the links that opened the app, each
/// queued as a friend add for the main scene to send, one a second. A tapped push notification opens its popup.
/// </summary>
public sealed partial class Global
{
    public const string DeeplinkType = "deeplink";
    public const int DeeplinkLifetime = 4320000;
    public const int PushNotificationId = 3;
    public const int DeepLinkFound = 0;
    public const int DeepLinkNotFound = 1;

    /// <summary>The four parameters of an invite link; the last one is the inviting player's number.</summary>
    public static IReadOnlyDictionary<string, string> inviteParameters(int orderId) =>
        new Dictionary<string, string>
        {
            ["channel"] = "mobile_share",
            ["campaign"] = "invite",
            ["deep_link_value"] = "inviteFriend",
            ["deep_link_sub1"] = orderId.ToString(CultureInfo.InvariantCulture),
        };

    public List<DeeplinkFriendAddObject> friendAddObjs { get; } = new();
    public List<RelationshipAddObject> relationshipAddObjs { get; } = new();
    public Action<string>? getDeeplinkSuccAction { get; private set; }

    /// <summary>
    /// Set by the attribution service: makes an invite link from its parameters and answers later. Without one the
    /// game's own link is made from the invite code the server gave the player.
    /// </summary>
    public static Action<IReadOnlyDictionary<string, string>>? generateInviteLink { get; set; }

    /// <summary>An invite link the game was started with, taken once the main flows listen.</summary>
    public static string? launchLink { get; set; }

    /// <summary>The controller's three link answers come to the hub; made once, with the hub.</summary>
    public void startDeepLink()
    {
        if (_controller == null)
            return;
        // Subscribing again keeps one subscription each.
        stopControllerLinks();
        _controller.onInviteLinkGeneratedAction += onInviteLinkGenerated;
        _controller.onInviteLinkGeneratedFailureAction += onInviteLinkGeneratedFailure;
        _controller.onOpenStoreLinkGeneratedAction += onOpenStoreLinkGenerated;
    }

    /// <summary>
    /// Before the first frame: the attribution service's five answers, then the link the game was started with.
    /// </summary>
    public void startAttributionLinks()
    {
        if (ChannelManager.Instance is { } channel)
        {
            stopAttributionLinks(channel);
            channel.attributionOnDeepLinkReceived += OnDeepLink;
            channel.attributionOnConversionDataSuccess += onConversionDataSuccess;
            channel.attributionOnConversionDataFail += onConversionDataFail;
            channel.attributionOnAppOpenAttribution += onAppOpenAttribution;
            channel.attributionOnAppOpenAttributionFailure += onAppOpenAttributionFailure;
        }
        if (launchLink is { } link)
        {
            launchLink = null;
            openLaunchLink(link);
        }
    }

    // An invite link queues its friend add; any other link goes to the link popup.
    private void openLaunchLink(string link)
    {
        if (Zenthra.Systems.Friends.InviteLinks.parse(link) != null)
            openInviteLink(link);
        else if (Uri.TryCreate(link, UriKind.Absolute, out Uri? uri))
            DeepLinkSDKManager.Instance?.Instance_LinkActivated(uri);
        else
            LogUtils.Warning("not a link: " + link);
    }

    /// <summary>Queues the friend add of one of the game's own invite links; false for a text that is none.</summary>
    public bool openInviteLink(string text)
    {
        if (Zenthra.Systems.Friends.InviteLinks.parse(text) is not { } parameters)
        {
            LogUtils.Warning("not an invite link: " + text);
            return false;
        }
        queueFriendAdd(
            parameters[Zenthra.Systems.Friends.InviteLinks.InviterKey],
            JsonParse.SerializeObject(parameters)
        );
        return true;
    }

    public void stopDeepLink()
    {
        stopControllerLinks();
        if (ChannelManager.Instance is { } channel)
            stopAttributionLinks(channel);
    }

    private void stopControllerLinks()
    {
        if (_controller == null)
            return;
        _controller.onInviteLinkGeneratedAction -= onInviteLinkGenerated;
        _controller.onInviteLinkGeneratedFailureAction -= onInviteLinkGeneratedFailure;
        _controller.onOpenStoreLinkGeneratedAction -= onOpenStoreLinkGenerated;
    }

    private void stopAttributionLinks(ChannelManager channel)
    {
        channel.attributionOnDeepLinkReceived -= OnDeepLink;
        channel.attributionOnConversionDataSuccess -= onConversionDataSuccess;
        channel.attributionOnConversionDataFail -= onConversionDataFail;
        channel.attributionOnAppOpenAttribution -= onAppOpenAttribution;
        channel.attributionOnAppOpenAttributionFailure -= onAppOpenAttributionFailure;
    }

    // An install without attribution data: nothing to queue.
    private void onConversionDataFail(string error) =>
        LogUtils.Debug("onConversionDataFail:" + error);

    private void onAppOpenAttribution(string text) => LogUtils.Log("onAppOpenAttribution:" + text);

    private void onAppOpenAttributionFailure(string error) =>
        LogUtils.Log("onAppOpenAttributionFailure:" + error);

    /// <summary>Asks for the player's invite link; a later request replaces the waiting callback.</summary>
    public void getDeepLink(int orderId, Action<string> callback)
    {
        LogUtils.Log("getDeepLink:" + orderId);
        getDeeplinkSuccAction = callback;
        (generateInviteLink ?? Zenthra.Systems.Friends.InviteLinks.generate)(
            inviteParameters(orderId)
        );
    }

    public void onInviteLinkGenerated(string link)
    {
        LogUtils.Log("onInviteLinkGenerated:" + link);
        linkGenerated(link);
    }

    public void onOpenStoreLinkGenerated(string link)
    {
        LogUtils.Log("onOpenStoreLinkGenerated:" + link);
        linkGenerated(link);
    }

    private void linkGenerated(string link)
    {
        Action<string>? waiting = getDeeplinkSuccAction;
        getDeeplinkSuccAction = null;
        waiting?.Invoke(link);
        AccountDataHandler.Instance.dataRoot?.setDeeplink(
            link,
            NTPManager.currentTime + DeeplinkLifetime
        );
    }

    public void onInviteLinkGeneratedFailure(string error) =>
        LogUtils.Warning("onInviteLinkGeneratedFailure:" + error);

    /// <summary>
    /// A link that opened the app, as the attribution service reports it: a JSON object with "status" (0 found,
    /// 1 not found, else an error), "deferred", "deepLinkValue" and the parameter map "params".
    /// </summary>
    public void OnDeepLink(object? sender, string response)
    {
        Dictionary<string, object?>? e = JsonParse.DeserializeObject<Dictionary<string, object?>>(
            response
        );
        int status = DictionaryConvert.intValue(e, "status", -1);
        LogUtils.Log("OnDeepLink." + status + ":");
        if (status != DeepLinkFound)
        {
            LogUtils.Log(status == DeepLinkNotFound ? "Deep link not found" : "Deep link error");
            return;
        }
        LogUtils.Log(
            DictionaryConvert.boolValue(e, "deferred", false)
                ? "This is a deferred deep link"
                : "This is a direct deep link"
        );
        Dictionary<string, object?>? parameters = DictionaryConvert.dictionaryValue(
            e,
            "params",
            null
        );
        string? value = DictionaryConvert.stringValue(parameters, "deep_link_value", null);
        string? sub1 = DictionaryConvert.stringValue(parameters, "deep_link_sub1", null);
        LogUtils.Log(
            "OnDeepLink:deep_link_value:"
                + value
                + ",deep_link_value1:"
                + DictionaryConvert.stringValue(e, "deepLinkValue", null)
                + ",deep_link_sub1:"
                + sub1
        );
        queueFriendAdd(sub1, JsonParse.SerializeObject(parameters));
    }

    private void onConversionDataSuccess(string text)
    {
        LogUtils.Log("onConversionDataSuccess:" + text);
        Dictionary<string, object?>? parameters = JsonParse.DeserializeObject<
            Dictionary<string, object?>
        >(text);
        string? sub1 = DictionaryConvert.stringValue(parameters, "deep_link_sub1", null);
        LogUtils.Log(
            "conversion deep_link_value:"
                + DictionaryConvert.stringValue(parameters, "deep_link_value", null)
                + ",deep_link_sub1:"
                + sub1
        );
        queueFriendAdd(sub1, text);
    }

    // No inviter queues order id 0, which is never sent; a number that is not whole queues nothing.
    private void queueFriendAdd(string? sub1, string link)
    {
        int orderId = 0;
        if (
            sub1 != null
            && !int.TryParse(sub1, NumberStyles.Integer, CultureInfo.InvariantCulture, out orderId)
        )
            return;
        addFriendAdd(orderId, DeeplinkType, link);
    }

    public void addFriendAdd(int orderId, string type, string link) =>
        friendAddObjs.Add(new DeeplinkFriendAddObject(orderId, type, link));

    public void addRelationshipAdd(IReadOnlyList<string>? openIds, string thirdParty)
    {
        if (openIds is { Count: > 0 })
            relationshipAddObjs.Add(new RelationshipAddObject(openIds, thirdParty));
    }

    /// <summary>A tapped push notification: its popup opens now, or when the main screen has started.</summary>
    public void onPushClicked()
    {
        PopupManager.Instance.AddNotificationId(PushNotificationId);
        PopupManager.Instance.triggerPopupOption();
    }
}
