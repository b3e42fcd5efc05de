using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym;

/// <summary>
/// Writes "v" + the application version and the local user id onto the splash screen; completes
/// at once. Runs after the login, when the user id is known.
/// </summary>
public class TaskInitUserInfo : Task
{
    /// <summary>The splash (authored reference).</summary>
    public SplashScreen? splashScreen;

    private readonly GameSettings? _gameSettings;
    private readonly IGameStaticModel? _gameData;

    public TaskInitUserInfo()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskInitUserInfo(GameSettings gameSettings, IGameStaticModel gameData)
    {
        _gameSettings = gameSettings;
        _gameData = gameData;
    }

    protected override void DoStart()
    {
        var version = (_gameSettings ?? new GameSettings()).APP_VERSION.ToString(CultureInfo.InvariantCulture);
        splashScreen?.RefreshUserInfo("v" + version, _gameData?.LocalUserId ?? "");
        Complete();
    }
}
