using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>
/// The clan bindings the JSON system needs: the member factory and the member converter, bound
/// under its interfaces and its own type. The rest of the clan feature comes with its own issue.
/// </summary>
public sealed class DiClanSystemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(new ClanMemberFactory());
        // Also bound as the JSON system's IJsonCreationConverter<IClanMember>, which its base class implements.
        services.BindInterfacesAndSelf<ClanMemberJsonCreationConverter>();
    }
}
