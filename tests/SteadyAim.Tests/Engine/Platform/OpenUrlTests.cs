/*
 * Checks that OpenUrl succeeds only for a web address with an opener that exists; the file and
 * script rows use "true", a Unix command that simply succeeds, so the refusal must come from the
 * address itself.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Platform;

/// <summary>The desktop hands web addresses to its opener and says whether that worked.</summary>
public class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.com/privacy", "steadyaim-no-such-opener", false)]
    [InlineData("file:///etc/passwd", "true", false)]
    [InlineData("javascript:alert(1)", "true", false)]
    [InlineData("https://example.com/privacy", "true", true)]
    public void Only_web_addresses_reach_an_opener_that_exists(string url, string opener, bool opened)
    {
        using var t = new TestWorld();
        var platform = new DesktopPlatform(t.World.Log, opener);
        Assert.Equal(opened, platform.OpenUrl(url));
    }
}
