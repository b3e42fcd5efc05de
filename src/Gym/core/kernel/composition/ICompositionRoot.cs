using Platform.Injection;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// What each layer's composition registers on: the installers authored scenes may name, and installers
/// added to one scene's container. The bootstrap that implements it sits above every layer; the layers
/// only see this.
/// </summary>
public interface ICompositionRoot
{
    /// <summary>The installers scenes may name.</summary>
    InstallerCatalog Installers { get; }

    /// <summary>Adds an installer to a scene's container, after the ones its file names.</summary>
    void AddInstaller(string sceneName, Func<Installer> create);

    /// <summary>
    /// Declares a service type that scenes bind more than once on purpose and read as a list (a layer's hooks);
    /// the scene check then does not report it as bound twice.
    /// </summary>
    void DeclareManyBound(Type serviceType);
}
