/*
 * Plays short scripts against a small page and checks what the steps do, how a failure is worded
 * and what it leaves on disk. Each test builds its own content with Built, then Play or PlayTimed
 * parses the script, runs it in a new ScriptRunner and gives a ScriptFailure back as a value, null
 * meaning the script passed. Messages carry the script's name and line, so the line breaks inside
 * the scripts are part of what is tested. Includes that cannot be read are tested on ScriptParser
 * alone, with no runner.
 */
using System.IO;
using Xunit;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// classes marked "UI".
/// </summary>
[Collection("UI")]
public class ScriptRunnerTests
{
    /// <summary>
    /// The caller owns the folder and disposes it.
    /// </summary>
    static ContentFolder Built()
    {
        var folder = new ContentFolder();
        // The positions matter: cover spans x 50 to 450 and y 360 to 560, so it hides the whole of
        // under (100 to 400, 400 to 520), while go ends at y 220 and stays free. Moving one of
        // them changes which taps fail.
        folder.Write(
            "ui/Stage/Page.xml",
            """
            <Component name="Page" size="1500,2668">
              <Button name="go" size="300,120" pos="100,100"/>
              <Button name="under" size="300,120" pos="100,400"/>
              <Graph name="cover" size="400,200" pos="50,360" color="#3a2d26"/>
              <Button name="ghost" size="300,120" pos="100,700" visible="false"/>
              <Text name="label" pos="100,1000" text="你好"/>
              <TextInput name="input" size="600,80" pos="100,1200"/>
              <Component name="panel" size="600,300" pos="100,1400" visible="false">
                <Button name="inside" size="300,120" pos="0,0"/>
              </Component>
            </Component>
            """
        );
        // The missing picture does not stop the build, which must stay without errors below; it is
        // logged as an error only when the component is made during a run.
        folder.Write(
            "ui/Stage/Broken.xml",
            """<Component name="Broken" size="200,200"><Image name="pic" src="ui://Stage/nothing" size="100,100"/></Component>"""
        );
        // The page is written with 你好 and the tests look for 妳好, so text steps match what is shown
        // after translation, not what the page's source says.
        folder.Write("text/zh_Hant/t.json", """{ "你好": "妳好" }""");
        // Every button of the game clicks, so the content any tap runs against carries the click.
        folder.Write(
            "audio/ButtonClick.json",
            """{ "tracks": [{ "voice": "tone", "notes": "D5", "ring": 0.05, "gain": 0.6 }], "peak": 0.5 }"""
        );
        Assert.Empty(folder.Build().Errors);
        return folder;
    }

    static (ScriptFailure? Failure, string Out) Play(ContentFolder folder, string script)
    {
        var (failure, output, _) = PlayTimed(folder, script);
        return (failure, output);
    }

    // Also gives the frames the game ran; includes are looked for among the content folder's sources.
    static (ScriptFailure? Failure, string Out, long Frames) PlayTimed(
        ContentFolder folder,
        string script
    )
    {
        string output = Path.Combine(folder.Root, "run");
        // The runner is disposed on return, so callers read the shots and the tree from the output
        // path instead of asking the runner.
        using var runner = new ScriptRunner(
            new ScriptOptions(Path.Combine(output, "data"), 1, output, folder.Out)
        );
        // Counting from here leaves out any frames the host ran while the runner was being made.
        long start = runner.Host.Frame;
        try
        {
            // Parsing sits inside the try as well, so a script that cannot be read comes back as a
            // failure just like a step that fails. Other exceptions pass through and fail the
            // test.
            runner.Run(ScriptParser.Parse(script, "s.script", folder.Sources), "s.script");
            return (null, output, runner.Host.Frame - start);
        }
        catch (ScriptFailure failure)
        {
            return (failure, output, runner.Host.Frame - start);
        }
    }

    [Fact]
    public void AScriptTapsTypesAndChecksWhatThePlayerSees()
    {
        using var folder = Built();
        // The page is opened again after the restart, and its input must no longer hold the typed
        // name.
        var (failure, output) = Play(
            folder,
            """
            open Stage/Page          # a page on the bare stage
            tap Page.go
            expect Page.label text "妳好"
            expect text "妳好"
            expect covered Page.under
            tap Page.input
            type "李逍遥"
            expect Page.input text "李逍遥"
            wait 0.5s
            skip 1d
            shot here
            restart
            open Stage/Page
            expect Page.input text ""
            """
        );

        Assert.Null(failure);
        Assert.True(File.Exists(Path.Combine(output, "here.png")));
        // The failure picture belongs to failed runs only; a passing script leaves just the shots
        // it asked for.
        Assert.False(File.Exists(Path.Combine(output, ScriptRunner.FailureShot)));
    }

