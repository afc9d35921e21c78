/*
 * Routes each request to the handler registered for its message type and turns refusals into
 * failure replies. The constructor fills the table once and Handle only reads it afterwards.
 * Handle decodes the frame, parses the envelope, finds the handler, checks the user if that
 * handler needs one, and encodes the answer through Frame.
 */
using System;
using System.Collections.Generic;
using Google.Protobuf;
using Microsoft.Extensions.Logging;
using Zenthra.Net;
using Zenthra.Protocol.Frames;

namespace Zenthra.Server.Socket;

/// <summary>
/// Turns one frame (a big-endian message type, then the protobuf body) into its reply frame of the same type.
/// Every frame gets an answer; a bad one changes nothing.
/// </summary>
internal sealed class SocketRouter
{
    private readonly Dictionary<int, ISocketHandler> handlers = new();
    private readonly ILogger logger;

    public SocketRouter(IEnumerable<ISocketHandler> families, ILogger logger)
    {
        this.logger = logger;
        foreach (ISocketHandler family in families)
        {
            foreach (int type in family.Types)
            {
                // Add throws on a type already taken, so two families claiming the same type fail
                // construction.
                handlers.Add(type, family);
            }
        }
    }

    public byte[] Handle(SocketSession session, byte[] frame)
    {
        if (
            SocketFrame.TryRead(frame, out int type, out ReadOnlyMemory<byte> read)
            != FrameError.None
        )
        {
            return Frame(0, Wire.Failure(ServerStatus.Malformed, "", ""));
        }
        byte[] body = read.ToArray();
        // Declared outside the try so the catch blocks can echo it; it stays empty when the body
        // does not parse.
        string requestId = "";
        try
        {
            // Only the envelope is read here; the handler receives the whole body to parse as its
            // own type.
            BaseReq envelope = Wire.Parse(BasicReq.Parser, body).Baseinfo ?? new BaseReq();
            requestId = envelope.RequestId;
            if (!handlers.TryGetValue(type, out ISocketHandler? handler))
            {
                return Frame(type, Wire.Failure(ServerStatus.NotAvailable, "", requestId));
            }
            if (handler.NeedsUser(type))
            {
                CheckUser(session, envelope);
            }
            return Frame(type, handler.Handle(new SocketRequest(type, body, envelope, session)));
        }
        catch (RequestFailure failure)
        {
            return Frame(type, Wire.Failure(failure.Status, failure.Message, requestId));
        }
        catch (Exception error)
            when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            // Exceptions of other kinds leave Handle and end the endpoint's receive loop.
            logger.LogWarning("Socket message {Type} refused: {Error}", type, error.Message);
            return Frame(type, Wire.Failure(ServerStatus.Malformed, "", requestId));
        }
    }

    /// <summary>A frame: the type in four big-endian bytes, then the message.</summary>
    public static byte[] Frame(int type, IMessage message) =>
        SocketFrame.Encode(type, message.ToByteArray());

    private static void CheckUser(SocketSession session, BaseReq envelope)
    {
        // Tested first, since an unbound connection would otherwise be answered with WrongUser
        // instead of LogInAgain.
        if (session.UserId is null)
        {
            throw new RequestFailure(ServerStatus.LogInAgain);
        }
        if (envelope.Userid != session.UserId)
        {
            throw new RequestFailure(ServerStatus.WrongUser);
        }
    }
}
