using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Script;

/// <summary>A bare UI stage in the headless host, for scripts that drive UI packages with no game behind them.</summary>
public sealed class StageApp : IHostedApp
{
    readonly string contentOut;
    readonly string language;

    public StageApp(string contentOut, string language, bool game = false)
    {
        this.contentOut = contentOut;
        this.language = language;
        Game = game;
    }

    /// <summary>Plays the real game on the stage instead of a bare one.</summary>
    public bool Game { get; }

    public UIStageRenderer? Stage { get; private set; }

    public UIRoot Root => Stage?.Root ?? throw new ScriptFailure("the stage has not started");

    public void Start(EngineRuntime engine, HostContext host)
    {
        if (Game)
        {
            // The game takes its language from the device; the script's language stands in for it.
            System.Globalization.CultureInfo device = deviceCultureOf(language);
            Zenthra.Foundation.Locale.LanguageUtils.deviceCulture = () => device;
            var game = new Zenthra.Shell.App.GameApp();
            game.Start(engine, host);
            Stage = game.stage;
            return;
        }
        UiContent.Use(contentOut);
        UiContent.UseLanguage(contentOut, language);
        Stage = UIStageRenderer.Install(engine);
    }

    static System.Globalization.CultureInfo deviceCultureOf(string language) =>
        System.Globalization.CultureInfo.GetCultureInfo(
            language switch
            {
                "ko" => "ko-KR",
                "jp" => "ja-JP",
                _ => "zh-TW",
            }
        );
}
