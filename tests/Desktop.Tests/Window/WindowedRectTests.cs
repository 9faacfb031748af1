using Desktop.Window;

namespace Desktop.Tests.Window;

public class WindowedRectTests
{
    private static readonly ScreenRect Start = new(100, 50, 1280, 720);

    public static TheoryData<string, ScreenRect> Cases => new()
    {
        // Steps ("move X Y" from the window system, or a frame's "SHAPE WIDTH HEIGHT") → what is remembered.
        { "plain 1280 720", Start },
        { "move 300 200; plain 1280 720", new ScreenRect(300, 200, 1280, 720) },
        { "move 300 200; move 310 210; plain 1000 600", new ScreenRect(310, 210, 1000, 600) },
        // A move is remembered with the next plain frame, not before.
        { "move 300 200", Start },
        // Maximised and fullscreen windows sit at the screen's corner at its size: the plain window before is kept.
        { "move 300 200; plain 1280 720; move 0 0; maximised 1920 1080", new ScreenRect(300, 200, 1280, 720) },
        { "move 0 0; fullscreen 1920 1080; fullscreen 1920 1080", Start },
        { "minimised 1280 720; move -32000 -32000; minimised 1280 720", Start },
        // Restored: the window system moves it back, and the plain frame after takes it.
        { "move 0 0; maximised 1920 1080; move 300 200; plain 1280 720", new ScreenRect(300, 200, 1280, 720) },
        { "move 0 0; fullscreen 1920 1080; move 100 50; plain 1280 720; move 140 60; plain 1280 720", new ScreenRect(140, 60, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_remembered_window_is_the_last_plain_one_at_the_last_place_it_was_moved_to(string steps, ScreenRect expected)
    {
        var rect = new WindowedRect(Start);
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ');
            var (a, b) = (int.Parse(words[1]), int.Parse(words[2]));
            if (words[0] == "move") rect.Moved(a, b);
            else rect.Frame(Enum.Parse<WindowShape>(words[0], ignoreCase: true), a, b);
        }
        Assert.Equal(expected, rect.Last);
    }
}
