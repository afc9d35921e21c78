using System;
using System.IO;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// A headless game with its server in this process, played through real touches from a save folder of its own that
/// goes with the test.
/// </summary>
public abstract class PlayedGameTest : IDisposable
{
    readonly string name;
    readonly string output;

    protected PlayedGameTest(string name)
    {
        this.name = name;
        output = Path.Combine(Path.GetTempPath(), $"zenthra-{name}-" + Path.GetRandomFileName());
        runner = new ScriptRunner(
            new ScriptOptions(Path.Combine(output, "data"), 1, output, RepoPaths.ContentOut)
        );
    }

    protected ScriptRunner runner { get; }

    protected void run(string script) => runner.Run(ScriptParser.Parse(script, name), name);

    public void Dispose()
    {
        runner.Dispose();
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        GC.SuppressFinalize(this);
    }
}
