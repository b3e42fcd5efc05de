/*
 * Checks that ForceUpdate fills the version into the translated text. Where that fails, or the
 * text has no placeholder, it shows the text unchanged with the version appended, and the popup
 * opens either way.
 */
using Tarvolin.Core.Kernel;

namespace Gym.Tests.Core.Kernel;

public class SplashScreenStateTests
{
    [Theory]
    [InlineData("Version {0} is too old", "Version 1.5 is too old")]
    [InlineData("Please update", "Please update 1.5")]
    [InlineData("Version {0} is too old {", "Version {0} is too old { 1.5")]
    [InlineData("Version {0} needs {1}", "Version {0} needs {1} 1.5")]
    [InlineData("}{0}", "}{0} 1.5")]
    public void The_forced_update_text_takes_the_version_and_a_broken_translation_still_opens_the_popup(string translated, string shown)
    {
        var state = new SplashScreenState();
        state.ForceUpdate(1.5f, (_, _) => translated);

        Assert.True(state.ForcedUpdateVisible);
        Assert.Equal(shown, state.ForcedUpdateText);
    }
}
