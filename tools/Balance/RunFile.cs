using System.Globalization;

namespace Balance;

/// <summary>Runs as text, one "LEVEL PROFILE SEED SCORE STARS OUTCOME" line each: what workers report and tune keeps.</summary>
public static class RunFile
{
    public static string Line(Run run) =>
        string.Create(CultureInfo.InvariantCulture, $"{run.Level} {run.Profile} {run.Seed} {run.Score} {run.Stars} {run.Outcome}");

    public static Run Parse(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 6) throw new FormatException($"Not a run: '{line}'.");
        return new Run(Int(p[0]), p[1], Int(p[2]), Int(p[3]), Int(p[4]), p[5]);
    }

    public static List<Run> Read(string path) => File.ReadLines(path).Select(Parse).ToList();

    public static void Write(string path, IEnumerable<Run> runs) => File.WriteAllLines(path, runs.Select(Line));

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
