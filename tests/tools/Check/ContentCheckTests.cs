/*
 * Proves the content rules from both sides: a small, faultless set of tables, sounds, art,
 * skeletons, layouts and texts must raise nothing, and the same set with one planted mistake must
 * raise exactly one fault of the expected rule. Sound holds the faultless files, and Check writes
 * them to a fresh folder, swaps one piece of text if asked, loads the folder as a ContentSet and
 * runs the rules. The theory then compares the fault's cause, line and file, so the line layout of
 * the files in Sound is part of what is tested.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class ContentCheckTests
{
    /// <summary>A system's rule as systems write them: which columns of its table name what.</summary>
    sealed class FoeReferencesRule : TableReferenceRule
    {
        /// <summary>
        /// The star stands for each row's key, and {value} for what the cell holds, so 1.next = 2
        /// becomes "foe:2". Other names in braces are columns of the same row: event "hit" is
        /// looked up as "bandit/attack/hit". A list such as sounds is checked entry by entry. Row 2
        /// has next 0 and none of the other columns and must pass, so a 0 or an absent column names
        /// nothing. The faults carry the rule name "FoeReferences", which the theory's rows expect.
        /// </summary>
        protected override IEnumerable<TableReference> References =>
            [
                new("foe", "*.next", RefKind.Row, "foe:{value}"),
                new("foe", "*.skill", RefKind.Class),
                new("foe", "*.icon", RefKind.Image),
                new("foe", "*.sounds", RefKind.Sound),
                new("foe", "*.skeleton", RefKind.Skeleton),
                new("foe", "*.clip", RefKind.Clip, "{skeleton}/{value}"),
                new("foe", "*.event", RefKind.Event, "{skeleton}/{clip}/{value}"),
                new("foe", "*.bone", RefKind.Bone, "{skeleton}/{value}"),
                new("foe", "*.window", RefKind.Component),
                new("foe", "*.page", RefKind.Page, "{window}/tabs/{value}"),
                new("foe", "*.hook", RefKind.Hook, "{window}/appear/{value}"),
            ];
    }

    static readonly Dictionary<string, string> Sound = new()
    {
        ["tables/module.json"] = """
            { "config": [
              { "class": "ContentFolder", "module": "fixture", "configPath": "fixture", "root": "FixtureTableRoot" },
              { "class": "ContentFolder", "module": "foe", "configPath": "foe" }
            ] }
            """,
        ["tables/fixture.json"] = """{ "config": { "1": { "id": 1 }, "2": { "id": 2 } } }""",
        ["tables/foe.json"] = """
            {
              "1": { "id": 1, "next": 2, "skill": "ContentFolder", "icon": "ui://Icons/sword", "sounds": ["hit", "whoosh"],
                     "skeleton": "bandit", "clip": "attack", "event": "hit", "bone": "arm",
                     "window": "Gallery/Main", "page": "bag", "hook": "bgAppear" },
              "2": { "id": 2, "next": 0 }
            }
            """,
        ["audio/hit.json"] = "{}",
        ["audio/whoosh.json"] = "{}",
        ["art/Icons/sword.svg"] = "<svg/>",
        ["skeletons/rig.json"] = """
            { "bones": [{ "name": "root" }, { "name": "arm", "parent": "root" }],
              "slots": [{ "name": "body", "bone": "root" }],
              "attachments": { "body": { "body": { "type": "region", "image": "ui://Icons/sword", "width": 10, "height": 10 } } },
              "events": { "hit": {} },
              "clips": { "attack": { "bones": { "arm": {} }, "slots": { "body": {} }, "events": [{ "name": "hit", "time": 0.2 }] } } }
            """,
        ["skeletons/bandit.json"] = """{ "extends": "rig" }""",
        ["ui/Gallery/Main.xml"] = """
            <Component name="Main" size="1500,2668">
              <Controller name="tabs" pages="home,bag"/>
              <Use name="ok" component="Gallery/Button" showOn="tabs:bag"/>
              <Button name="bagTab" controller="tabs" page="bag"/>
              <List name="list" item="Button"/>
              <Image name="icon" src="ui://Icons/sword"/>
              <Text name="title" text="确定"/>
              <Transition name="appear" preset="popIn"><Hook name="bgAppear" at="0.25"/></Transition>
            </Component>
            """,
        ["ui/Gallery/Button.xml"] =
            """<Component name="Button" sound="hit" style="dialog" icon="iconBun"/>""",
        ["ui/Theme/Theme.xml"] =
            """<Theme><Style name="dialog" background="dialogFrame"/></Theme>""",
        ["text/zh_Hant/common.json"] = """{ "确定": "確定", "获得{0}个{1}": "獲得{0}個{1}" }""",
        ["text/ko/common.json"] = """{ "确定": "확인", "获得{0}个{1}": "{1} {0}개 획득" }""",
        ["text/jp/common.json"] = """{ "确定": "決定", "获得{0}个{1}": "{1}を{0}個獲得" }""",
    };

    /// <summary>
    /// Returns the faults of the sound content, or of that content with find replaced by replace in
    /// one file. Without arguments file is null and matches no path, so nothing is changed. Find
    /// and replace must be given whenever file is.
    /// </summary>
    static IReadOnlyList<CheckFault> Check(
        string? file = null,
        string? find = null,
        string? replace = null
    )
    {
        // Each call has a folder of its own, so a planted mistake cannot reach another case. It
        // must outlive the load and the rules' run, and is disposed on return.
        using var folder = new ContentFolder();
        // Replace changes every occurrence, so find should be long enough to match one place:
        // "bone": "root" hits only the slot in rig.json, while "root" alone would also rename the
        // bone. A find or file that matches nothing plants nothing, and the case then fails for
        // want of a fault.
        foreach (var (path, text) in Sound)
            folder.Write(path, path == file ? text.Replace(find!, replace) : text);
        var content = ContentSet.Load(
            folder.Context(),
            new SchemaCatalog(typeof(ContentFolder).Assembly),
            [typeof(ContentFolder).Assembly]
        );
        // The code read here is this test assembly, whose strings name the pictures, layouts and red dots of other
        // tests' content.
        return ContentRules
            .Run(
                content,
                [
                    .. ContentRules.All.Where(r =>
                        r
                            is not (
                                CodeNamesRule
                                or ShownTextsRule
                                or CodeLayoutsRule
                                or RedDotKeysRule
                            )
                    ),
                    new FoeReferencesRule(),
                ]
            )
            .Faults;
    }

    /// <summary>
    /// The baseline for the theory below: a fault already present here would be counted along with
    /// the planted one and break its single-fault check.
    /// </summary>
    [Fact]
    public void SoundContentHasNoFaults() => Assert.Empty(Check());

    /// <summary>
    /// A row gives the file, the text to find, its replacement, the rule that must object, the line
    /// of the fault and part of its cause. A broken name must give one fault, even when other
    /// columns are built on it. With the clip "slash", the event path becomes "bandit/slash/hit",
    /// which exists no more than the clip does, yet only "bandit/slash" may be reported. The same
    /// holds for the skeleton "thief", on which clip, event and bone depend, and for the window
    /// "Gallery/Shop", on which page and hook depend.
    /// </summary>
    [Theory]
    [InlineData(
        "tables/foe.json",
        "\"next\": 2",
        "\"next\": 3",
        "FoeReferences",
        2,
        "1.next names the row \"foe:3\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"skill\": \"ContentFolder\"",
        "\"skill\": \"FireSkill\"",
        "FoeReferences",
        2,
        "the class \"FireSkill\""
    )]
    [InlineData(
        "tables/foe.json",
        "ui://Icons/sword",
        "ui://Icons/spear",
        "FoeReferences",
        2,
        "the image \"ui://Icons/spear\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"whoosh\"]",
        "\"swoosh\"]",
        "FoeReferences",
        2,
        "the sound \"swoosh\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"skeleton\": \"bandit\"",
        "\"skeleton\": \"thief\"",
        "FoeReferences",
        3,
        "the skeleton \"thief\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"clip\": \"attack\"",
        "\"clip\": \"slash\"",
        "FoeReferences",
        3,
        "the clip \"bandit/slash\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"event\": \"hit\"",
        "\"event\": \"strike\"",
        "FoeReferences",
        3,
        "the event \"bandit/attack/strike\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"bone\": \"arm\"",
        "\"bone\": \"leg\"",
        "FoeReferences",
        3,
        "the bone \"bandit/leg\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"window\": \"Gallery/Main\"",
        "\"window\": \"Gallery/Shop\"",
        "FoeReferences",
        4,
        "the component \"Gallery/Shop\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"page\": \"bag\"",
        "\"page\": \"shop\"",
        "FoeReferences",
        4,
        "the page \"Gallery/Main/tabs/shop\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"hook\": \"bgAppear\"",
        "\"hook\": \"bgFade\"",
        "FoeReferences",
        4,
        "the transition hook \"Gallery/Main/appear/bgFade\""
    )]
    [InlineData(
        "tables/foe.json",
        "\"2\": { \"id\": 2",
        "\"2\": { \"id\": 12",
        "RowIdMatchesKey",
        5,
        "2 has id 12, not its key 2"
    )]
    [InlineData(
        "tables/fixture.json",
        "\"2\": { \"id\": 2 }",
        "\"2\": { \"id\": 3 }",
        "RowIdMatchesKey",
        1,
        "config.2 has id 3, not its key 2"
    )]
    [InlineData(
        "tables/module.json",
        "\"class\": \"ContentFolder\", \"module\": \"foe\"",
        "\"class\": \"FoeDataHandler\", \"module\": \"foe\"",
        "ModuleRegistry",
        3,
        "the class \"FoeDataHandler\""
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "Gallery/Button",
        "Gallery/Knob",
        "LayoutReference",
        3,
        "the component \"Gallery/Knob\""
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "tabs:bag",
        "tabs:shop",
        "LayoutReference",
        3,
        "the page \"Gallery/Main/tabs/shop\""
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "src=\"ui://Icons/sword\"",
        "src=\"ui://Icons/axe\"",
        "LayoutReference",
        6,
        "\"ui://Icons/axe\", which is no image, theme piece or component"
    )]
    [InlineData(
        "ui/Gallery/Button.xml",
        "sound=\"hit\"",
        "sound=\"bang\"",
        "LayoutReference",
        1,
        "the sound \"bang\""
    )]
    [InlineData(
        "skeletons/rig.json",
        "\"bone\": \"root\"",
        "\"bone\": \"torso\"",
        "SkeletonIntegrity",
        2,
        "slot \"body\" sits on \"torso\""
    )]
    [InlineData(
        "skeletons/rig.json",
        "\"bones\": { \"arm\"",
        "\"bones\": { \"tail\"",
        "SkeletonIntegrity",
        5,
        "moves the bone \"tail\""
    )]
    [InlineData(
        "skeletons/rig.json",
        "\"name\": \"hit\"",
        "\"name\": \"hurt\"",
        "SkeletonIntegrity",
        5,
        "fires the event \"hurt\", which \"events\" does not declare"
    )]
    [InlineData(
        "skeletons/rig.json",
        "\"image\": \"ui://Icons/sword\"",
        "\"image\": \"ui://Icons/bow\"",
        "SkeletonIntegrity",
        3,
        "draws \"ui://Icons/bow\", which is no image"
    )]
    [InlineData(
        "text/ko/common.json",
        "\"确定\": \"확인\", ",
        "",
        "TextTranslation",
        1,
        "\"确定\" has no ko translation"
    )] // named where the text is first written
    [InlineData(
        "ui/Gallery/Main.xml",
        "text=\"确定\"",
        "text=\"取消\"",
        "TextTranslation",
        7,
        "\"取消\" has no zh_Hant, ko, jp translation"
    )]
    [InlineData(
        "text/jp/common.json",
        "{1}を{0}個獲得",
        "{1}を{2}個獲得",
        "TextTranslation",
        1,
        "has the placeholders {1} {2}, not {0} {1}"
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "page=\"bag\"",
        "page=\"shop\"",
        "LayoutReference",
        4,
        "the page \"Gallery/Main/tabs/shop\""
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "controller=\"tabs\"",
        "controller=\"tab\"",
        "LayoutReference",
        4,
        "the controller \"tab\", which Main does not have"
    )]
    [InlineData(
        "ui/Gallery/Main.xml",
        "item=\"Button\"",
        "item=\"Row\"",
        "LayoutReference",
        5,
        "the component \"Gallery/Row\""
    )]
    [InlineData(
        "ui/Gallery/Button.xml",
        "iconBun",
        "iconBunn",
        "LayoutReference",
        1,
        "icon names \"iconBunn\", which is no image, theme piece or component"
    )]
    [InlineData(
        "ui/Gallery/Button.xml",
        "style=\"dialog\"",
        "style=\"dialgo\"",
        "LayoutReference",
        1,
        "the style \"dialgo\", which the theme does not have"
    )]
    [InlineData(
        "ui/Theme/Theme.xml",
        "dialogFrame",
        "dialogFrme",
        "LayoutReference",
        1,
        "background names \"dialogFrme\""
    )]
    public void APlantedFaultIsFoundAndNamed(
        string file,
        string find,
        string replace,
        string rule,
        int line,
        string cause
    )
    {
        // One plant may upset more than one rule, so the faults are narrowed to the named rule
        // before they are counted.
        var faults = Check(file, find, replace);

        var fault = Assert.Single(faults, f => f.Rule == rule);
        Assert.Contains(cause, fault.Cause);
        Assert.Equal(line, fault.Line);
        // A translation missing from ko is reported at the zh_Hant entry, not in the ko file that
        // lacks it. This branch redirects every row planted under text/ko, so a new row whose
        // fault lies in the ko file itself would need it narrowed. The jp placeholder fault stays
        // in the jp file.
        Assert.Equal(
            "content/" + (file.StartsWith("text/ko") ? "text/zh_Hant/common.json" : file),
            fault.File
        );
    }
}
