using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;

namespace Tarvolin.Core.Kernel;

/// <summary>The kernel's controller step: it holds the user controller and the user model and completes at once.</summary>
public class TaskInitControllers : Task
{
    private readonly UserController? _userController;
    private readonly UserModel? _userModel;

    public TaskInitControllers()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskInitControllers(UserController userController, UserModel userModel)
    {
        _userController = userController;
        _userModel = userModel;
    }

    protected override void DoStart() => Complete();
}