    /// <summary>
    /// Each case is one step played on the opened page. The cause is looked for anywhere in the
    /// message, so the step's own name in front of it is not checked here.
    /// </summary>
    [Theory]
    [InlineData("tap Page.under", "Page.under is covered by Page.cover")]
    [InlineData("tap Page.ghost", "Page.ghost is hidden")]
    [InlineData("tap Page.gone", "nothing is at Page.gone")]
    // A child of a hidden panel is hidden, whatever its own flag says.
    [InlineData("tap Page.panel.inside", "Page.panel.inside is hidden")]
    [InlineData("wait Page.panel.inside 0.5s", "Page.panel.inside did not show within 0.5 s")]
    [InlineData("expect Page.panel.inside visible", "Page.panel.inside is hidden")]
    [InlineData("expect Page.label text \"再见\"", "Page.label shows \"妳好\", not \"再见\"")]
    [InlineData("expect text \"再见\"", "no visible object shows \"再见\"")]
    [InlineData("expect covered Page.go", "Page.go can be touched")]
    [InlineData("wait Page.ghost 0.5s", "Page.ghost did not show within 0.5 s: it is hidden")]
    [InlineData("wait Page.gone 0.5s", "nothing came at Page.gone within 0.5 s")]
    [InlineData("wait text \"再见\" 0.5s", "no visible object showed \"再见\" within 0.5 s")]
    [InlineData(
        "wait touchable Page.under 0.5s",
        "Page.under could not be touched within 0.5 s: Page.under is covered by Page.cover"
    )]
    [InlineData("wait window Notice 0.5s", "the window Notice did not show within 0.5 s")]
    [InlineData(
        "show Stage/Broken modal",
        "an error was logged: Image 'ui://Stage/nothing' is missing"
    )]
    [InlineData("dance", "unknown step \"dance\"")]
    public void AFailedStepNamesItsLineAndCauseAndLeavesAPictureAndTheTree(
        string step,
        string cause
    )
    {
        using var folder = Built();

        var (failure, output) = Play(folder, "open Stage/Page\n" + step);

        Assert.NotNull(failure);
        Assert.StartsWith("s.script(2): ", failure.Message);
        Assert.Contains(cause, failure.Message);
        Assert.True(File.Exists(Path.Combine(output, ScriptRunner.FailureShot)));
        string tree = File.ReadAllText(Path.Combine(output, ScriptRunner.TreeFile));
        // Position and size are those go has in Page.xml, which shows that the tree was taken with
        // the page still on the stage, even for an unknown step.
        Assert.Contains("UIButton 'go' (100,100 300x120)", tree);
        // The tree does not go into a hidden panel, so its button is not listed.
        Assert.DoesNotContain("'inside'", tree);
    }

    /// <summary>
    /// Opening Broken logs the same missing picture that fails the modal case above. The allow step
    /// comes first because the error is logged as soon as the page opens.
    /// </summary>
    [Fact]
    public void AnAllowedErrorDoesNotFailTheRun()
    {
        using var folder = Built();
        var (failure, _) = Play(folder, "allow \"ui://Stage/nothing\"\nopen Stage/Broken");
        Assert.Null(failure);
    }

    [Fact]
    public void AConditionWaitEndsAsSoonAsItHoldsAndOneThatNeverComesFailsAtItsLimit()
    {
        using var folder = Built();
        // All three conditions hold once the page is open. A single wait that ran to its limit
        // would take 30 x 60 = 1800 frames, so fewer than 10 in all proves that none did.
        var (met, _, quick) = PlayTimed(
            folder,
            "open Stage/Page\nwait text \"妳好\" 30s\nwait touchable Page.go 30s\nwait Page.label 30s"
        );
        Assert.Null(met);
        Assert.True(quick < 10, $"the met waits ran {quick} frames");

        var (failure, _, frames) = PlayTimed(folder, "open Stage/Page\nwait text \"再见\" 3s");
        Assert.NotNull(failure);
        Assert.Equal(
            "s.script(2): wait: no visible object showed \"再见\" within 3 s",
            failure.Message
        );
        // Three seconds of game time at 60 frames a second, and the frame of the open step.
        Assert.InRange(frames, 180, 182);
    }

    [Fact]
    public void AnIncludedFileRunsInPlaceAndItsFailureNamesItsOwnLineAndTheInclude()
    {
        using var folder = Built();
        folder.Write("steps/page.steps", "open Stage/Page\n# tap the free button\ntap Page.go\n");
        // An include is looked for beside the file that names it: page.steps is found in steps,
        // while the script itself has to write steps/page.steps.
        folder.Write("steps/cover.steps", "include page.steps\ntap Page.under\n");

        // The label can only be found if the included open step ran on the same stage before the
        // next line of the script.
        var (passed, _) = Play(folder, "include steps/page.steps\nexpect Page.label text \"妳好\"");
        Assert.Null(passed);

        var (failure, _) = Play(folder, "# the covered button\ninclude steps/cover.steps");
        Assert.NotNull(failure);
        Assert.StartsWith(
            "steps/cover.steps(2), included at s.script(2): tap: Page.under is covered",
            failure.Message
        );
    }

    [Theory]
    // The file named is missing: the include's own line is named with the file looked for.
    [InlineData(
        "include steps/none.steps",
        "s.script(1): include: there is no file steps/none.steps"
    )]
    [InlineData("include", "s.script(1): include: name one file")]
    // a includes b, which comes back to a: the chain is named instead of read for ever.
    [InlineData(
        "include steps/a.steps",
        "steps/b.steps(1): include: a.steps comes back to itself (steps/a.steps → steps/b.steps → steps/a.steps)"
    )]
    [InlineData(
        "include steps/self.steps",
        "steps/self.steps(2): include: self.steps comes back to itself"
    )]
    public void AnIncludeThatCannotBeReadFailsBeforeAnyStepRuns(string script, string cause)
    {
        using var folder = Built();
        folder.Write("steps/a.steps", "open Stage/Page\ninclude b.steps\n");
        folder.Write("steps/b.steps", "include a.steps\n");
        folder.Write("steps/self.steps", "open Stage/Page\ninclude self.steps\n");

        // No runner exists here, so the failure can only come from reading: includes are followed
        // while parsing, before a step could run.
        var failure = Assert.Throws<ScriptFailure>(() =>
            ScriptParser.Parse(script, "s.script", folder.Sources)
        );

        Assert.StartsWith(cause, failure.Message);
    }
}
