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
}
