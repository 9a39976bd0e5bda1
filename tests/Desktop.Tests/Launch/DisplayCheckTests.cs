/*
 * Runs DisplayCheck.Problem on made-up display and Wayland names, with a callback in place of a
 * real attempt to open the display. The callback's answer picks the message for a named display:
 * false says it cannot be opened, null leads to the libX11 one, and true means there is no
 * problem.
 */
using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Launch;

/// <summary>What the launcher says when there is no display to open the window on.</summary>
public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, "DISPLAY is not set")]
    [InlineData("", null, true, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", true, "XWayland")]
    [InlineData(":57", null, false, "':57' (DISPLAY) cannot be opened")]
    [InlineData(":57", null, null, "libX11")]
    [InlineData(":57", "wayland-0", true, null)]
    public void AMissingDisplayIsNamedWithTheWayToAVirtualScreen(string? display, string? wayland, bool? opens, string? problem)
    {
        var tried = new List<string>();
        var said = DisplayCheck.Problem(display, wayland, name =>
        {
            tried.Add(name);
            return opens;
        });

        if (problem is null)
        {
            Assert.Null(said);
            // Success has to rest on exactly one attempt, made with the given name.
            Assert.Equal([display!], tried);
            return;
        }
        Assert.NotNull(said);
        Assert.Contains(problem, said);
        Assert.Contains("xvfb-run -a", said);
        Assert.DoesNotContain('\n', said);
    }
}
