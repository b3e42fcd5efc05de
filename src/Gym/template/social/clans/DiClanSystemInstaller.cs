using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>
/// The clan model's bindings: the clan and member factories, the member converter the JSON system is
/// made with, and the clan registry, each a single instance under its interfaces and its own type.
/// <see cref="ClanSystem"/> speaks to the server, so the server connection binds it with its requests
/// and the player's profile (a container with the JSON system but no server, as an offline boot, holds the model only).
/// </summary>
public sealed class DiClanSystemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(new ClanFactory());
        services.AddSingleton(new ClanMemberFactory());
        // Also bound as the JSON system's IJsonCreationConverter<IClanMember>, which its base class implements.
        services.BindInterfacesAndSelf<ClanMemberJsonCreationConverter>();
        services.BindSingle<ClanWarehouse>();
        services.AddSingleton<IWarehouse<IClan>>(sp => sp.GetRequiredService<ClanWarehouse>());
    }
}
