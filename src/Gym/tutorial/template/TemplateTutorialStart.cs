using Tarvolin.Tutorial.Runner;

namespace Tarvolin.Tutorial.Template;

/// <summary>Where a template tutorial's script starts: the state scan over its resumable steps.</summary>
public static class TemplateTutorialStart
{
    /// <summary>
    /// Walks the states in order keeping a start state and its step: a state without actions becomes the start; a
    /// state whose every action is a resuming step earlier than the kept one becomes the start with its last step.
    /// A finish action or any other action ends a state's walk.
    /// </summary>
    public static TutorialStateDef? Find(TutorialScriptDef script, Func<TutorialActionDef, bool> shouldResume)
    {
        TutorialStateDef? start = null;
        TutorialActionDef? startStep = null;
        foreach (var state in script.states)
        {
            if (state.actions.Count == 0)
            {
                start = state;
                startStep = null;
                continue;
            }
            bool passedAll = true;
            foreach (var action in state.actions)
            {
                bool earlier = action.kind == TemplateTutorialActionKinds.RESUMABLE_STEP && shouldResume(action)
                    && (startStep is null || TutorialController.StepOf(action) < TutorialController.StepOf(startStep));
                if (!earlier)
                {
                    passedAll = false;
                    break;
                }
            }
            if (passedAll)
            {
                start = state;
                startStep = state.actions[^1];
            }
        }
        return start;
    }

    /// <summary>The same script entered at another state.</summary>
    public static TutorialScriptDef StartingAt(TutorialScriptDef script, string state) => new()
    {
        tutorial = script.tutorial,
        variables = script.variables,
        first = state,
        states = script.states,
    };
}
