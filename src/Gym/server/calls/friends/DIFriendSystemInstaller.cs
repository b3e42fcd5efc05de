using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Server;
using Tarvolin.Server.Friends;

namespace Tarvolin.Server;

/// <summary>
/// Binds the friends requests: each resolution of a call class gives a new request, and the
/// factories of the invite, accept, cancel and refresh calls are made when the bindings are
/// installed. The delete and gift calls have no factory bound.
/// </summary>
public sealed class DIFriendSystemInstaller : Platform.Injection.Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddTransient<CallInvite>();
        services.AddTransient<CallAccept>();
        services.AddTransient<Tarvolin.Server.Friends.CallRemove>();
        services.AddTransient<CallRefresh>();
        DICoreServerInstaller.AddCall<CallInvite.Factory>(services);
        DICoreServerInstaller.AddCall<CallAccept.Factory>(services);
        DICoreServerInstaller.AddCall<CallCancel.Factory>(services);
        DICoreServerInstaller.AddCall<CallRefresh.Factory>(services);
    }
}
