/*
 * Registers one nested Factory type per building request by handing each to
 * DICoreServerInstaller.AddCall, the same helper that the clan operations installer uses for its
 * requests.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Server;

namespace Tarvolin.Server;

/// <summary>Binds the factories of the eleven building requests, made when the bindings are installed.</summary>
public sealed class DIBuildingServiceInstaller : Platform.Injection.Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        // AddCall takes the nested Factory type and not the call type. A new building request
        // needs its own line here, because nothing in this method searches for call classes.
        DICoreServerInstaller.AddCall<CallCreateMainBuilding.Factory>(services);
        DICoreServerInstaller.AddCall<CallCreate.Factory>(services);
        DICoreServerInstaller.AddCall<CallCreateInstantly.Factory>(services);
        DICoreServerInstaller.AddCall<CallLevelUp.Factory>(services);
        DICoreServerInstaller.AddCall<CallLevelUpInstantly.Factory>(services);
        DICoreServerInstaller.AddCall<CallFinishLevelUp.Factory>(services);
        DICoreServerInstaller.AddCall<CallFinishLevelUpInstantly.Factory>(services);
        DICoreServerInstaller.AddCall<CallCancelLevelUp.Factory>(services);
        DICoreServerInstaller.AddCall<CallProduce.Factory>(services);
        DICoreServerInstaller.AddCall<CallCollect.Factory>(services);
        DICoreServerInstaller.AddCall<CallBoost.Factory>(services);
    }
}
