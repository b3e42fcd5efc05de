using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>The user's resource amounts for the template's services, as the user controller holds them.</summary>
public sealed class UserControllerResources : IUserResources
{
    private readonly UserController _userController;

    public UserControllerResources(UserController userController) => _userController = userController;

    public int GetResourceAmount(string resourceName) => _userController.GetResourceAmount(resourceName);

    public int AddResourceAmount(string resourceName, int amount) => _userController.AddResourceAmount(resourceName, amount);
}
