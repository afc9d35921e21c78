using System;

namespace Zenthra.Engine.Hosting;

/// <summary>A mixer the sound device pulls PCM from.</summary>
public interface IAudioSource
{
    /// <summary>Fills <paramref name="interleaved"/> with the next samples: 32-bit float, <see cref="AudioFormat.Channels"/>
    /// channels interleaved at <see cref="AudioFormat.SampleRate"/>. Called from the sound device's thread; must not block long.</summary>
    void Mix(Span<float> interleaved);
}
