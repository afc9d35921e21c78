using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Net.Services;

/// <summary>One set of server bases of the switch text: for one app version, or "default".</summary>
public sealed class UrlConfig : NSConfigObject
{
    public string? key { get; private set; }

    public string? logicUrl { get; private set; }

    public string? cloudUrl { get; private set; }

    public string? authUrl { get; private set; }

    public string? cdnUrl { get; private set; }

    public override void initialize(string? entryKey, Dictionary<string, object?>? parameters)
    {
        key = entryKey;
        logicUrl = DictionaryConvert.stringValue(parameters, "logicUrl", null);
        cloudUrl = DictionaryConvert.stringValue(parameters, "cloudUrl", null);
        authUrl = DictionaryConvert.stringValue(parameters, "authUrl", null);
        cdnUrl = DictionaryConvert.stringValue(parameters, "cdnUrl", null);
    }

    /// <summary>An entry that lacks a base would leave that server kind without one.</summary>
    public bool isComplete =>
        !string.IsNullOrEmpty(logicUrl)
        && !string.IsNullOrEmpty(cloudUrl)
        && !string.IsNullOrEmpty(authUrl)
        && !string.IsNullOrEmpty(cdnUrl);
}
