using Google.Protobuf;
using Zenthra.Net;

namespace Zenthra.Server;

/// <summary>Parsing and envelope helpers shared by both transports.</summary>
internal static class Wire
{
    /// <summary>Parses a request body; a body that does not parse fails the request.</summary>
    public static T Parse<T>(MessageParser<T> parser, byte[] body)
        where T : IMessage<T>
    {
        try
        {
            return parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            throw new RequestFailure(ServerStatus.Malformed);
        }
    }

    public static BaseResp Ok(string requestId) =>
        new() { Status = ServerStatus.Ok, RequestId = requestId };

    /// <summary>A reply that any reply type parses: the envelope and an empty model.</summary>
    public static BasicResp Failure(int status, string message, string requestId) =>
        new()
        {
            Baseinfo = new BaseResp
            {
                Status = status,
                Message = message,
                RequestId = requestId,
            },
            Data = new BasicModel(),
        };
}
