namespace Zenthra.Engine.Hosting;

/// <summary>The one PCM format every host and the mixer agree on.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}
