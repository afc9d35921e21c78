using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using SDL;

namespace Zenthra.Desktop;

/// <summary>Turns Ctrl+C, a terminal hang-up and a polite kill into a normal close, so the game saves before it ends.</summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    private QuitSignals()
    {
        foreach (
            PosixSignal signal in new[]
            {
                PosixSignal.SIGINT,
                PosixSignal.SIGTERM,
                PosixSignal.SIGHUP,
            }
        )
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public static QuitSignals? Listen() => OperatingSystem.IsWindows() ? null : new QuitSignals();

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // The main loop sees an ordinary quit event and closes the way the window's close button does.
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }
}
