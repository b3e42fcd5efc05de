/*
 * Drives a TutorialController with small JSON scripts, stored progress and a fake network.
 * Progress the server already holds is planted through Stored, and what the controller sends is
 * read back through Sent. A sent level counts as held only once it is stored or the request is
 * answered, so the tests do one of these before they repeat a step. Scripts are assigned to fsm
 * before Enable, which plays them.
 */
using Gym.Tests.Server.Support;
using Newtonsoft.Json;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Template;
using Tarvolin.UI.Framework.Input;

namespace Gym.Tests.Tutorial;

/// <summary>
/// The template's own tutorial framework on the tutorial runner: its start state, its input filter and finish, and
/// its progress and tracked steps sent to the server only when they add something.
/// </summary>
public sealed class TemplateTutorialTests : IDisposable
{
    private readonly ServerRig _rig = new();
    private readonly FilteredInputModule _input = new(new Platform.UI.UiScreen(1080f, 1920f));
    private readonly TutorialController _tutorial = new() { tutorialId = "T" };
    private int _finished;

    public TemplateTutorialTests()
    {
        _rig.Settings.session = "S1";
        // The controller gets the rig's own objects, so a test can plant state in the rig and see
        // what the controller did to the user, the input and the analytics.
        _tutorial.InjectDependencies(_rig.User, _input, _rig.Analytics, _rig.DynamicData, _rig.Calls, _rig.Get<GameSettings>());
        _tutorial.finishCallback = () => _finished++;
    }

    public void Dispose() => _rig.Dispose();

    private void Stored(string chapter, int level) => _rig.DynamicData.SetProgress(chapter, new Tarvolin.Template.ProgressDynamicModel { templateId = chapter, currentLevel = level });

    /// <summary>The "Progress/Set" requests sent so far, as chapter=level.</summary>
    private List<string> Sent()
    {
        // The condition never holds, so only the limit of 3 ends this run. It lets a call that was
        // just made reach the network before the requests are read.
        _rig.RunUntil(() => false, 3);
        // The list covers the whole test, so a second call returns the earlier requests again.
        return _rig.Network.Requests.Where(r => r.Url.EndsWith("Progress/Set"))
            .Select(r => (string?)r.Parameters["chapter"] + "=" + (int)r.Parameters["current_level"]!).ToList();
    }

    private static TutorialScriptDef Script(string json) => JsonConvert.DeserializeObject<TutorialScriptDef>(json)!;

    [Fact]
    public void Tracking_step_3_after_step_1_tells_steps_2_and_3_and_keeps_3_once()
    {
        // With 1 stored, tracking 3 reports the skipped step 2 as well as 3, but sends only level
        // 3. Storing 3 then plays the server's part, and the repeated call must add neither an
        // event nor a request.
        Stored("tutorial_track_T", 1);
        TemplateTutorialActionKinds.TrackStep(_tutorial, 3);
        Stored("tutorial_track_T", 3);
        TemplateTutorialActionKinds.TrackStep(_tutorial, 3);

        var steps = _rig.Analytics.Events.OfType<DesignEvent>().ToList();
        Assert.Equal(["2", "3"], steps.Select(e => e.Name));
        Assert.All(steps, e => Assert.Equal(["Tutorial", "T"], e.Categories));
        Assert.Equal(["tutorial_track_T=3"], Sent());
    }

    /// <summary>
    /// A stored value of -1 means that nothing is stored, so level 1 is news. From 5, only a higher
    /// level is sent. Once 100000 is stored the tutorial is done, and not even 100001 goes out.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 6, true)]
    [InlineData(5, 100000, true)]
    [InlineData(100000, 100000, false)]
    [InlineData(100000, 100001, false)]
    public void Progress_is_sent_only_when_it_adds_to_what_the_server_holds(int stored, int level, bool sent)
    {
        if (stored >= 0) Stored("tutorial_T", stored);
        Assert.Equal(sent, _tutorial.SetProgress(level));
        Assert.Equal(sent ? ["tutorial_T=" + level] : [], Sent());
    }

    [Fact]
    public void A_script_with_no_start_state_is_played_through_at_once_and_done_is_sent_once()
    {
        // The only state has an action, so there is no empty state to start from.
        _tutorial.fsm = Script("""{"tutorial":"T","first":"A","states":[{"name":"A","actions":[{"kind":"TrackTutorialStep","tutorialStep":1}]}]}""");
        Assert.True(_tutorial.CanBeEnabled());
        _tutorial.Enable();
        Assert.Equal(["tutorial_T=100000"], Sent());
        // Single also proves that there is just one such request. Its answer carries level 100000
        // into the stored progress, on which the completed check below depends.
        _rig.Network.Requests.Single(r => r.Url.EndsWith("Progress/Set"))
            .Answer("""{"result":1,"dynamicData":{"progress":{"tutorial_T":{"templateId":"tutorial_T","currentLevel":100000}}}}""");
        _rig.RunUntil(() => _tutorial.IsTutorialCompleted());

        // Enabling a completed tutorial calls the finish callback again, hence 2 in all, but the
        // request and the completion event stay at one.
        _tutorial.Enable();
        Assert.Equal((1, false, false), (Sent().Count, _tutorial.CanBeEnabled(), _tutorial.isRunning));
        Assert.Equal(2, _finished);
        Assert.Single(_rig.Analytics.Events.OfType<TutorialCompletionEvent>());
    }

    [Fact]
    public void The_script_starts_at_its_last_state_without_actions_filters_the_input_and_its_finish_ends_the_tutorial()
    {
        // Resume is the last state with an empty action list, so play starts there and Intro is
        // skipped. FINISHED leads on to Lock, which waits for OnTouchHandled before End saves the
        // progress and finishes.
        _tutorial.fsm = Script("""
            {"tutorial":"T","first":"Intro","states":[
              {"name":"Intro","actions":[{"kind":"TrackTutorialStep","tutorialStep":1}],"transitions":{"FINISHED":"Resume"}},
              {"name":"Resume","actions":[],"transitions":{"FINISHED":"Lock"}},
              {"name":"Lock","actions":[{"kind":"FilterInput","clickableObject":"BuyButton","clickableWithoutCallbackObjects":"Close, Back"}],"transitions":{"OnTouchHandled":"End"}},
              {"name":"End","actions":[{"kind":"SetTutorialProgress","progressLevel":100000},{"kind":"Core.Tutorial.FinishTutorial"}]}]}
            """);
        _tutorial.Enable();

        Assert.Equal((true, true, "T", "BuyButton"), (_tutorial.isRunning, _rig.User.isTutorialRunning, _rig.User.currentTutorialId, _input.clickableObject));
        Assert.Equal(["Close", "Back"], _input.clickableWithoutCallbackObjects!);
        // Intro would have tracked step 1; no design event shows that it was not played.
        Assert.Empty(_rig.Analytics.Events.OfType<DesignEvent>());

        // Raising the callback by hand stands for a handled tap and moves the script from Lock to
        // End.
        _input.onTouchHandled!();

        Assert.Equal((false, false, "", null, 1), (_tutorial.isRunning, _rig.User.isTutorialRunning, _rig.User.currentTutorialId, _input.clickableObject, _finished));
        Assert.Equal(["tutorial_T=100000"], Sent());
        Assert.Single(_rig.Analytics.Events.OfType<TutorialCompletionEvent>());
    }
}
