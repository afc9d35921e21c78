/*
 * Turns the decrypted switch dictionary into typed switches and answers questions about this app
 * version from them. HttpUtils calls initialize once with null for the defaults and again for each
 * switch reply, then copies the bases of curUrl into HttpConfig and passes the hot-update values
 * to the file layer. The derived properties compare against ClientIdentity.version on each read,
 * so they need no refresh of their own.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Records;

namespace Zenthra.Net.Services;

/// <summary>The server switches: the base URLs for this app version, the login window, hot update, review and ads.</summary>
public sealed class SysConfig : NSConfigObject
{
    public Dictionary<string, UrlConfig> url { get; private set; } = new();

    public UrlConfig? defaultUrl { get; private set; }

    /// <summary>
    /// Null when the reply names neither this version nor "default"; HttpUtils then leaves the
    /// current bases alone.
    /// </summary>
    public UrlConfig? curUrl { get; private set; }

    public bool loginWindow { get; private set; }

    public List<string> loginWindowVersions { get; private set; } = new();

    public string? vemraMagic { get; private set; }

    /// <summary>
    /// Kept apart from the property so that the store page is looked up only when the server sent
    /// no link.
    /// </summary>
    private string? _updateUrl;

    /// <summary>The server's update link; without one, the app's store page (read only when asked for).</summary>
    public string updateUrl => _updateUrl ?? UrlUtils.GetAppUrl();

    public bool guestLogin { get; private set; }

    public string? guestLoginVersion { get; private set; }

    public bool disableToken { get; private set; }

    public bool hotUpdate { get; private set; }

    public List<string> hotUpdateVersions { get; private set; } = new();

    public int defaultResVersion { get; private set; }

    public string? adUnitId { get; private set; }

    /// <summary>
    /// Either the global switch or an exact version match is enough: with the switch off and
    /// "1.2.0" listed, version 1.2.0 gets hot updates but 1.2 does not.
    /// </summary>
    public bool enableHotUpdate => hotUpdate || hotUpdateVersions.Contains(ClientIdentity.version);

    public bool needLoginWindow =>
        loginWindow || loginWindowVersions.Contains(ClientIdentity.version);

    /// <summary>
    /// The empty check comes first so that a missing switch can't count as a match when the version
    /// is missing too.
    /// </summary>
    public bool inReview =>
        !string.IsNullOrEmpty(vemraMagic) && vemraMagic == ClientIdentity.version;

    public bool isGuestLoginVersion =>
        !string.IsNullOrEmpty(guestLoginVersion) && guestLoginVersion == ClientIdentity.version;

    public bool needGuestLogin => guestLogin || isGuestLoginVersion;

    /// <summary>Replaces every switch from the switch text; a missing key, or no text at all, gives the default.</summary>
    public override void initialize(Dictionary<string, object?>? parameters)
    {
        id = DictionaryConvert.intValue(parameters, "id", 0);
        // A fresh dictionary drops entries that the new reply no longer names.
        url = new Dictionary<string, UrlConfig>();
        Dictionary<string, object?>? urls = DictionaryConvert.dictionaryValue(
            parameters,
            "url",
            null
        );
        if (urls != null)
        {
            foreach (KeyValuePair<string, object?> entry in urls)
            {
                UrlConfig config = new();
                // An entry whose value is no dictionary is still stored, with its bases unset, so
                // isComplete is false for it.
                config.initialize(entry.Key, ObjectConvert.toDictionary(entry.Value, null));
                url[entry.Key] = config;
            }
        }
        defaultUrl = url.GetValueOrDefault("default");
        // With entries "1.2.0" and "default", version 1.2.0 takes its own and 1.3.0 takes the
        // default. An incomplete entry for the version still wins over the default, and HttpUtils
        // then keeps the old bases.
        curUrl = url.GetValueOrDefault(ClientIdentity.version) ?? defaultUrl;
        loginWindow = DictionaryConvert.boolValue(parameters, "loginWindow", false);
        loginWindowVersions = texts(parameters, "loginWindowVersions");
        vemraMagic = DictionaryConvert.stringValue(parameters, "vemraMagic", null);
        _updateUrl = DictionaryConvert.stringValue(parameters, "updateUrl", null);
        guestLogin = DictionaryConvert.boolValue(parameters, "guestLogin", false);
        guestLoginVersion = DictionaryConvert.stringValue(parameters, "guestLoginVersion", null);
        disableToken = DictionaryConvert.boolValue(parameters, "disableToken", false);
        // The server key "enableHotUpdate" feeds hotUpdate, the global half; the property
        // enableHotUpdate adds the version list to it.
        hotUpdate = DictionaryConvert.boolValue(parameters, "enableHotUpdate", false);
        hotUpdateVersions = texts(parameters, "hotUpdateVersions");
        defaultResVersion = DictionaryConvert.intValue(parameters, "defaultResVersion", 0);
        adUnitId = DictionaryConvert.stringValue(parameters, "adUnitId", null);
    }

    /// <summary>
    /// Gives an empty list, not null, for a missing key, so the Contains checks above need no null
    /// test. Items that don't convert to text are skipped.
    /// </summary>
    private static List<string> texts(Dictionary<string, object?>? parameters, string key)
    {
        List<string> result = new();
        List<object?>? items = DictionaryConvert.listValue(parameters, key, null);
        if (items == null)
            return result;
        foreach (object? item in items)
        {
            string? text = ObjectConvert.toString(item, null);
            if (text != null)
                result.Add(text);
        }
        return result;
    }
}
