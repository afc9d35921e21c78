using System;
using System.Buffers.Binary;

namespace Zenthra.Protocol.Frames;

/// <summary>One binary socket message, both ways: the message type as 4 big-endian bytes, then the protobuf body.</summary>
public static class SocketFrame
{
    public const int HeaderBytes = 4;

    /// <summary>The type of a server push, whose body is itself a frame (inner type, inner body).</summary>
    public const int PushType = 9999;

    /// <summary>The largest whole frame either end accepts; a cloud pack of every table stays well below it.</summary>
    public const int MaxBytes = 8 << 20;

    public static byte[] Encode(int type, ReadOnlySpan<byte> body)
    {
        byte[] frame = new byte[HeaderBytes + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, type);
        body.CopyTo(frame.AsSpan(HeaderBytes));
        return frame;
    }

    /// <summary>Splits a frame into its type and body; a frame shorter than its header or longer than the cap is refused.</summary>
    public static FrameError TryRead(
        ReadOnlyMemory<byte> frame,
        out int type,
        out ReadOnlyMemory<byte> body
    )
    {
        type = 0;
        body = ReadOnlyMemory<byte>.Empty;
        if (frame.Length < HeaderBytes)
            return FrameError.Truncated;
        if (frame.Length > MaxBytes)
            return FrameError.Oversized;
        type = BinaryPrimitives.ReadInt32BigEndian(frame.Span);
        body = frame[HeaderBytes..];
        return FrameError.None;
    }
}
