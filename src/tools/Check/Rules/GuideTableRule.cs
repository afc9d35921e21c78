using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zenthra.Data.Names;
using Zenthra.Systems.Guide;
using Zenthra.Tools.Content;
using Zenthra.UI.GuideUI;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// What the guides name is there: each trigger and step is a class the game can make, a step waits for a notice the
/// game posts and for a window that exists, and its lines stand where the guide layer can put them, with a mood the
/// speaker has and a hand that points a way the game knows. A trigger or step it cannot make is skipped, so the
/// guide never starts or runs on without it; a step that waits for something that never comes holds the screen.
/// </summary>
public sealed class GuideTableRule : ContentRule
{
    const string Package = "GuideUI";

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("guide") is not { } table || table.Root["config"] is not { } guides)
            return;
        var triggers = Made(content, typeof(GuideTrigger));
        var steps = Made(content, typeof(GuideStep));
        var notices = typeof(GuideNotification)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToHashSet(StringComparer.Ordinal);
        var layer = content.Layout($"{Package}/{nameof(GuideNodeLayer)}");
        var speaker = content.Layout($"{Package}/{nameof(NPCTextNode)}");
        foreach (var guide in guides.Members)
        {
            void Fault(int line, string what) =>
                report.Fault(table.File, line, $"guide {guide.Name} {what}");
            var trigger = guide.Value["trigger"];
            foreach (var name in trigger?["condition"]?["list"]?.Items ?? [])
                if (!triggers.Contains(name.Text ?? ""))
                    Fault(
                        name.Line,
                        $"triggers by \"{name.Text}\", which is no trigger the game makes"
                    );
            if (
                trigger?.GetString("resourceName") is { Length: > 0 } shown
                && !Window(content, shown)
            )
                Fault(trigger.Line, $"waits for the window \"{shown}\", which does not exist");
            foreach (var step in guide.Value["step"]?.Items ?? [])
            {
                string id = step["id"]?.Text ?? "?";
                string name = step.GetString("instanceName") ?? "";
                if (!steps.Contains(name))
                    Fault(step.Line, $"step {id} is \"{name}\", which is no step the game makes");
                if (
                    step.GetString("stepCompleteNotification") is { Length: > 0 } notice
                    && !notices.Contains(notice)
                )
                    Fault(
                        step.Line,
                        $"step {id} waits for \"{notice}\", which the game never posts"
                    );
                if (
                    step.GetString("resourceName") is { Length: > 0 } window
                    && !Window(content, window)
                )
                    Fault(
                        step.Line,
                        $"step {id} waits for the window \"{window}\", which does not exist"
                    );
                if (
                    step.GetString("gesturesTypeString") is { Length: > 0 } hand
                    && GesturesTypes.fromText(hand) == null
                )
                    Fault(
                        step.Line,
                        $"step {id} points the hand \"{hand}\", which is no direction"
                    );
                // A line's place or mood is a page its layout's controller must have.
                void LinePage(
                    JsonValue line,
                    string field,
                    LayoutSource? layout,
                    string controller,
                    string what
                )
                {
                    if (
                        line.GetString(field) is { Length: > 0 } page
                        && layout != null
                        && !LayoutQuery.HasPage(layout, controller, page)
                    )
                        Fault(line.Line, $"step {id} speaks " + string.Format(what, page));
                }
                foreach (var line in step["textList"]?.Items ?? [])
                {
                    LinePage(
                        line,
                        "location",
                        layer,
                        nameof(GuideNodeLayer.npcPage),
                        "at \"{0}\", which the guide layer has no place for"
                    );
                    LinePage(
                        line,
                        "selectedPage",
                        speaker,
                        nameof(NPCTextNode.emotionPage),
                        "with the mood \"{0}\", which the speaker lacks"
                    );
                }
            }
        }
    }

    // The classes of a kind the game makes by name: not abstract, made with no arguments.
    static HashSet<string> Made(ContentSet content, Type kind) =>
        CodeLiterals
            .TypesOf(content.Code)
            .Where(t =>
                kind.IsAssignableFrom(t)
                && !t.IsAbstract
                && t.GetConstructor(Type.EmptyTypes) != null
            )
            .Select(t => t.Name)
            .ToHashSet(StringComparer.Ordinal);

    // A window is named by its layout, in whichever package it lies.
    static bool Window(ContentSet content, string name) =>
        content.Layouts.Exists(l => l.Component == name)
        || content.Layouts.Exists(l => content.ComponentExists(l.Package + "/" + name));
}
