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
    public void The_remembered_window_survives_a_run_and_is_written_as_the_general_serializer_wrote_it()
    {
        var dir = Directory.CreateTempSubdirectory("window-memory").FullName;
        try
        {
            Assert.Equal(WindowState.Default, WindowMemory.Load(dir, out var none));
            Assert.Null(none);
            foreach (var left in new[] { new WindowState(1600, 900, -40, 30, true), new WindowState(800, 600, null, null, false) })
            {
                WindowMemory.Save(dir, left, new Log());
                Assert.Equal(left, WindowMemory.Load(dir, out _));
                // Earlier builds read and wrote the file with JsonSerializer: both kinds of build read each other's file.
                var earlier = System.Text.Json.JsonSerializer.Serialize(left, new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
                Assert.Equal(earlier, File.ReadAllText(Path.Combine(dir, WindowMemory.FileName)));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    public static TheoryData<string, WindowState?> Files => new()
    {
        // window.json's text → the state it gives, or null for the defaults with a reason
        { "\uFEFF{\"Width\": 1024, \"Height\": 768, \"X\": 5, \"Y\": 6, \"Fullscreen\": true}", new WindowState(1024, 768, 5, 6, true) },
        // Names it does not know are passed over, whatever their value; a repeated name takes its last value.
        { "{\"Width\": 1024, \"Extra\": {\"a\": [1, 2]}, \"Height\": 1, \"Height\": 768}", new WindowState(1024, 768, null, null, false) },
        { "{\"Width\": 1024, \"Height\": 768, \"X\": null, \"Y\": -20}", new WindowState(1024, 768, null, -20, false) },
        // A size left out, or named in another letter case, is no size.
        { "{\"Height\": 768}", null },
        { "{\"width\": 1024, \"height\": 768}", null },
        { "{\"Width\": 0, \"Height\": 10}", null },
        { "null", null },
        { "[]", null },
        { "", null },
        { "{\"Width\": 16", null },
        { "{\"Width\": 1024.5, \"Height\": 768}", null },
        { "{\"Width\": 1.024e3, \"Height\": 768}", null },
        { "{\"Width\": \"1024\", \"Height\": 768}", null },
        { "{\"Width\": 99999999999, \"Height\": 768}", null },
        { "{\"Width\": 1024, \"Height\": 768, \"Fullscreen\": 1}", null },
        { "{\"Width\": 1024, \"Height\": 768, \"X\": true}", null },
        { "{\"Width\": 1024, \"Height\": 768,}", null },
        { "// comment\n{\"Width\": 1024, \"Height\": 768}", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_remembered_file_gives_its_state_and_a_damaged_one_the_defaults_and_says_why(string text, WindowState? expected)
    {
        var dir = Directory.CreateTempSubdirectory("window-memory").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, WindowMemory.FileName), text, new System.Text.UTF8Encoding(false));
            Assert.Equal(expected ?? WindowState.Default, WindowMemory.Load(dir, out var problem));
            if (expected is null) Assert.Contains(WindowMemory.FileName, problem);
            else Assert.Null(problem);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
