/*
 * Loads the authored tutorials once and checks them against the catalogue, the text sheets and the
 * size of the dialog box. Further tests feed the script loader small JSON texts with a planted
 * fault and look for the matching problem message. The loader reports through a list of problems
 * and gives null for a faulty script, so both are checked. The loaded content is shared by the
 * tests and only read.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Platform.Localization;
using Platform.Resources;
using Platform.UI;
using Tarvolin.Core.Kernel;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Tutorial.Composition;
using Tarvolin.Tutorial.Overlay;
using Tarvolin.Tutorial.Runner;

namespace Gym.Tests.Tutorial;

/// <summary>Every authored tutorial file of content/tutorials/ loads and holds together with the game it plays in.</summary>
public sealed class TutorialContentTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay above LOADED,
    /// which reads it.
    /// </summary>
    private static readonly ResourceFolder CONTENT = new(ResourceFolder.Locate());
    private static readonly TutorialContent LOADED = TutorialContent.Load(CONTENT, TutorialElementNames.All);

    [Fact]
    public void Every_script_and_the_catalogue_load_without_a_problem()
    {
        Assert.Empty(LOADED.Problems);
        // The sequences are compared in order, so the catalogue must list each tutorial but None
        // once, in the order of the enum's values. A new enum member fails here until the
        // catalogue has it.
        Assert.Equal(Enum.GetValues<ETutorial>().Where(t => t != ETutorial.None), LOADED.Catalogue.Tutorials.Select(t => t.Id));
        Assert.Contains(ETutorial.Basic, LOADED.Scripts.Keys);
        // Every file of the folder is the catalogue or a script that loaded.
        var files = CONTENT.List("tutorials").Select(f => Path.GetFileNameWithoutExtension(f)!).ToHashSet();
        Assert.Equal(files, LOADED.Scripts.Keys.Select(k => k.ToString()).Append("catalogue").ToHashSet());
    }

    /// <summary>
    /// Gives one test case per loaded script, so a new script file is covered without a change
    /// here. A script that failed to load has no case and shows up only in the test above.
    /// </summary>
    public static TheoryData<ETutorial> Scripts()
    {
        var data = new TheoryData<ETutorial>();
        foreach (var id in LOADED.Scripts.Keys) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_ends_on_its_last_step_finishes_its_tutorial_and_leaves_the_speed_at_one(ETutorial id)
    {
        var script = LOADED.Scripts[id];
        var steps = LOADED.Catalogue.Find(id)!.Steps;
        // The actions are joined in the order the states are written, not by following
        // transitions. The checks below therefore need the states of a file to be listed in the
        // order of play.
        var actions = script.states.SelectMany(s => s.actions).ToList();
        var finish = actions.FindIndex(a => a.kind == "FinishTutorial");
        // FindIndex gives -1 when there is no finish. Index 0 is refused too, because the action
        // before the finish is read next.
        Assert.True(finish > 0, id + " never finishes");
        Assert.Equal(id.ToString(), (string)actions[finish].parameters["Tutorial"]!);
        var last = actions[finish - 1];
        Assert.Equal("CompleteTutorialStep", last.kind);
        Assert.Equal(steps, (int)last.parameters["Step"]);
        var recorded = actions.Where(a => a.kind == "CompleteTutorialStep").Select(a => (int)a.parameters["Step"]).ToList();
        // Each step is recorded once and in order: a tutorial of 4 steps must give exactly 1, 2,
        // 3, 4.
        Assert.Equal(Enumerable.Range(1, steps), recorded);
        var speeds = actions.Where(a => a.kind == "ChangeGameSpeed").Select(a => a.parameters["TimeScale"]!.ToString()).ToList();
        // Only the last speed change counts; a script that has none passes through the default of
        // "1".
        Assert.Equal("1", speeds.LastOrDefault() ?? "1");
    }

    [Fact]
    public void Every_dialog_line_is_in_the_EN_and_ES_sheets_and_fits_the_dialog_box()
    {
        var table = LocalizationSheets.Load(CONTENT);
        var measurer = new ApproximateTextMeasurer();
        var box = new Vector2(TutorialDialog.TEXT_WIDTH, TutorialDialog.TEXT_HEIGHT);
        // Distinct drops repeated key and sheet pairs, so a line that several states show is
        // measured once per language.
        var dialogs = LOADED.Scripts.Values.SelectMany(s => s.states).SelectMany(s => s.actions).Where(a => a.kind == "ShowDialog")
            .Select(a => ((string)a.parameters["MessageKey"]!, (string)a.parameters["MessageSheet"]!)).Distinct().ToList();
        Assert.NotEmpty(dialogs);
        foreach (var language in new[] { "EN", "ES" })
        {
            table.SetLanguage(language);
            // The fallback is set to the language under test, so that a text missing in ES cannot
            // be filled from EN and pass.
            table.FallbackLanguage = language;
            foreach (var (key, sheet) in dialogs)
            {
                Assert.True(table.TryGet(key, sheet, out var text) && text.Length > 0, key + " has no " + language + " text");
                var height = WrappedHeight(text, box.X, measurer);
                Assert.True(height <= box.Y, language + " " + key + " takes " + height + " of the box's " + box.Y);
            }
        }
    }

    // The line wrapped word by word at the box's width, as the dialog's label wraps it.
    private static float WrappedHeight(string text, float width, ITextMeasurer measurer)
    {
        Vector2 Measure(string line) => measurer.Measure([new TextRun(line, TutorialDialog.TEXT_SIZE, Platform.Graphics.Color.White, false)]);
        // Counts the lines already closed by a break; the line still being filled is added at the
        // return.
        var lines = 0;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            // A break comes only when the current line has a word, so a single word wider than the
            // box stays on a line of its own and no empty line is counted. If "aa" fits but "aa
            // bb" does not, lines becomes 1 and "bb" opens the next line.
            if (line.Length > 0 && Measure(tried).X > width)
            {
                lines++;
                line = word;
            }
            else line = tried;
        }
        // Two breaks make three lines, and a text without a break makes one. The height of "Ag"
        // serves for each line.
        return (lines + 1) * Measure("Ag").Y;
    }

    /// <summary>
    /// Each row holds a label for the failure message, the faulty action and a piece of the problem
    /// text it must cause.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { "unknown kind", """{"kind":"Jump"}""", "unknown action kind" },
        { "wrong parameter type", """{"kind":"CompleteTutorialStep","Tutorial":"Basic","Step":"two"}""", "Step is not a Int" },
        { "undeclared variable", """{"kind":"ShowWorldPointerOverElement","SceneElement":"$NOPE","Offset":[0,0,0]}""", "not a declared object variable" },
        { "renamed element", """{"kind":"LockInputToElement","ElementName":"OldButton"}""", "which no menu has" },
        { "missing parameter", """{"kind":"ShowBlackCover"}""", "misses Duration" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_action_is_named(string fault, string action, string expected)
    {
        // The script around the action declares GameSpeedOnTutorial and has a valid first state,
        // so that the action is the only fault in it.
        var json = """{"tutorial":"Basic","variables":{"GameSpeedOnTutorial":"int"},"first":"A","states":[{"name":"A","actions":[""" + action + """],"transitions":{}}]}""";
        var problems = new List<string>();

        // The element names must be passed here, since the renamed element can only be found by
        // comparing with them.
        Assert.Null(TutorialScriptLoader.Parse(json, "Basic", TutorialElementNames.All, problems));
        Assert.True(problems.Any(p => p.Contains(expected)), fault + ": " + string.Join("; ", problems));
    }

    /// <summary>
    /// The cases are, in order: a required variable left out, a transition to an absent state, an
    /// event that is not in the vocabulary, a first state that does not exist, and a tutorial id
    /// that differs from the "Basic" passed to Parse.
    /// </summary>
    [Theory]
    [InlineData("""{"tutorial":"Basic","variables":{},"first":"A","states":[{"name":"A","actions":[],"transitions":{}}]}""", "GameSpeedOnTutorial")]
    [InlineData("""{"tutorial":"Basic","variables":{"GameSpeedOnTutorial":"int"},"first":"A","states":[{"name":"A","actions":[],"transitions":{"FINISHED":"B"}}]}""", "missing state 'B'")]
    [InlineData("""{"tutorial":"Basic","variables":{"GameSpeedOnTutorial":"int"},"first":"A","states":[{"name":"A","actions":[],"transitions":{"People/DANCE":"A"}}]}""", "never sends")]
    [InlineData("""{"tutorial":"Basic","variables":{"GameSpeedOnTutorial":"int"},"first":"Z","states":[]}""", "first state 'Z'")]
    [InlineData("""{"tutorial":"Elite","variables":{"GameSpeedOnTutorial":"int"},"first":"A","states":[{"name":"A","actions":[],"transitions":{}}]}""", "not the tutorial of its file")]
    public void A_faulty_script_is_named(string json, string expected)
    {
        var problems = new List<string>();

        Assert.Null(TutorialScriptLoader.Parse(json, "Basic", null, problems));
        Assert.Contains(problems, p => p.Contains(expected));
    }

    /// <summary>
    /// UPGRADED is known alone and with a number after it, while BUILT under the same prefix is
    /// not. "Ui/Open/" needs a menu name after the slash.
    /// </summary>
    [Theory]
    [InlineData("Product/RUNNING/UPGRADED", true)]
    [InlineData("Product/RUNNING/UPGRADED/2", true)]
    [InlineData("Product/RUNNING/BUILT", false)]
    [InlineData("Ui/Open/SeasonPassMenu", true)]
    [InlineData("Street/UPGRADED_SEASON", true)]
    [InlineData("People/PAY_IN_CHECKOUT", true)]
    [InlineData("Ui/Open/", false)]
    public void The_event_vocabulary(string name, bool known) => Assert.Equal(known, TutorialEventNames.IsKnown(name));
}
