/*
 * Checks which names are accepted as plain file names and that joining one to a folder follows the
 * same verdict. Separators, a bare "..", spaces, empty text and null are all refused.
 */
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

public class SafeFileNameTests
{
    [Theory]
    [InlineData("gamedata", true)]
    [InlineData("gamedata-5afae706aeae5791b8e9323014816f1c", true)]
    [InlineData("icon_1.png", true)]
    [InlineData("..", false)]
    [InlineData("../save", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("name with space", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_letters_digits_dots_underscores_and_dashes_make_a_name(string? name, bool valid)
    {
        Assert.Equal(valid, SafeFileName.IsValid(name));
        string folder = Path.GetTempPath();
        string? combined = SafeFileName.Combine(folder, name);
        // Combine signals a refused name with null rather than an exception, so callers have to
        // test its result.
        Assert.Equal(valid, combined != null);
        // The folder is normalised first so that both paths have the same form when compared.
        if (combined != null)
            Assert.StartsWith(Path.GetFullPath(folder), combined);
    }
}
