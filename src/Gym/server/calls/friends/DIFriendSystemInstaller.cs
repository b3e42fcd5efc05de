using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Server.Friends;

namespace Tarvolin.Server;

/// <summary>
/// Binds the friends service, made when the container is built, and the creators of the six friends
/// requests, each registered with the call factory when the bindings are installed.
/// </summary>
public sealed class DIFriendSystemInstaller : Platform.Injection.Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        // Each resolution of a call class gives a new request, as through the factories.
        services.AddTransient<CallInvite>();
        services.AddTransient<CallAccept>();
        services.AddTransient<CallCancel>();
        services.AddTransient<Tarvolin.Server.Friends.CallRemove>();
        services.AddTransient<CallRefresh>();
        services.AddTransient<CallSendGift>();
        DICoreServerInstaller.AddCall<CallInvite.Factory>(services);
        DICoreServerInstaller.AddCall<CallAccept.Factory>(services);
        DICoreServerInstaller.AddCall<CallCancel.Factory>(services);
        DICoreServerInstaller.AddCall<Tarvolin.Server.Friends.CallRemove.Factory>(services);
        DICoreServerInstaller.AddCall<CallRefresh.Factory>(services);
        DICoreServerInstaller.AddCall<CallSendGift.Factory>(services);
        services.BindSingle<FriendsSystem>();
        services.NonLazy<FriendsSystem>();
    }
}
