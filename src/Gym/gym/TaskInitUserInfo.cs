using System.Globalization;
using Platform.Injection;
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

    private GameSettings? _gameSettings;
    private IGameStaticModel? _gameData;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(GameSettings gameSettings, IGameStaticModel gameData)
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
