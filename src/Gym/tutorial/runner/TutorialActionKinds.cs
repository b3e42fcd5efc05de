/*
 * Builds the table that maps an action kind's name to its parameter types and to the delegate that
 * carries it out. TutorialScriptLoader checks authored actions against the parameter types, and
 * TutorialScript runs the delegate when it enters a state. A delegate reads its parameters from
 * the call, acts through the call's services and must lead to Finish on each path, because the
 * state's FINISHED transition waits for all its actions. Instant effects call Finish themselves,
 * while lasting ones hand c.Finish over as the callback. The table holds no state of a running
 * script.
 */
using System.Numerics;
using Tarvolin.Gym.Models;
using P = Tarvolin.Tutorial.Runner.TutorialParameterType;

namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// Every action kind a tutorial script may use, with its parameters. A kind either finishes before its entry returns
/// or from the callback of what it started (a fade, a camera move, a dismissed line, a closed popup).
/// </summary>
public static class TutorialActionKinds
{
    /// <summary>
    /// The loader refuses a script that does not declare this variable with the kind "int".
    /// </summary>
    public const string GAME_SPEED_VARIABLE = "GameSpeedOnTutorial";

    /// <summary>
    /// Built once, when the class is first used. Names must be unique: ToDictionary throws on a
    /// repeated name, which would make the whole table unusable.
    /// </summary>
    public static IReadOnlyDictionary<string, TutorialActionKind> All { get; } = Build().ToDictionary(k => k.Name);

