using System;
using System.IO;
using System.Threading.Tasks;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using Zenthra.Net;
using Zenthra.Server.Accounts;

namespace Zenthra.Server.Http;

/// <summary>One HTTPS request: its bounded protobuf body, its bearer user, and the always-200 protobuf reply.</summary>
internal static class HttpCall
{
    public const string ContentType = "application/x-protobuf";

    /// <summary>Reads the body, runs the handler, and answers; a failure becomes a failure envelope.</summary>
    public static async Task Answer<TRequest>(
        HttpContext context,
        ServerServices services,
        MessageParser<TRequest> parser,
        Func<TRequest, BaseResp, IMessage> handle
    )
        where TRequest : IMessage<TRequest>
    {
        IMessage reply;
        try
        {
            TRequest request = Wire.Parse(
                parser,
                await ReadBody(context, services.Settings.MaxHttpBodyBytes)
            );
            reply = handle(request, Wire.Ok(""));
        }
        catch (RequestFailure failure)
        {
            reply = Wire.Failure(failure.Status, failure.Message, "");
        }
        await Write(context, reply);
    }

    public static async Task Write(HttpContext context, IMessage reply)
    {
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = ContentType;
        await context.Response.Body.WriteAsync(reply.ToByteArray());
    }

    /// <summary>The account of the request's bearer token; it must be the user the envelope names, if it names one.</summary>
    public static UserRecord BearerUser(
        HttpContext context,
        ServerServices services,
        BaseReq? envelope
    )
    {
        string token = BearerToken(context.Request.Headers.Authorization.ToString());
        UserRecord? user = services.Accounts.FindByToken(token);
        if (user is null)
        {
            int status = services.Accounts.IsReplacedToken(token)
                ? ServerStatus.SignedInElsewhere
                : ServerStatus.LogInAgain;
            throw new RequestFailure(status);
        }
        string named = envelope?.Userid ?? "";
        if (named.Length > 0 && named != user.UserId)
        {
            throw new RequestFailure(ServerStatus.WrongUser);
        }
        return user;
    }

    /// <summary>The token of an "Authorization: Bearer ..." header, or the empty text.</summary>
    public static string BearerToken(string header)
    {
        const string Scheme = "Bearer ";
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
            ? header[Scheme.Length..].Trim()
            : "";
    }

    private static async Task<byte[]> ReadBody(HttpContext context, int maxBytes)
    {
        using var buffer = new MemoryStream();
        byte[] block = new byte[8192];
        int read;
        while ((read = await context.Request.Body.ReadAsync(block)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw new RequestFailure(ServerStatus.Malformed);
            }
            buffer.Write(block, 0, read);
        }
        return buffer.ToArray();
    }
}
