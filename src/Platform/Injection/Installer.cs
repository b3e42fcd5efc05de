using Microsoft.Extensions.DependencyInjection;

namespace Platform.Injection;

/// <summary>
/// Binds one subsystem's services. A scene's builder passes its installers to <see cref="Scenes.Scene.Install(Installer[])"/>;
/// the <see cref="SceneContext"/> runs them in order into one service collection. The binding helpers live in
/// <see cref="ServiceBindings"/> (single instances, interfaces-and-self, factories, keyed instances, pools).
/// </summary>
public abstract class Installer
{
    public abstract void InstallBindings(IServiceCollection services);

    /// <summary>The name problems give for this installer.</summary>
    public virtual string Name => GetType().Name;
}

/// <summary>An installer from a delegate, for small scenes and tests.</summary>
public sealed class DelegateInstaller(Action<IServiceCollection> install) : Installer
{
    public override void InstallBindings(IServiceCollection services) => install(services);
}
