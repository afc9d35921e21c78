using System;
using System.Collections.Generic;

namespace Zenthra.Engine;

/// <summary>The engine's log: one sink for the whole process, and a "say it once" form for bad assets.</summary>
public static class EngineLog
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Receives every line at or above <see cref="MinimumLevel"/>. Defaults to standard error.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        Sink(level, message);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a problem with a named thing the first time only; later calls with the same key say nothing.</summary>
    /// <returns>True when this call logged.</returns>
    public static bool Once(LogLevel level, string key, string message)
    {
        lock (Gate)
        {
            if (!Reported.Add(key))
                return false;
        }
        Write(level, message);
        return true;
    }

    /// <summary>Forgets which keys were reported (a new run in the same process).</summary>
    public static void ResetOnce()
    {
        lock (Gate)
            Reported.Clear();
    }

    private static void WriteToConsole(LogLevel level, string message) =>
        Console.Error.WriteLine(
            level switch
            {
                LogLevel.Debug => "[debug] ",
                LogLevel.Info => "[info] ",
                LogLevel.Warning => "[warn] ",
                _ => "[error] ",
            } + message
        );
}
