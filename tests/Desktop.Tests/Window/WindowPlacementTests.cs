using Desktop.Window;
using Engine.Logging;

namespace Desktop.Tests.Window;

public class WindowPlacementTests
{
    private static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Right = new(1920, 0, 2560, 1440);

    public static TheoryData<int, int, int?, int?, ScreenRect> Cases => new()
    {
        // width, height, remembered x, y → where it opens
        { 1280, 720, null, null, new ScreenRect(320, 180, 1280, 720) },
        { 1280, 720, 100, 50, new ScreenRect(100, 50, 1280, 720) },
        { 1280, 720, 2500, 300, new ScreenRect(2500, 300, 1280, 720) },
        // Mostly off the right screen, but enough of its top strip to grab: stays.
        { 1280, 720, 4360, 100, new ScreenRect(4360, 100, 1280, 720) },
        // Off every screen (the screen it was on is gone, or above the top): centred on the first.
        { 1280, 720, 6000, 100, new ScreenRect(320, 180, 1280, 720) },
        { 1280, 720, 100, -700, new ScreenRect(320, 180, 1280, 720) },
        { 1280, 720, -1270, 100, new ScreenRect(320, 180, 1280, 720) },
        // Larger than its screen: shrunk to it; never below the smallest window.
        { 3000, 2000, null, null, new ScreenRect(0, 0, 1920, 1080) },
        { 3000, 2000, 2000, 10, new ScreenRect(2000, 10, 2560, 1440) },
        { 100, 100, null, null, new ScreenRect(640, 360, 640, 360) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_was_while_it_can_be_grabbed_there_else_centred(int w, int h, int? x, int? y, ScreenRect expected)
    {
        (int, int)? at = x is { } px && y is { } py ? (px, py) : null;
        Assert.Equal(expected, WindowPlacement.Resolve(w, h, at, [Left, Right]));
    }

    [Fact]
    public void The_remembered_window_survives_a_run_and_a_damaged_file_gives_the_defaults_and_says_why()
    {
        var dir = Directory.CreateTempSubdirectory("window-memory").FullName;
        try
        {
            Assert.Equal(WindowState.Default, WindowMemory.Load(dir, out var none));
            Assert.Null(none);
            var left = new WindowState(1600, 900, -40, 30, true);
            WindowMemory.Save(dir, left, new Log());
            Assert.Equal(left, WindowMemory.Load(dir, out _));

            foreach (var damaged in new[] { "{\"Width\": 16", "{\"Width\": 0, \"Height\": 10}", "[]" })
            {
                File.WriteAllText(Path.Combine(dir, WindowMemory.FileName), damaged);
                Assert.Equal(WindowState.Default, WindowMemory.Load(dir, out var problem));
                Assert.Contains(WindowMemory.FileName, problem);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
