using System;
using System.IO;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.Input;
using Zenthra.Tools.Bench;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Tests.Game;

/// <summary>
/// A run of a chapter in the real game with its server and its own tables, reached through the script steps a subclass
/// gives. Three foes are kept on the field and everyone is healed between frames, so the fight goes on.
/// </summary>
public abstract class RealChapterRun : IDisposable
{
    protected const string Main = "EducationAdapterNode.adapterNode";

    readonly string output;

    public ScriptRunner Runner { get; }

    // Keeps three foes on the field; nothing is thrown in on top of what the skills make.
    public BattleLoad Load { get; } = new(new BattleCrowd(3, 0, 0));

    int frame;

    protected RealChapterRun(string folder, string steps, string name)
    {
        output = Path.Combine(Path.GetTempPath(), $"zenthra-{folder}-" + Path.GetRandomFileName());
        Runner = new ScriptRunner(
            new ScriptOptions(Path.Combine(output, "data"), 1, output, RepoPaths.ContentOut)
        );
        Runner.Run(ScriptParser.Parse(steps, name), name);
        if (!Runner.Host.RunUntil(() => BattleLoad.Ready, TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("no foe came onto the field within a minute");
    }

    public BattleObject Battle => BattleLoad.Battle;

    public Hero Hero => Battle.hero!;

    /// <summary>Frames of the running fight: healed, the hero striking left and right in turn.</summary>
    public void Fight(int frames)
    {
        for (int i = 0; i < frames; i++, frame++)
        {
            Load.TopUp();
            if (frame % 12 == 0)
                Runner.Host.PressKey(frame % 24 == 0 ? Key.Left : Key.Right);
            Runner.Host.Step();
        }
        Load.TopUp();
    }

    public void Dispose()
    {
        Runner.Dispose();
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        GC.SuppressFinalize(this);
    }
}
