using System;
using System.Diagnostics;
using System.Globalization;
using Zenthra.Engine;

namespace Zenthra.Foundation;

/// <summary>The game's log lines, timing probes and non-fatal reports.</summary>
public static class LogUtils
{
    public const string GameLogPrefix = "*************** game log ";

    private static readonly Stopwatch sinceStart = Stopwatch.StartNew();

    /// <summary>Where lines go, by level ("debug", "warning", "error"): the engine's log, unless a test listens in.</summary>
    public static Action<string, string> sink { get; set; } =
        (level, line) => EngineLog.Write(ToEngine(level), line);

    /// <summary>Receives the message of every non-fatal exception report.</summary>
    public static Action<string>? nonFatalReporter { get; set; }

    /// <summary>Whether debug lines are written at all; off, a debug call costs one test.</summary>
    public static bool debugEnabled => EngineLog.IsEnabled(LogLevel.Debug);

    public static void Debug(string line)
    {
        if (debugEnabled)
            sink("debug", line);
    }

    public static void Warning(string line) => sink("warning", line);

    public static void Error(string line) => sink("error", line);

    public static void Log(string log) => Debug(GameLogPrefix + log);

    public static void LogError(string format)
    {
        if (!EnvUtils.IsProduction())
            Error(format);
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (!EnvUtils.IsProduction())
            Error(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void LogException(string format)
    {
        nonFatalReporter?.Invoke(format);
        Error(format);
    }

    public static void LogExceptionFormat(string format, params object?[] args) =>
        LogException(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void PropertyTestLog(string log)
    {
        if (!EnvUtils.IsProduction())
            Debug(log + SecondsSinceStart());
    }

    public static void PropertyTestErrorLog(string log) => Error(log + ":" + SecondsSinceStart());

    private static LogLevel ToEngine(string level) =>
        level switch
        {
            "debug" => LogLevel.Debug,
            "warning" => LogLevel.Warning,
            "error" => LogLevel.Error,
            _ => LogLevel.Info,
        };

    private static string SecondsSinceStart() =>
        sinceStart.Elapsed.TotalSeconds.ToString(CultureInfo.InvariantCulture);
}