    private static IEnumerable<TutorialActionKind> Build()
    {
        // Progress.
        yield return Kind("StartTutorial", [("Tutorial", P.Tutorial)], c => { c.Services.Tutorial.StartTutorial(c.Tutorial("Tutorial"), true); c.Finish(); });
        yield return Kind("FinishTutorial", [("Tutorial", P.Tutorial)], c =>
        {
            // The input is unlocked first, so a script that ends locked leaves the game clickable.
            c.Services.Tutorial.UnlockInput();
            // The script is still entering the state's actions here, so this report only lowers
            // the pending count. A FINISHED transition can follow only after the remaining actions
            // are entered, and so after the FinishTutorial call below.
            c.Finish();
            c.Services.Tutorial.FinishTutorial(c.Tutorial("Tutorial"));
        });
        yield return Kind("CompleteTutorialStep", [("Tutorial", P.Tutorial), ("Step", P.Int)], c => { c.Services.Tutorial.CompleteStep(c.Tutorial("Tutorial"), c.Int("Step")); c.Finish(); });

        // The overlay.
        yield return Kind("ShowDialog", [("MessageKey", P.Text), ("MessageSheet", P.Text), ("HideOnExit", P.Flag), ("Face", P.Face)], c =>
            c.Services.Tutorial.ShowDialog(c.Text("MessageKey"), c.Text("MessageSheet"), c.Face("Face"), () =>
            {
                // The flag is read when the dialog calls back, not when the action is entered.
                // When it is set, the action ends only after the hiding has called back too;
                // otherwise it ends at once and leaves the hiding to a HideDialog action.
                if (c.Flag("HideOnExit")) c.Services.Tutorial.HideDialog(c.Finish);
                else c.Finish();
            }));
        yield return Kind("HideDialog", [], c => c.Services.Tutorial.HideDialog(c.Finish));
        yield return Kind("ShowUiPointerOverElement", [("ElementName", P.Text), ("Offset", P.Vector2)], c =>
        {
            // A pointer that cannot be shown is only logged; the action still finishes, so the
            // script goes on without it.
            if (!c.Services.Tutorial.ShowUiPointer(c.Text("ElementName"), c.Vector2("Offset"))) Debug.LogError("Unable to find object with name " + c.Text("ElementName"));
            c.Finish();
        });
        yield return Kind("HideUiPointer", [], c => { c.Services.Tutorial.HideUiPointer(); c.Finish(); });
        yield return Kind("ShowWorldPointerOverElement", [("SceneElement", P.Object), ("Offset", P.Vector3)], c =>
        {
            // The position is worked out once, on entry: an object at (2, 0, 3) with the offset
            // (0, 1, 0) puts the pointer at (2, 1, 3). Finish belongs to exactly one branch,
            // either to the pointer's callback or to Missing.
            if (c.Object("SceneElement") is { } element) c.Services.Tutorial.ShowWorldPointer(element.Transform.Position + c.Vector3("Offset"), c.Finish);
            else Missing(c, "SceneElement");
        });
        yield return Kind("HideWorldPointer", [], c => c.Services.Tutorial.HideWorldPointer(c.Finish));
        yield return Kind("ShowBlackCover", [("Duration", P.Number)], c => c.Services.Tutorial.ShowBlackCover(c.Number("Duration"), c.Finish));
        yield return Kind("HideBlackCover", [("Duration", P.Number)], c => c.Services.Tutorial.HideBlackCover(c.Number("Duration"), c.Finish));

        // Pause, input and camera.
        yield return Kind("PauseSystems", [], c => { c.Services.Tutorial.PauseSystems(); c.Finish(); });
        yield return Kind("ResumeSystems", [], c => { c.Services.Tutorial.ResumeSystems(); c.Finish(); });
        yield return Kind("PauseCarsSpawning", [], c => c.Finish());
        yield return Kind("ResumeCarsSpawning", [], c => c.Finish());
        yield return Kind("LockCamera", [], c => { c.Services.Tutorial.LockCamera(); c.Finish(); });
        yield return Kind("UnlockCamera", [], c => { c.Services.Tutorial.UnlockCamera(); c.Finish(); });
        yield return Kind("LockInput", [], c => { c.Services.Tutorial.LockInput(Systems.TutorialSystem.NO_ELEMENT); c.Finish(); });
        yield return Kind("LockInputToElement", [("ElementName", P.Text)], c => { c.Services.Tutorial.LockInput(c.Text("ElementName")); c.Finish(); });
        yield return Kind("LockInputToGenerator", [("GeneratorType", P.GeneratorType)], c => { c.Services.Tutorial.LockInputToGeneratorType(c.GeneratorType("GeneratorType")); c.Finish(); });
        yield return Kind("UnlockInput", [], c => { c.Services.Tutorial.UnlockInput(); c.Finish(); });
        yield return Kind("LockCameraOnElement", [("SceneObject", P.Object)], c =>
        {
            // With no object in the variable the camera is left as it is, without a log line, and
            // the action still finishes.
            if (c.Object("SceneObject") is { } element) c.Services.Tutorial.LockCameraOnElement(element);
            c.Finish();
        });
        yield return Kind("UnlockCameraFromSceneElement", [], c => { c.Services.Tutorial.UnlockCameraFromSceneElement(); c.Finish(); });
        yield return Kind("MoveCamera", [("FocusPoint", P.Vector3), ("Duration", P.Number)], c => c.Services.Tutorial.MoveCamera(c.Vector3("FocusPoint"), c.Number("Duration"), c.Finish));
        yield return Kind("MoveCameraOverElement", [("SceneObject", P.Object), ("Duration", P.Number), ("Displacement", P.Vector3)], c =>
        {
            // The target is the object's position on entry plus the displacement, passed as a
            // plain vector, so a later move of the object does not change it.
            if (c.Object("SceneObject") is { } element) c.Services.Tutorial.MoveCamera(element.Transform.Position + c.Vector3("Displacement"), c.Number("Duration"), c.Finish);
            else Missing(c, "SceneObject");
        });
        yield return Kind("SpawnPeople", [("SpawnedPeople", P.Object)], c => Spawn(c, GymGeneralModel.MAIN_GYM_ID));
        yield return Kind("SpawnSeasonPeople", [("SpawnedPeople", P.Object)], c => Spawn(c, GymGeneralModel.SEASON_GYM_ID));

        // The game.
        yield return Kind("EnsureMinimumMoney", [("Money", P.Int)], c => { EnsureMoney(c, GymGeneralModel.MAIN_GYM_ID, c.Int("Money"), 0); c.Finish(); });
        yield return Kind("EnsureMinimumSeasonMoney", [("Money", P.Int)], c => { EnsureMoney(c, GymGeneralModel.SEASON_GYM_ID, c.Int("Money"), 0); c.Finish(); });
        yield return Kind("EnsureMinimumMoneyCampaign", [("Type", P.MarketingType)], c =>
        {
            // The cost is looked up on entry, so it follows the campaign's price at that moment.
            // With a cost of 500 and 450 in the gym, 50 is missing and 150 is added; with exactly
            // 500 nothing is added, not even the margin of 100.
            var cost = c.Services.Game.GetCampaignCost(c.Marketing("Type"));
            if (cost > c.Services.Game.GetMoney(GymGeneralModel.MAIN_GYM_ID)) EnsureMoney(c, GymGeneralModel.MAIN_GYM_ID, cost, 100);
            c.Finish();
        });
        yield return Kind("FillVendingMachine", [("moneySpawn", P.Number)], c => { c.Services.Game.FillVendingMachines(); c.Finish(); });
        yield return Kind("ShowSeasonInfoPopup", [], c => c.Services.Game.ShowSeasonInfoPopup(c.Finish));
        // Parameters are read at the time of use, so actions entered after this one, even in the
        // same state, already see the refreshed values.
        yield return Kind("RefreshVariables", [], c => { c.Services.RefreshVariables(c.Script); c.Finish(); });
        yield return Kind("EnablePeopleSpawning", [], c => { c.Services.Game.SetPeopleSpawning(true); c.Finish(); });
        yield return Kind("DisablePeopleSpawning", [], c => { c.Services.Game.SetPeopleSpawning(false); c.Finish(); });
        yield return Kind("EnableCarSpawning", [], c => { c.Services.Game.SetBikeSpawning(true); c.Finish(); });
        yield return Kind("DisableCarSpawning", [], c => { c.Services.Game.SetBikeSpawning(false); c.Finish(); });
        yield return Kind("ShowMainMenu", [], c => { c.Services.Game.ShowMainMenu(); c.Finish(); });
        yield return Kind("HideMainMenu", [], c => { c.Services.Game.HideMainMenu(); c.Finish(); });
        yield return Kind("ShowHeaderMenu", [], c => { c.Services.Game.ShowHeader(); c.Finish(); });
        yield return Kind("HideHeaderMenu", [], c => { c.Services.Game.HideHeader(); c.Finish(); });
        yield return Kind("HideCurrentMenu", [], c => { c.Services.Game.HideCurrentMenu(); c.Finish(); });
        yield return Kind("ChangeGameSpeed", [("TimeScale", P.Int)], c =>
        {
            var time = c.Services.Time;
            var old = time.TimeScale;
            var scale = c.Int("TimeScale");
            // The scale never goes below 1, so a script cannot stop or reverse time: 3 gives 3,
            // while 1, 0, -2 or a variable with no value all give 1.
            time.TimeScale = scale > 1 ? scale : 1;
            Debug.Log("Changed time scale from " + old + " to " + time.TimeScale);
            c.Finish();
        });
        yield return Kind("AskForReview", [], c => c.Services.Game.AskForReview(c.Finish));
    }

