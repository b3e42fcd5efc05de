/*
 * Pins the shown version, so a version bump must change the literal here too.
 */
using GymApp.Startup;

namespace Window.Tests.Startup;

public class AppVersionTests
{
    [Fact]
    public void The_version_shown_is_the_project_version_without_build_metadata()
    {
        Assert.Equal("0.1.0", AppVersion.Text);
        Assert.DoesNotContain("+", AppVersion.Text);
    }
}
