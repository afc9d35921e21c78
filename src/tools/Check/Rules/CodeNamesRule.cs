using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Zenthra.Engine.Audio;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;
using Zenthra.Tools.Content.Text;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// What the game's code names as written finds its content: the text keys it looks up, the sounds and music it
/// plays, and the picture addresses it holds, in text markup too. A key without its translations shows the player
/// the Chinese source, a missing sound stays silent and a missing picture leaves its place empty.
/// </summary>
public sealed partial class CodeNamesRule : ContentRule
{
    readonly Type[] only;

    /// <summary>Reads every type of the content's code, or only the types given and those nested in them.</summary>
    public CodeNamesRule(params Type[] only) => this.only = only;

    // The methods that take a text key, or a sound, as their first text.
    static readonly (Type Owner, string[] Methods)[] TextLookups =
    [
        (typeof(LocalizedUtils), ["StringForKey", "Format"]),
        (typeof(LocalizableDataHandler), ["LocalizedStringForKey"]),
    ];
    static readonly (Type Owner, string[] Methods)[] SoundPlayers =
    [
        (typeof(GameSoundManager), ["playSFX", "stopSFX", "playMusic"]),
        (
            typeof(SoundManager),
            ["playSFX", "stopSFX", "playMusic", "replayMusicAfterSetting", "getAudioLength"]
        ),
        (typeof(AudioMixer), ["PlayEffect", "PlayMusic", "Stop", "GetClip", "ClipLength"]),
    ];

    [GeneratedRegex(@"ui://[^'""\s>{}]+")]
    private static partial Regex Address();

    public override void Check(ContentSet content, CheckReport report)
    {
        var uses = CodeLiterals.Of(CodeLiterals.TypesOf(content, only));
        var named = new HashSet<string>(StringComparer.Ordinal);
        // A piece that code joins to more ("ui://Pkg/Icon" + id) is the start of an address, not one.
        var pieces = CodeLiterals.Joined(uses);
        foreach (var use in uses)
        {
            if (use.Text.Length == 0 || !named.Add($"{use.Where}\n{use.Target}\n{use.Text}"))
                continue;
            if (use.Target == null)
            {
                if (pieces.Contains(CodeLiterals.Key(use)))
                    continue;
                foreach (Match address in Address().Matches(use.Text))
                    if (IsWhole(use.Text, address) && !content.PictureExists(address.Value))
                        report.Fault(
                            use.Where,
                            0,
                            $"names the picture \"{address.Value}\", which is no image or component"
                        );
            }
            else if (FirstText(use, TextLookups))
            {
                var missing = StringTable
                    .Languages.Where(l => !content.Texts[l].Entries.ContainsKey(use.Text))
                    .ToList();
                // A key without Chinese (a name, a number) is shown as it is written.
                if (missing.Count > 0 && LayoutTexts.HasHan(use.Text))
                    report.Fault(
                        use.Where,
                        0,
                        $"looks up the text \"{use.Text}\", which has no {string.Join(", ", missing)} translation"
                    );
            }
            else if (FirstText(use, SoundPlayers) && !content.Sounds.Contains(use.Text))
                report.Fault(use.Where, 0, $"plays the sound \"{use.Text}\", which does not exist");
        }
    }

    // The text fills the method's first text parameter.
    static bool FirstText(CodeLiterals.Use use, (Type Owner, string[] Methods)[] methods) =>
        Array.Exists(methods, m =>
            m.Owner == use.Target!.DeclaringType && m.Methods.Contains(use.Target.Name)
        )
        && use.Target!.GetParameters() is var parameters
        && Array.FindIndex(parameters, p => p.ParameterType == typeof(string)) == use.Parameter;

    // A whole address names a package and a picture; the start of one that code finishes ("ui://Pkg/", a format
    // with "{0}") is not checked here.
    static bool IsWhole(string text, Match address)
    {
        int end = address.Index + address.Length;
        if (end < text.Length && text[end] == '{')
            return false;
        string rest = address.Value[5..];
        int slash = rest.IndexOf('/');
        return slash < 0 ? rest.Length > 0 : slash > 0 && slash < rest.Length - 1;
    }
}