    /// <summary>
    /// Turns the name and type pairs into the dictionary the loader reads. Each parameter listed
    /// here is required in the script, and a name listed twice for one kind would throw while the
    /// table is built.
    /// </summary>
    private static TutorialActionKind Kind(string name, (string, P)[] parameters, Action<TutorialActionCall> enter) =>
        new(name, parameters.ToDictionary(p => p.Item1, p => p.Item2), enter);

    // A difference of doubles: only a shortfall above 0 is topped up, with the margin on top.
    private static void EnsureMoney(TutorialActionCall c, string gymId, double wanted, double margin)
    {
        // With 300 wanted and 120 in the gym, 180 is missing; with 400 in the gym the result is
        // -100 and the balance stays untouched.
        var missing = wanted - c.Services.Game.GetMoney(gymId);
        if (missing > 0) c.Services.Game.AddMoney(gymId, missing + margin);
    }

    private static void Spawn(TutorialActionCall c, string gymId)
    {
        var person = c.Services.Game.SpawnPerson(gymId);
        if (person is null) Debug.LogWarning("#Tutorial# No customer could be made on the tutorial path of gym " + gymId);
        // The parameter is used as an output, so the variable's name is needed here and not its
        // value. A null person is stored as well, which clears an earlier one; a later action that
        // reads the variable then finds no object. The variable has to be declared, as SetVariable
        // refuses other names.
        if (c.VariableName("SpawnedPeople") is { } variable) c.Script.SetVariable(variable, person);
        c.Finish();
    }

    // An empty object variable: logged, and the action finishes so the script is not stuck.
    private static void Missing(TutorialActionCall c, string parameter)
    {
        Debug.LogError("#Tutorial# " + parameter + " of a " + c.Script.CurrentState + " action holds no object.");
        c.Finish();
    }
}
