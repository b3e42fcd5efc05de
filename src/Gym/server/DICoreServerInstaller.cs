using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Data;
using Tarvolin.Template.Data;

namespace Tarvolin.Server;

/// <summary>
/// Binds every service of the server connection. Expects the bus front, the JSON system, the
/// analytics, the assertions, the device clock (the host's, bound in every scene) and the game data (see <see cref="DIGameDataInstaller{TStatic,TDynamic}"/>)
/// from other installers. The call factories are made with the container, so each call class is
/// registered with <see cref="CallFactory"/> before the first start-up task runs.
/// </summary>
public sealed class DICoreServerInstaller : Installer
{
    private readonly CoreServerSettings _settings;

    public DICoreServerInstaller(CoreServerSettings settings, bool bindUserModel = true)
    {
        _settings = settings;
        BindUserModel = bindUserModel;
    }

    public bool BindUserModel { get; }

    public override void InstallBindings(IServiceCollection services)
    {
        // Each new container deciphers the signing secret once.
        _settings.ClearDecryptedData();
        services.BindInstance(_settings);
        services.AddSingleton<GameSettings>();
        services.AddSingleton<DeviceIdentity>();
        services.AddSingleton<IWebRequester>(sp => new PlatformWebRequester(sp.GetRequiredService<Platform.Net.IHttpClient>()));
        services.AddSingleton<IBytesFetcher, HttpBytesFetcher>();
        services.AddSingleton(sp => new GameVariableImageFolder(sp.GetService<Host>()?.DataDirectory ?? Path.GetTempPath()));

        services.BindSingle<ServerTimeController>();
        services.AddSingleton<Tarvolin.Core.Util.ITimeProvider>(sp => sp.GetRequiredService<ServerTimeController>());
        services.BindInterfacesAndSelf<ServerClockTicker>();
        services.BindSingle<IWebCallScheduler, WebCallDefaultScheduler>();
        services.BindInterfacesAndSelf<WebCallJsonEngine>();
        services.BindInterfacesAndSelf<WebCallJsonEngineEventsHandler>();
        services.NonLazy<WebCallJsonEngineEventsHandler>();
        services.BindSingle<ServerCallDebugModel>();
        services.BindSingle<ISecuritySigner, CallSecuritySigner>();
        services.AddSingleton<IStaticDataDigest>(sp => sp.GetRequiredService<ISecuritySigner>());
        services.BindInterfacesAndSelf<GenericDownloader>();
        services.BindSingle<CallFactory>();
        services.BindSingle<CallServices>();
        // Under its interface (registration and login) and itself (the profile operations).
        services.BindInterfacesAndSelf<CallUserController>();
        AddCall<CallGameDataRefresh.Factory>(services);
        AddCall<CallUserRegister.Factory>(services);
        AddCall<CallUserLogin.Factory>(services);
        AddCall<CallUserConvertResource.Factory>(services);
        AddCall<CallUpdateNick.Factory>(services);
        AddCall<CallChangeAvatar.Factory>(services);
        AddCall<CallUserFillWarehouse.Factory>(services);
        AddCall<CallResolveAttribution.Factory>(services);
        AddCall<CallInApp.Factory>(services);
        AddCall<CallPurchaseSale.Factory>(services);
        AddCall<CallRefreshSales.Factory>(services);
        AddCall<CallInGame.Factory>(services);
        ServerCallCatalog.AddTo(services);
        services.BindInterfacesAndSelf<CallGeoIp>();
        if (BindUserModel)
            services.BindSingle<UserModel>();
        services.BindSingle<UserController>();
        services.BindSingle<LoginCallModels>();
        services.BindSingle<InstallSecretStore>();
        services.BindInterfacesAndSelf<GameVariableImageHelper>();
        services.AddTransient<LoginFlow>();
    }

    /// <summary>Binds a call class's factory, made when the container is built so that it registers itself.</summary>
    public static void AddCall<TFactory>(IServiceCollection services) where TFactory : class, ICallCreator
    {
        services.BindSingle<TFactory>();
        services.NonLazy<TFactory>();
    }
}
