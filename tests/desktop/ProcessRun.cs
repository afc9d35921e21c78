/*
 * Starts a child process without a shell, collects both its output streams while waiting, and
 * returns them with the exit code; a run past the timeout is killed and thrown as
 * TimeoutException.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace Zenthra.Desktop.Tests;

/// <summary>Runs a command to its end and keeps what it printed.</summary>
internal sealed record ProcessRun(int ExitCode, string Output, string Errors)
{
    public static ProcessRun Start(
        string file,
        IEnumerable<string> arguments,
        TimeSpan timeout,
        Action<ProcessStartInfo>? configure = null
    )
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            info.ArgumentList.Add(argument);
        configure?.Invoke(info);
        using var process = Process.Start(info)
            ?? throw new InvalidOperationException($"Could not start {file}.");
        // Both reads start before the wait: a child that fills an undrained pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Disposing the Process object ends nothing, so the child and its descendants are
            // killed here.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(
                $"{file} {string.Join(' ', info.ArgumentList)} ran past {timeout}."
            );
        }
        return new ProcessRun(process.ExitCode, output.Result, errors.Result);
    }
}
