/*
 * Gives Resources paths that hold control characters, lead out of the package or are empty, and
 * expects null or false instead of an exception.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class ResourcesPathTests : GameTest
{
    [Theory]
    [InlineData("Levels/World_1/Level_1\0")]
    [InlineData("Levels/World_1/\0Level_1")]
    [InlineData("Levels/World_1/Level_1\n")]
    [InlineData("Levels/World_1/Level_\u001b1")]
    [InlineData("../Zorvik.Game.Tests.dll")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_path_that_escapes_the_package_or_holds_control_characters_is_refused_not_thrown(string path)
    {
        Assert.Null(Resources.Locate(path));
        Assert.False(Resources.Exists(path));
        Assert.Null(Resources.LoadText(path));
        // Without this, a Locate that refused every path would pass.
        Assert.NotNull(Resources.Locate("Levels/World_1/Level_1"));
    }
}
