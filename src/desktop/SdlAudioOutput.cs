using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zenthra.Engine;
using Zenthra.Engine.Audio;

namespace Zenthra.Desktop;

/// <summary>Feeds the sound device from the engine's mixer; without a device there is simply no output.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int Channels = 2;

    // About 85 ms at 48 kHz stereo: larger requests are filled in several pulls.
    private const int ChunkSamples = 4096 * Channels;
    private const int BytesPerFrame = sizeof(float) * Channels;

    private readonly AudioMixer mixer;
    private readonly float[] chunk = new float[ChunkSamples];
    private GCHandle self;
    private SDL_AudioStream* stream;
    private bool mixFailed;

    private SdlAudioOutput(AudioMixer mixer)
    {
        this.mixer = mixer;
    }

    /// <summary>Opens the default playback device, or returns null (after one line on the log) when there is none.</summary>
    public static SdlAudioOutput? Open(AudioMixer mixer)
    {
        AlsaMessages.Redirect();
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            EngineLog.Warning($"No sound device ({SDL3.SDL_GetError()}): playing silently.");
            return null;
        }
        var output = new SdlAudioOutput(mixer);
        output.self = GCHandle.Alloc(output);
        var deviceFormat = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = mixer.SampleRate,
        };
        output.stream = SDL3.SDL_OpenAudioDeviceStream(
            SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &deviceFormat,
            &Pull,
            GCHandle.ToIntPtr(output.self)
        );
        if (output.stream is null)
        {
            EngineLog.Warning($"No sound device ({SDL3.SDL_GetError()}): playing silently.");
            output.Dispose();
            return null;
        }
        SDL3.SDL_ResumeAudioStreamDevice(output.stream);
        return output;
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Stops the device thread before the handle it calls back through goes away.
            SDL3.SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated)
            self.Free();
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(
        IntPtr user,
        SDL_AudioStream* stream,
        int additionalBytes,
        int totalBytes
    )
    {
        if (GCHandle.FromIntPtr(user).Target is SdlAudioOutput output)
            output.Fill(stream, additionalBytes);
    }

    private void Fill(SDL_AudioStream* target, int bytes)
    {
        int frames = (bytes + BytesPerFrame - 1) / BytesPerFrame;
        fixed (float* samples = chunk)
        {
            while (frames > 0)
            {
                int count = Math.Min(frames * Channels, ChunkSamples);
                MixInto(chunk.AsSpan(0, count));
                SDL3.SDL_PutAudioStreamData(target, (IntPtr)samples, count * sizeof(float));
                frames -= count / Channels;
            }
        }
    }

    private void MixInto(Span<float> span)
    {
        if (mixFailed)
        {
            span.Clear();
            return;
        }
        try
        {
            mixer.Mix(span);
        }
        catch (Exception e)
        {
            // An exception must not cross into the device's thread: say it once and go silent.
            mixFailed = true;
            span.Clear();
            EngineLog.Error($"The mixer failed; sound is off from now on.\n{e}");
        }
    }
}
