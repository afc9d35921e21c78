using System;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;

namespace Zenthra.Tools.Script;

// The rhythms a player's fingers keep on the attack keys.
public sealed partial class ScriptRunner
{
    // "press KEYS EVERY FOR": the keys, comma-separated, pressed one after another at a steady pace for a while:
    // "press Right 300ms 60s" taps one side, "press Left,Right,Right 250ms 20s" alternates unevenly.
    void PressKeys(ScriptStep step)
    {
        Key[] keys = Array.ConvertAll(step.Arg(0).Split(','), KeyOf);
        int every = Math.Max(2, FramesOf(ScriptDuration.Parse(step.Arg(1))));
        long end = host.Frame + FramesOf(ScriptDuration.Parse(step.Arg(2)));
        for (int i = 0; host.Frame < end && !host.Engine.QuitRequested; i++)
        {
            long at = host.Frame;
            host.PressKey(keys[i % keys.Length]);
            host.Step((int)Math.Max(0, every - (host.Frame - at)));
        }
    }

    // "hold KEY FOR": one key held down for a while, then let go.
    void HoldKey(ScriptStep step)
    {
        Key key = KeyOf(step.Arg(0));
        host.Engine.KeyDown(key);
        host.RunFor(ScriptDuration.Parse(step.Arg(1)));
        host.Engine.KeyUp(key);
        host.Step();
    }

    static Key KeyOf(string name) =>
        Enum.TryParse(name, out Key key) ? key : throw new ScriptFailure($"no key \"{name}\"");

    static int FramesOf(TimeSpan span) =>
        (int)Math.Ceiling(span.TotalSeconds * HeadlessHost.FramesPerSecond - 1e-9);
}
