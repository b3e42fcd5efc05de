using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;

namespace Tarvolin.Server;

/// <summary>The kernel's controller step: it holds the user controller and the user model and completes at once.</summary>
public class TaskInitControllers : Task
{
    private UserController? _userController;
    private UserModel? _userModel;

    /// <summary>Takes its references from the scene, before Awake.</summary>
    [Inject]
    public void Load(UserController userController, UserModel userModel)
    {
        _userController = userController;
        _userModel = userModel;
    }

    protected override void DoStart() => Complete();
}
