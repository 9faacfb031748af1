namespace Game.Level.Timers;

/// <summary>How a level ended: "win" or "lose" against the goal in level mode, "timeattack" for a Time Attack; stars 1..3 on a win, else 0.</summary>
public sealed record LevelResult(string Outcome, int Score, int Goal, int Stars)
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string TimeAttack = "timeattack";
}
