using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Objects;

namespace Zenthra.Desktop.Demo;

/// <summary>A plain scene that shows what the window hears, to try a machine's window, input and sound without the game.</summary>
internal sealed class DemoScene : IHostedApp
{
    public void Start(EngineRuntime engine, HostContext host)
    {
        var board = new GameObject("DemoBoard");
        board.AddComponent<DemoBoard>().DataFolder = host.DataFolder;
        engine.Audio.AddClip(DemoTone.Create(engine.Audio.SampleRate));
        // Typing is on from the start, with the input method's window near the bottom of the canvas.
        host.Services.TextEntry.Start(
            SKRect.Create(
                100,
                engine.Screen.DesignHeight - 700,
                engine.Screen.DesignWidth - 200,
                160
            )
        );
    }
}
