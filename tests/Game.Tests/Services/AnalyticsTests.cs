/*
 * Covers the start-up gate of AnalyticsController, over an in-memory service, and the event file
 * written by JsonLinesAnalytics. Start turns the controller's callback into a plain result, File
 * makes a writer in the test's temporary folder and Lines parses what was written. The clock given
 * to the writer stands still, so times can be compared as exact text. Dispose deletes the folder
 * with everything in it.
 */
using System.Text.Json;
using Engine.Logging;
using Game.Services.Analytics;

namespace Game.Tests.Services;

/// <summary>The analytics controller's start-up and the JSON-lines file the game's events go to.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private const string Dropped = "<color=C85F5F>Analytics has not finished starting; the event is dropped.</color>";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("adstests-analytics-").FullName;
    private readonly DateTime _now = new(2025, 3, 14, 9, 30, 15, 250);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool Start(AnalyticsController controller, string options)
    {
        // Null means that no answer has come yet, which keeps a start-up that hangs apart from one
        // that reports false.
        bool? result = null;
        controller.Init(options, ok => result = ok);
        Assert.True(SpinWait.SpinUntil(() => result is not null, TimeSpan.FromSeconds(10)), "The start-up never finished.");
        return result!.Value;
    }

    /// <summary>
    /// Options that cannot be parsed stop the start-up even when the dependencies are available.
    /// </summary>
    public static TheoryData<string, DependencyStatus, bool> StartUps => new()
    {
        // Options text, what the dependency check says, whether analytics starts.
        { "{}", DependencyStatus.Available, true },
        { "{}", DependencyStatus.Unavailable, false },
        { "not json", DependencyStatus.Available, false },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void Events_are_logged_only_once_analytics_has_started(string options, DependencyStatus status, bool starts)
    {
        var log = new Log();
        var sdk = new MemoryAnalytics { Status = status };
        // Actions handed over by the controller run at once on the calling thread, so no frame
        // loop is needed.
        var controller = new AnalyticsController(sdk, log, action => action());

        controller.UploadEvent("RewardedAd", "CoinReward", 0);
        Assert.Empty(sdk.Events);
        Assert.True(log.Contains(Dropped));

        Assert.Equal(starts, Start(controller, options));
        Assert.Equal(starts, controller.Initialized);
        controller.UploadEvent("RewardedAd", "CoinReward", 1);
        controller.UploadEvent("game_ad_event", "InterstitialAd", "text");
        // The event sent before the start is missing from the expected list: it is dropped, not
        // held back and sent later. The cast to object lets an int and a string stand in the same
        // tuple element.
        Assert.Equal(starts ? [("RewardedAd", "CoinReward", (object)1), ("game_ad_event", "InterstitialAd", "text")] : [],
            sdk.Events.Select(e => (e.Name, e.Parameter, e.Value)));
        // Without a start all three uploads are dropped, the one before it and the two after.
        if (starts) Assert.True(log.Contains("<color=C85F5F>Enabling data collection.</color>"));
        else Assert.Equal(3, log.Recent.Count(e => e.Message == Dropped));
    }

    /// <summary>
    /// This name hides System.IO.File inside the class, so the framework's type has to be written
    /// out in full.
    /// </summary>
    private JsonLinesAnalytics File(string name = "events.jsonl", long maxBytes = JsonLinesAnalytics.MaxBytes, Action<string>? warn = null) =>
        new(Path.Combine(_folder, name), () => _now, warn, maxBytes);

    private static JsonElement[] Lines(string path) =>
        [.. System.IO.File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)];

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_parameter()
    {
        var file = File();
        file.LogEvent(file.LoginEventName);
        file.LogEvent("RewardedAd", "CoinReward", 1);
        file.LogEvent("game_ad_event", "InterstitialAd", "quote \" and\nnew line");

        var lines = Lines(file.Path);
        // The third value holds a line break. Unescaped, it would split its event over two lines
        // and spoil both this count and the parsing.
        Assert.Equal(3, lines.Length);
        // Plain JSON lines for line tools: no byte order mark in front of the first.
        Assert.Equal((byte)'{', System.IO.File.ReadAllBytes(file.Path)[0]);
        Assert.All(lines, l => Assert.Equal("2025-03-14T09:30:15.250", l.GetProperty("time").GetString()));
        Assert.Equal(["login", "RewardedAd", "game_ad_event"], lines.Select(l => l.GetProperty("name").GetString()));
        // An event without a parameter still carries a params object, an empty one.
        Assert.Empty(lines[0].GetProperty("params").EnumerateObject());
        Assert.Equal(1, lines[1].GetProperty("params").GetProperty("CoinReward").GetInt32());
        Assert.Equal("quote \" and\nnew line", lines[2].GetProperty("params").GetProperty("InterstitialAd").GetString());
    }

    [Fact]
    public void Nothing_is_written_while_collection_is_switched_off()
    {
        var file = File();
        file.LogEvent("kept", "p", 1);
        file.CollectionEnabled = false;
        file.LogEvent("dropped", "p", 2);
        file.CollectionEnabled = true;
        file.LogEvent("kept again", "p", 3);

        // The event logged while collection was off is lost; switching it on again does not write
        // it late.
        Assert.Equal(["kept", "kept again"], Lines(file.Path).Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void Past_its_size_limit_the_file_is_moved_aside_and_a_new_one_begun()
    {
        // An event takes roughly 80 bytes here, so the limit holds only a few and twenty events
        // force several moves.
        const long limit = 300;
        var file = File(maxBytes: limit);
        for (var i = 0; i < 20; i++)
        {
            file.LogEvent("RewardedAd", "CoinReward", i);
            // Checked after each event, because the file must be moved before the write that would
            // pass the limit, not after it.
            Assert.True(new FileInfo(file.Path).Length <= limit, $"after event {i} the file holds {new FileInfo(file.Path).Length} bytes");
        }

        var older = Lines(file.Path + ".1");
        var newer = Lines(file.Path);
        // The moved file holds the older events, so it comes first. If five events were kept, they
        // would have to be 15 to 19.
        var kept = older.Concat(newer).Select(l => l.GetProperty("params").GetProperty("CoinReward").GetInt32()).ToArray();
        Assert.Equal(Enumerable.Range(20 - kept.Length, kept.Length), kept); // the latest events, in order, none cut
        Assert.True(older.Length > 0 && newer.Length > 0);
        // Only one older file is kept: each move replaces the last, and the events in it are lost.
        Assert.False(System.IO.File.Exists(file.Path + ".2"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_drops_its_events_and_warns_once()
    {
        var warnings = new List<string>();
        // A folder bearing the file's own name makes every write to that path fail.
        Directory.CreateDirectory(Path.Combine(_folder, "taken"));
        var intoFolder = File("taken", warn: warnings.Add);
        var missingFolder = File(Path.Combine("no such folder", "events.jsonl"), warn: warnings.Add);

        for (var i = 0; i < 3; i++)
        {
            intoFolder.LogEvent("RewardedAd", "CoinReward", i);
            missingFolder.LogEvent("RewardedAd", "CoinReward", i);
        }

        // Each writer warns once for its three failed events, so two writers give two warnings and
        // not six.
        Assert.Equal(2, warnings.Count);
        Assert.False(System.IO.File.Exists(missingFolder.Path));
    }

    [Fact]
    public async Task The_file_service_starts_only_where_its_folder_exists()
    {
        // No event has been written yet: the folder has to exist, the file does not.
        Assert.Equal(DependencyStatus.Available, await File().CheckAndFixDependenciesAsync());
        Assert.Equal(DependencyStatus.Unavailable, await File(Path.Combine("gone", "events.jsonl")).CheckAndFixDependenciesAsync());
    }
}
