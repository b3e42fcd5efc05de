using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.UI.Framework.Stack;

/// <summary>Start-up step: initialises the scene's <see cref="UISystem"/> and completes.</summary>
public class TaskInitializeUi : Task
{
    private readonly UISystem? _uiSystem;

    public TaskInitializeUi()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskInitializeUi(UISystem uiSystem) => _uiSystem = uiSystem;

    protected override void DoStart()
    {
        _uiSystem?.Initialize();
        Complete();
    }
}
