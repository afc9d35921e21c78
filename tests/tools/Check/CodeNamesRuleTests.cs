using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class CodeNamesRuleTests
{
    // Code as the game writes it; it is only read, never run.
    static class Written
    {
        const string Title = "金币";
        const string Untranslated = "未译的话";
        const string Arrow = "<img src='ui://CommonUI/arrow' width=75 height=93 />";

        static string Texts(int chapter) =>
            LocalizedUtils.StringForKey(Title)
            + LocalizedUtils.Format(chapter > 0 ? "第{0}章" : Untranslated, chapter)
            + LocalizedUtils.StringForKey("Zenthra2");

        static void Sounds(bool hit)
        {
            GameSoundManager.playSFX(hit ? "Hit" : "Miss", 1f);
            SoundManager.playMusic("EducationBGM");
            Action later = () => GameSoundManager.playSFX("Whoosh", 1f);
            later();
        }

        static string Pictures(int id) =>
            id switch
            {
                0 => "ui://CommonUI/coin",
                1 => "ui://CommonUI/gone",
                2 => "ui://CommonUI/Icon" + id,
                3 => string.Format("ui://CommonUI/Frame{0}", id),
                _ => Arrow,
            };
    }

    static List<string> Faults()
    {
        using var folder = new ContentFolder();
        foreach (string language in new[] { "zh_Hant", "ko", "jp" })
            folder.Write($"text/{language}/a.json", """{ "金币": "金", "第{0}章": "第{0}" }""");
        folder.Write("text/ko/b.json", """{ "未译的话": "번역" }""");
        folder.Write("audio/Hit.json", "{}");
        folder.Write("audio/EducationBGM.json", "{}");
        folder.Write("art/CommonUI/coin.svg", "<svg/>");
        return folder.Faults(new CodeNamesRule(typeof(Written)));
    }

    // What reaches a lookup, a player or a loader as written is found through constants, both arms of a choice
    // and lambdas; an address the code finishes at run time and a key without Chinese are left alone.
    [Fact]
    public void EveryTextSoundAndPictureTheCodeWritesOutIsFound()
    {
        List<string> faults = Faults();
        ContentFolder.AssertFaults(
            faults,
            "looks up the text \"未译的话\", which has no zh_Hant, jp translation",
            "plays the sound \"Miss\"",
            "plays the sound \"Whoosh\"",
            "names the picture \"ui://CommonUI/gone\"",
            "names the picture \"ui://CommonUI/arrow\""
        );
        Assert.All(faults, f => Assert.StartsWith(typeof(Written).FullName + ".", f));
    }
}
