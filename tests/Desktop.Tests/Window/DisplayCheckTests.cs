/*
 * Checks what happens before the window opens on Linux: DisplayCheck.Problem judges the display
 * variables, and a real run of the game shows the resulting message and exit code. A last test
 * looks up window functions by name in the native library next to the tests. On other systems the
 * tests return at once, since displays and .so files of this kind belong to Linux.
 */
using Desktop.Input;
using Desktop.Tests.EndToEnd;
using Desktop.Window;

namespace Desktop.Tests.Window;

/// <summary>Without a display the game says so in one line and exits 1, instead of crashing in the window library.</summary>
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(":97", null, false, "the X display ':97' cannot be opened")]
    [InlineData(":0", null, true, null)]
    [InlineData(null, "wayland-0", false, null)]
    public void The_display_is_tried_before_the_window(string? display, string? wayland, bool x11Opens, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Both the environment and the attempt to open an X display are passed in, so no row needs
        // a real display. The last row has X failing and still expects no problem, because a
        // Wayland display is named.
        var found = DisplayCheck.Problem(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null, _ => x11Opens);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void Started_on_a_display_that_is_not_there_the_game_prints_one_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A Wayland display inherited from the tester's session would count as usable, so it is
        // set to null and leaves just the X display that cannot be opened.
        var result = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":93", ["WAYLAND_DISPLAY"] = null }, "--data-dir", Path.Combine(Path.GetTempPath(), "no-display-test"));
        Assert.Equal(1, result.ExitCode);
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal([$"No display: the X display ':93' cannot be opened (is it running, and may this user draw on it?), so the game's window cannot open ({DisplayCheck.HeadlessHint})."], lines);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void The_mouse_button_handler_can_be_found_in_the_shipped_linux_window_library()
    {
        if (!OperatingSystem.IsLinux()) return;
        var library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
        var found = ElfSymbols.Find(library, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, offset => Assert.True(offset > 0));
    }
}
