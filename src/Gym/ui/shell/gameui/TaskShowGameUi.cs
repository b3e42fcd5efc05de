using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>
/// Start-up step after the UI's initialisation: the home screen at once and the top bar fading in, as the game's
/// initialisation does once the gameplay system runs the UI; completes at once.
/// </summary>
public sealed class TaskShowGameUi : Task
{
    private GymUISystem? _uiSystem;

    [Inject]
    public void InjectDependencies(GymUISystem? uiSystem) => _uiSystem = uiSystem;

    protected override void DoStart()
    {
        _uiSystem?.ShowMainMenuInstantly();
        _uiSystem?.ShowHeader();
        Complete();
    }
}
