/*
 * Checks how game reports reach the host activity and what happens when they cannot. Each report
 * runs against no host, a host that records its calls, or one that refuses a method, and the test
 * compares the recorded calls with the log. The host is a static property, so every test resets
 * the shared state first and only then sets its own.
 */
using Engine.Logging;
using Game.Services.Host;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

[Collection(ClassWideState.Name)]
public class HostActivityCallsTests
{
    /// <summary>
    /// Records each call as text, such as "FlurryInGamePowerUsed(AddTime)". The method named by
    /// refuse throws instead, as a host lacking it would, and is not recorded.
    /// </summary>
    private sealed class ScriptedHost(string? refuse = null) : IHostActivity
    {
        public List<string> Calls { get; } = [];

        public void Call(string method, params string[] arguments)
        {
            if (method == refuse) throw new MissingMethodException(method);
            Calls.Add(method + "(" + string.Join(",", arguments) + ")");
        }
    }

    /// <summary>
    /// Each row holds the report to run, then the host method and the argument it must lead to.
    /// </summary>
    public static TheoryData<Action<Log>, string, string> Reports() => new()
    {
        { log => HostActivityCalls.FlurryInGamePowerUsed(log, "AddTime"), "FlurryInGamePowerUsed", "AddTime" },
        { log => HostActivityCalls.FlurryInGamePowerUsed(log, "TimeFreeze"), "FlurryInGamePowerUsed", "TimeFreeze" },
        { log => HostActivityCalls.FlurryLevelStartBoostUsed(log, "HintPower"), "FlurryLevelStartBoostUsed", "HintPower" },
        { log => HostActivityCalls.FlurryLevelStartBoostUsed(log, "TipMasterPower"), "FlurryLevelStartBoostUsed", "TipMasterPower" },
        { log => HostActivityCalls.FlurryLevelStartBoostUsed(log, "HappyTimePower"), "FlurryLevelStartBoostUsed", "HappyTimePower" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void On_the_desktop_a_report_only_logs_that_the_host_could_not_be_reached(Action<Log> report, string method, string argument)
    {
        // Drops a host left by an earlier test; with one in place nothing would be logged.
        ClassWideState.Reset();
        var log = new Log();

        report(log);

        Assert.Equal(["Error Contacting Android - " + argument + "! "], log.Recent.Select(e => e.Message));
        // The log line names the argument only, not the method that was tried.
        Assert.DoesNotContain(method, log.Recent.Single().Message);
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_host_that_answers_gets_the_method_and_its_argument(Action<Log> report, string method, string argument)
    {
        ClassWideState.Reset();
        var host = new ScriptedHost();
        // Has to come after the reset, which would otherwise remove it again.
        HostActivityCalls.Host = host;
        var log = new Log();

        report(log);

        Assert.Equal([method + "(" + argument + ")"], host.Calls);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void A_host_without_the_method_is_logged_and_play_goes_on()
    {
        ClassWideState.Reset();
        HostActivityCalls.Host = new ScriptedHost(refuse: "FlurryInGamePowerUsed");
        var log = new Log();

        // The first report is refused and the second goes through. One log line in all shows that
        // the exception stays inside the call and does not affect the next one.
        HostActivityCalls.FlurryInGamePowerUsed(log, "AddTime");
        HostActivityCalls.FlurryLevelStartBoostUsed(log, "HintPower");

        Assert.Equal(["Error Contacting Android - AddTime! "], log.Recent.Select(e => e.Message));
    }
}
