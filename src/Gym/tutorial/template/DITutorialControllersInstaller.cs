using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Tutorial.Template;

/// <summary>
/// Binds the template tutorials a scene places, each under its server progress id ("tutorial_" + its id), so that a
/// service asks for one with <c>[FromKeyedServices("tutorial_X")]</c>. The scene that places the controllers lists
/// them here when it builds its container; no authored scene file does.
/// </summary>
public sealed class DITutorialControllersInstaller : Installer
{
    /// <summary>The scene's template tutorials.</summary>
    public TutorialController[] tutorials = [];

    public override void InstallBindings(IServiceCollection services)
    {
        foreach (var tutorial in tutorials)
            services.BindKeyed(tutorial.progressId, tutorial);
    }
}
