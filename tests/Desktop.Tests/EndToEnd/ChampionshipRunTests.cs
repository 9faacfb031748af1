/*
 * Plays one round in the headless game from a generated script, then checks the JSON state the
 * script dumps before quitting. The game starts directly in mode 0 with a fixed seed and keeps its
 * data in a temporary folder that also holds the script. The leaderboard names come from the
 * dumped objects, the prize and the lock from the dumped preferences.
 */
using System.Text.Json;

namespace Desktop.Tests.EndToEnd;

/// <summary>The runner plays a championship round by clicking, to the leaderboard and its prize.</summary>
public sealed class ChampionshipRunTests : IDisposable
{
    private const string Board = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard";
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-champ-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Runner_builds_a_burger_submits_it_and_reads_the_leaderboard_and_the_stored_lock()
    {
        var script = Path.Combine(_dir, "championship.script");
        var taps = new[] { "IngredientsHolder/Ingredient1", "IngredientsHolder/Ingredient3", "IngredientsHolder/Ingredient2", "SideFoodsHolder/SideFood2" }
            .Select(b => $"click {b}/FoodImage");
        // The waits matter: a click on an object that is still inactive ends the run with an
        // error.
        File.WriteAllLines(script, [
            "wait 1.6", "click Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonPlay", "wait 2", .. taps,
            "click ChampionshipHolder/SubmitHolder/ButtonSubmit", "wait 7", $"dump {Board}", "quit",
        ]);

        var run = GameProcess.Run(false, "--headless", "--run", script, "--data-dir", _dir, "--scene", "GamePlay", "--mode", "0", "--seed", "4");

        Assert.True(run.ExitCode == 0, run.Errors);
        // The script dumps once, just before it quits, so the last non-empty output line is the
        // JSON.
        var dump = JsonDocument.Parse(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last()).RootElement;
        var names = dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("text", out _) && System.Text.RegularExpressions.Regex.IsMatch(o.GetProperty("path").GetString()!, "/Name[123]$"))
            .Select(o => o.GetProperty("text").GetString())
            .ToArray();
        Assert.Equal(3, names.Length);
        Assert.Single(names, n => n == "YOU");
        var prefs = dump.GetProperty("prefs");
        // Any of the three prizes passes, so the test does not depend on the rank this burger
        // earns.
        Assert.Contains(prefs.GetProperty("coins").GetInt32(), new[] { 50, 100, 500 });
        Assert.Equal(7200f, prefs.GetProperty("ChefTimer").GetSingle());
        Assert.Equal(1, prefs.GetProperty("ChefPlayed").GetInt32());
    }
}
