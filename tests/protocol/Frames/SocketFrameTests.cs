/*
 * Checks the socket frame layout, a four-byte type followed by the body, and the joining of
 * fragments into whole messages. SocketFrame is tested on single frames and FrameAssembler on a
 * sequence of Append calls, whose state carries over from one call to the next.
 */
using System;
using Xunit;
using Zenthra.Protocol.Frames;

namespace Zenthra.Protocol.Tests.Frames;

public class SocketFrameTests
{
    [Fact]
    public void TheTypeTravelsBigEndianBeforeTheBody()
    {
        byte[] frame = SocketFrame.Encode(999, new byte[] { 7, 8 });
        // 999 is 3 × 256 + 231, so the big-endian type reads 0, 0, 3, 231.
        Assert.Equal(new byte[] { 0, 0, 3, 231, 7, 8 }, frame);
        Assert.Equal(
            FrameError.None,
            SocketFrame.TryRead(frame, out int type, out ReadOnlyMemory<byte> body)
        );
        Assert.Equal(999, type);
        Assert.Equal(new byte[] { 7, 8 }, body.ToArray());
    }

    /// <summary>
    /// The type needs four bytes, so 3 is the longest length that cannot hold it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AFrameShorterThanItsTypeIsTruncated(int length)
    {
        Assert.Equal(FrameError.Truncated, SocketFrame.TryRead(new byte[length], out _, out _));
    }

    [Fact]
    public void AFrameOverTheCapIsRefused()
    {
        Assert.Equal(
            FrameError.Oversized,
            SocketFrame.TryRead(new byte[SocketFrame.MaxBytes + 1], out _, out _)
        );
    }

    [Fact]
    public void FragmentsJoinAndAnOversizedMessageIsDroppedWhole()
    {
        FrameAssembler assembler = new(maxBytes: 8);
        // The split falls inside the type itself. An unfinished message gives null with no error.
        Assert.Null(assembler.Append(new byte[] { 0, 0, 0 }, false, out FrameError error));
        Assert.Equal(FrameError.None, error);
        Assert.Equal(
            new byte[] { 0, 0, 0, 1, 5 },
            assembler.Append(new byte[] { 1, 5 }, true, out error)
        );

        Assert.Null(assembler.Append(new byte[6], false, out error));
        Assert.Null(assembler.Append(new byte[6], false, out error));
        // The second fragment already passed the cap with 6 + 6 = 12 bytes. This last one is
        // small, yet it must still end the message as oversized and not count as a message of its
        // own.
        Assert.Null(assembler.Append(new byte[1], true, out error));
        Assert.Equal(FrameError.Oversized, error);

        // The next message starts clean.
        Assert.Equal(
            new byte[] { 0, 0, 0, 2 },
            assembler.Append(new byte[] { 0, 0, 0, 2 }, true, out error)
        );
        Assert.Equal(FrameError.None, error);
    }
}
