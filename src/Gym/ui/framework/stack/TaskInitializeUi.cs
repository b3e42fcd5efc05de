using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.UI.Framework.Stack;

/// <summary>Start-up step: initialises the scene's <see cref="UISystem"/> and completes.</summary>
public class TaskInitializeUi : Task
{
    private UISystem? _uiSystem;

    [Inject]
    public void InjectDependencies(UISystem uiSystem) => _uiSystem = uiSystem;

    protected override void DoStart()
    {
        _uiSystem?.Initialize();
        Complete();
    }
}
