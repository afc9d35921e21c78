using System;
using Google.Protobuf;
using Zenthra.Foundation;

namespace Zenthra.Net.Channel;

/// <summary>One message received from the server, parsed as its type's reply class.</summary>
public sealed class WebSocketMessage
{
    /// <summary>The frame's type; for a push, the inner type.</summary>
    public int msgType { get; set; }

    public byte[] data { get; private set; } = Array.Empty<byte>();

    /// <summary>The envelope's status; -2 when the reply has none.</summary>
    public int status { get; private set; }

    public string message { get; private set; } = "";

    public MessageParser? parser { get; private set; }

    public IMessage? body { get; private set; }

    public BaseResp? baseInfo { get; private set; }

    /// <summary>Parses the body; false when it is not a message of the class (the frame is then dropped).</summary>
    public bool initialize(int type, byte[] bytes, MessageParser replyParser)
    {
        status = 0;
        msgType = type;
        data = bytes;
        parser = replyParser;
        try
        {
            body = replyParser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            LogUtils.Warning("msgType:" + type + " reply does not parse");
            return false;
        }
        baseInfo = Envelope.get(body);
        if (baseInfo == null)
        {
            status = WebSocketError.unpackFailed;
            LogUtils.Warning(" this.baseInfo unpack error");
            return true;
        }
        status = baseInfo.Status;
        message = baseInfo.Message;
        return true;
    }

    public bool initialize<T>(int type, byte[] bytes)
        where T : IMessage<T>, new() => initialize(type, bytes, new T().Descriptor.Parser);
}
