using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Audio;
using Tarvolin.Tutorial.Runner;
using Tarvolin.UI.Framework.Input;
using P = Tarvolin.Tutorial.Runner.TutorialParameterType;

namespace Tarvolin.Tutorial.Template;

/// <summary>
/// The action kinds of the template's tutorial scripts, each acting on the controller that runs the script: steps
/// that may resume, the input filter, the finish, a sound, the server progress and the tracked steps.
/// </summary>
public static class TemplateTutorialActionKinds
{
    public const string RESUMABLE_STEP = "ResumableTutorialStep";
    public const string FINISH_TUTORIAL = "Core.Tutorial.FinishTutorial";
    public const string TOUCH_UNHANDLED = "OnTouchUnhandled";
    public const string TOUCH_HANDLED = "OnTouchHandled";
    public const string TUTORIAL_CATEGORY = "Tutorial";

    public static IReadOnlyDictionary<string, TutorialActionKind> For(TutorialController controller) => new TutorialActionKind[]
    {
        Kind(RESUMABLE_STEP, [("tutorialStep", P.Int)], c => c.Finish()),
        Kind("FilterInput", [("clickableObject", P.Text), ("clickableWithoutCallbackObjects", P.Text)], c =>
        {
            if (controller.InputModule is { } input)
            {
                input.clickableObject = c.Text("clickableObject");
                EngineLog.Log("#INPUT# lock to " + input.clickableObject);
                // The names a tap may reach without a callback, separated by commas.
                input.clickableWithoutCallbackObjects = c.Text("clickableWithoutCallbackObjects").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                input.onTouchUnhandled = () => c.Script.SendEvent(TOUCH_UNHANDLED);
                input.onTouchHandled = () => c.Script.SendEvent(TOUCH_HANDLED);
            }
            c.Finish();
        }),
        Kind("UnfilterInput", [], c =>
        {
            Unfilter(controller.InputModule);
            c.Finish();
        }),
        Kind(FINISH_TUTORIAL, [], c =>
        {
            c.Finish();
            controller.FinishTutorial();
        }),
        Kind("PlaySound", [("soundName", P.Text), ("pitch", P.Number), ("playMode", P.Text), ("priority", P.Text)], c =>
        {
            float pitch = c.Number("pitch") is > 0f and var given ? given : 1f;
            controller.Audio?.Play(c.Text("soundName"), pitch, Parse(c.Text("playMode"), AudioSystem.EPlayMode.OneShot), Parse(c.Text("priority"), AudioSystem.EPriority.Low));
            c.Finish();
        }),
        Kind("SetTutorialProgress", [("progressLevel", P.Int)], c =>
        {
            controller.SetProgress(c.Int("progressLevel"));
            c.Finish();
        }),
        Kind("TrackTutorialStep", [("tutorialStep", P.Int)], c =>
        {
            TrackStep(controller, c.Int("tutorialStep"));
            c.Finish();
        }),
    }.ToDictionary(kind => kind.Name);

    /// <summary>Tells analytics every step from the last tracked one up to this one, then keeps this one on the server.</summary>
    public static void TrackStep(TutorialController controller, int step)
    {
        int tracked = controller.GetTrackingProgress();
        if (tracked >= step) return;
        for (int n = tracked + 1; n <= step; n++)
            controller.Analytics?.SendEvent(new DesignEvent(n.ToString(System.Globalization.CultureInfo.InvariantCulture), null, [TUTORIAL_CATEGORY, controller.tutorialId], 0f));
        controller.SetTrackingProgress(step);
    }

    public static void Unfilter(FilteredInputModule? input)
    {
        if (input is null) return;
        input.clickableObject = null;
        input.clickableWithoutCallbackObjects = null;
        input.onTouchUnhandled = null;
        input.onTouchHandled = null;
        EngineLog.Log("#INPUT# unfilter all");
    }

    /// <summary>
    /// The runner's services for a template script: its kinds act on their controller and never reach the game's
    /// tutorial, so the game's parts are absent.
    /// </summary>
    public static TutorialActionServices NoGameServices() =>
        new(() => throw new InvalidOperationException("A template tutorial does not drive the game's tutorial"), null!, new FrameTime(), _ => { }, _ => null);

    private static T Parse<T>(string text, T fallback) where T : struct, Enum => Enum.TryParse(text, out T value) ? value : fallback;

    private static TutorialActionKind Kind(string name, (string, P)[] parameters, Action<TutorialActionCall> enter) =>
        new(name, parameters.ToDictionary(p => p.Item1, p => p.Item2), enter);
}
