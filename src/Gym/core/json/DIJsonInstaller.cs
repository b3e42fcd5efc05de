using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Core.Json;

/// <summary>
/// Binds <see cref="IJsonSystem"/> to <see cref="JsonSystem"/>, made when first needed. The
/// container must also hold the clan bindings, which supply the clan member converter.
/// </summary>
public sealed class DIJsonInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) => services.BindSingle<IJsonSystem, JsonSystem>();
}
