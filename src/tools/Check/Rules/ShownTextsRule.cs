using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Tools.Content.Text;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every Chinese text the game's code writes out reaches the screen through the string table. The texts are
/// followed from where they are written to where they are shown (a text, title or prompt of the UI), through
/// locals, fields, joins, returns and the text parameters of the game's own methods (a toast's, a window's):
/// one that arrives without a lookup shows the player the Simplified Chinese source in every language. A text
/// handed to a method that looks its parameter up needs its three translations like one handed to the lookup
/// itself, and a lookup of a key joined at run time from written pieces finds nothing the tables can promise.
/// </summary>
public sealed partial class ShownTextsRule : ContentRule
{
    readonly Type[] only;

    /// <summary>Reads every type of the content's code, or only the types given and those nested in them.</summary>
    public ShownTextsRule(params Type[] only) => this.only = only;

    // What puts a text on the screen as it stands.
    static readonly string[] Setters = ["set_Text", "set_Title", "set_Prompt"];

    // The lookups, and the text parameter that holds the key.
    static readonly (Type Owner, string[] Methods)[] Lookups =
    [
        (typeof(LocalizedUtils), ["StringForKey", "Format"]),
        (typeof(LocalizableDataHandler), ["LocalizedStringForKey"]),
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        var types = CodeLiterals.TypesOf(content, only).ToList();
        var flow = new CodeFlow();
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var keyed = new HashSet<string>(StringComparer.Ordinal);
        var shownFields = new HashSet<string>(StringComparer.Ordinal);
        List<CodeLiterals.Use> uses;
        int rounds = 0;
        do
        {
            uses = CodeLiterals.Of(types, flow);
            while (Spread(uses, shown, keyed, shownFields)) { }
        } while (flow.Settle() && ++rounds < 8);

        var said = new HashSet<string>(StringComparer.Ordinal);
        foreach (var use in uses)
        {
            if (CodeFlow.IsMark(use.Text))
                continue;
            string text = CodeFlow.Written(use.Text);
            // Chinese inside markup names a picture, not words.
            if (!LayoutTexts.HasHan(Markup().Replace(text, "")))
                continue;
            bool toScreen =
                use.Field != null
                    ? shownFields.Contains(CodeFlow.Key(use.Field))
                    : use.Target != null && shown.Contains(Slot(use.Target, use.Parameter));
            bool toLookup = use.Target != null && keyed.Contains(Slot(use.Target, use.Parameter));
            string? cause = null;
            if (toScreen)
                cause = $"shows \"{text}\" as written, without the string table";
            else if (toLookup && CodeFlow.IsPiece(use.Text))
                cause = $"looks up a key joined at run time from \"{text}\"";
            else if (toLookup && !IsLookup(use.Target!))
            {
                var missing = StringTable
                    .Languages.Where(l => !content.Texts[l].Entries.ContainsKey(text))
                    .ToList();
                if (missing.Count > 0)
                    cause =
                        $"hands the text \"{text}\" to {use.Target!.Name}, which looks it up, and it has no {string.Join(", ", missing)} translation";
            }
            if (cause != null && said.Add(use.Where + "\n" + cause))
                report.Fault(use.Where, 0, cause);
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex("<[^>]*>")]
    private static partial System.Text.RegularExpressions.Regex Markup();

    static string Slot(MethodBase method, int parameter) =>
        CodeFlow.Key(method)
        + "#"
        + parameter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static bool IsSetter(MethodBase target) =>
        Array.IndexOf(Setters, target.Name) >= 0
        && target.DeclaringType is { } owner
        && typeof(UIObject).IsAssignableFrom(owner);

    static bool IsLookup(MethodBase target) =>
        Array.Exists(Lookups, l =>
            l.Owner == target.DeclaringType && l.Methods.Contains(target.Name)
        );

    // What reaches the screen or a lookup through a method's parameter makes that parameter a way there too (and
    // the method it overrides); a field that reaches the screen makes every text stored in it shown. True when a way
    // was added.
    static bool Spread(
        List<CodeLiterals.Use> uses,
        HashSet<string> shown,
        HashSet<string> keyed,
        HashSet<string> shownFields
    )
    {
        bool added = false;
        foreach (var use in uses)
        {
            bool toScreen,
                toLookup;
            if (use.Field != null)
            {
                toScreen = shownFields.Contains(CodeFlow.Key(use.Field));
                toLookup = false;
            }
            else if (use.Target != null)
            {
                var target = use.Target;
                string slot = Slot(target, use.Parameter);
                toScreen = IsSetter(target) || shown.Contains(slot);
                toLookup =
                    IsLookup(target)
                        && Array.FindIndex(target.GetParameters(), p =>
                            p.ParameterType == typeof(string)
                        ) == use.Parameter
                    || keyed.Contains(slot);
                if (IsSetter(target))
                    added |= shown.Add(slot);
                if (toLookup)
                    added |= keyed.Add(slot);
            }
            else
                continue;
            if (CodeFlow.FieldKey(use.Text) is { } field)
            {
                if (toScreen)
                    added |= shownFields.Add(field);
                continue;
            }
            int index = CodeFlow.ArgumentIndex(use.Text);
            if (index < 0)
                continue;
            foreach (var method in WithBase(use.Caller))
            {
                if (toScreen)
                    added |= shown.Add(Slot(method, index));
                if (toLookup)
                    added |= keyed.Add(Slot(method, index));
            }
        }
        return added;
    }

    static IEnumerable<MethodBase> WithBase(MethodBase method)
    {
        yield return method;
        if (
            method is MethodInfo info
            && info.GetBaseDefinition() is { } definition
            && definition != info
        )
            yield return definition;
    }
}
