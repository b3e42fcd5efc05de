/*
 * Runs the installer over two controllers and looks each one up as a keyed service, expecting the
 * very same object back. The key is "tutorial_" followed by the controller's tutorialId.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Tutorial.Template;

namespace Gym.Tests.Tutorial;

/// <summary>The scene's template tutorials, each found in the container under its server progress id.</summary>
public sealed class TutorialControllersInstallerTests
{
    [Fact]
    public void Each_listed_tutorial_is_bound_under_its_progress_id()
    {
        var first = new TutorialController { tutorialId = "FIRST" };
        var second = new TutorialController { tutorialId = "SECOND" };
        var services = new ServiceCollection();
        new DITutorialControllersInstaller { tutorials = [first, second] }.InstallBindings(services);
        using var provider = services.BuildServiceProvider();

        Assert.Same(first, provider.GetRequiredKeyedService<TutorialController>("tutorial_FIRST"));
        Assert.Same(second, provider.GetRequiredKeyedService<TutorialController>("tutorial_SECOND"));
        // The bare id is no key. GetKeyedService gives null for a missing key, where the required
        // form used above would throw.
        Assert.Null(provider.GetKeyedService<TutorialController>("FIRST"));
    }
}
