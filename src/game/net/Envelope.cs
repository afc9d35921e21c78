using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zenthra.Net;

/// <summary>
/// The envelope every message carries as field "baseinfo": found by name through the descriptor, never through the
/// concrete type, and filled from the client's identity and login state.
/// </summary>
public static class Envelope
{
    public const string FieldName = "baseinfo";

    /// <summary>Fills a request envelope in place; values whose source is empty keep what the envelope held.</summary>
    public static void pack(BaseReq baseInfo)
    {
        baseInfo.Appid = HttpConfig.appId;
        baseInfo.Os = ClientIdentity.os;
        baseInfo.Version = ClientIdentity.version;
        baseInfo.DeviceId = ClientIdentity.deviceId;
        baseInfo.BundleId = ClientIdentity.bundleId;
        baseInfo.Channel = ClientIdentity.channel;
        baseInfo.Imei = ClientIdentity.imei;
        if (!string.IsNullOrEmpty(HttpConfig.region))
            baseInfo.Region = HttpConfig.region;
        if (!string.IsNullOrEmpty(HttpConfig.language))
            baseInfo.Language = HttpConfig.language;
        if (!string.IsNullOrEmpty(HttpConfig.userId))
            baseInfo.Userid = HttpConfig.userId;
        if (!string.IsNullOrEmpty(HttpConfig.accountId))
        {
            baseInfo.AccountId = HttpConfig.accountId;
            baseInfo.AccountType = HttpConfig.accountType;
        }
    }

    /// <summary>Puts the envelope into the message's "baseinfo" field; false when the message has no such field.</summary>
    public static bool set(IMessage message, BaseReq baseInfo)
    {
        FieldDescriptor? field = message.Descriptor.FindFieldByName(FieldName);
        if (
            field == null
            || field.FieldType != FieldType.Message
            || field.MessageType != BaseReq.Descriptor
        )
            return false;
        field.Accessor.SetValue(message, baseInfo);
        return true;
    }

    /// <summary>The reply envelope of a message, or null when it has none or one of another type.</summary>
    public static BaseResp? get(IMessage? message)
    {
        FieldDescriptor? field = message?.Descriptor.FindFieldByName(FieldName);
        if (field == null || field.FieldType != FieldType.Message)
            return null;
        return field.Accessor.GetValue(message) as BaseResp;
    }
}
