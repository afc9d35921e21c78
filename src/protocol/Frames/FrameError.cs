namespace Zenthra.Protocol.Frames;

/// <summary>Why a received frame was refused.</summary>
public enum FrameError
{
    None,

    /// <summary>Shorter than the 4-byte type.</summary>
    Truncated,

    /// <summary>Longer than <see cref="SocketFrame.MaxBytes"/>.</summary>
    Oversized,
}
