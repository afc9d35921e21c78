using System;
using System.IO;

namespace Zenthra.Protocol.Frames;

/// <summary>
/// Joins the fragments of one binary socket message into a whole frame. A message that grows past the cap is
/// dropped whole: its fragments are skipped until its end, and the next message starts clean.
/// </summary>
public sealed class FrameAssembler(int maxBytes = SocketFrame.MaxBytes)
{
    // What the buffer may keep between messages; a bigger message's room is given back once it is whole, so that a
    // connection idle after one big message holds none of it.
    private const int KeptCapacity = 64 << 10;

    private readonly MemoryStream buffer = new();
    private bool overflowing;

    /// <summary>The longest message taken; a server may change it between fragments, as a connection logs in.</summary>
    public int MaxBytes { get; set; } = maxBytes;

    /// <summary>
    /// Adds one fragment. At the end of a message it returns the whole frame, or null with
    /// <paramref name="error"/> set when the message was too long; before the end it returns null and no error.
    /// </summary>
    public byte[]? Append(ReadOnlySpan<byte> fragment, bool endOfMessage, out FrameError error)
    {
        error = FrameError.None;
        if (!overflowing)
        {
            if (buffer.Length + fragment.Length > MaxBytes)
            {
                overflowing = true;
                Clear();
            }
            else
            {
                buffer.Write(fragment);
            }
        }
        if (!endOfMessage)
            return null;
        if (overflowing)
        {
            overflowing = false;
            error = FrameError.Oversized;
            return null;
        }
        byte[] frame = buffer.ToArray();
        Clear();
        return frame;
    }

    private void Clear()
    {
        buffer.SetLength(0);
        if (buffer.Capacity > KeptCapacity)
        {
            buffer.Capacity = 0;
        }
    }
}
