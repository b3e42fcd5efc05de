using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Template.Social;

namespace Tarvolin.Server.Clans;

/// <summary>
/// The clan operations beside the clan model (<see cref="DiClanSystemInstaller"/>): the clan system,
/// initialised with the container, what it sends and reads through, and the factories of the eight
/// clan requests. It needs the server connection and the character warehouse, so it is named by the
/// scenes that hold them; a container with the JSON system alone holds the model only.
/// </summary>
public sealed class DiClanOperationsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindInterfacesAndSelf<ClanSystem>();
        DICoreServerInstaller.AddCall<CallCreateClan.Factory>(services);
        DICoreServerInstaller.AddCall<CallJoinClan.Factory>(services);
        DICoreServerInstaller.AddCall<CallFindClan.Factory>(services);
        DICoreServerInstaller.AddCall<CallFindClanSuggestions.Factory>(services);
        DICoreServerInstaller.AddCall<CallGetClanInfo.Factory>(services);
        DICoreServerInstaller.AddCall<CallKickPlayerFromClan.Factory>(services);
        DICoreServerInstaller.AddCall<CallLeaveClan.Factory>(services);
        DICoreServerInstaller.AddCall<CallUpdateClanDetails.Factory>(services);
        services.AddSingleton<IClanRequests, ClanCallRequests>();
        services.AddSingleton<IClanPlayer, ClanUserProfile>();
    }
}
