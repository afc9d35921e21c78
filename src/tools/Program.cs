using System.CommandLine;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools;

/// <summary>Content build, checks, screenshots and scripted play.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The tools that play the game hold its memory as the desktop program does.
        Zenthra.Engine.NativeHeap.MapLargeBlocksApart();
        var root = new RootCommand("Zenthra2 developer tools")
        {
            ContentCommand.Create(),
            ServerCommand.Create(),
            CheckCommand.Create(),
            ShotCommand.Create(),
            SheetsCommand.Create(),
            ScriptCommand.Create(),
            BalanceCommand.Create(),
            SoakCommand.Create(),
            BenchCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
