using Engine.Animation;
using Engine.Math;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The header's coin and goal displays, the level clock, the seconds read-out, the ice overlays and the patience bar.</summary>
internal static class HeaderAnimations
{
    public const string Smoke = "AnimationHolder/SmokeHolder/SmokeParticleMidle";

    /// <summary>
    /// The clock's smoke puffs under <see cref="Smoke"/> (which itself stays clear): where each sits from it, which
    /// way it drifts, and when in the half-second cycle it starts. The clock hangs at the top of the screen, so they
    /// blow out sideways rather than up.
    /// </summary>
    public static readonly (string Name, float X, float Y, float DriftX, float DriftY, float Phase)[] Puffs =
    [
        ("SmokePuffRight", 14, -34, 34, 6, 0),
        ("SmokePuffLeft", -138, -34, -34, 6, 0.25f),
        ("SmokePuffTop", -62, -8, 0, 8, 0.12f),
    ];

    private const float PuffCycle = 0.5f;
    public const string GoalSparkle = "GoalSparkle";
    private const string ClockBody = "AnimationHolder";
    private const string ClockFace = "AnimationHolder/ClockFace";
    private static readonly Color Warning = new(1f, 0.32f, 0.28f);
    private static readonly Color HotFace = new(1f, 0.72f, 0.68f);

    /// <summary>
    /// A coin counter whose number is the label at <paramref name="text"/>: refused, it shakes and its number flashes
    /// red. The resting pose gives the number its gold back, also when a pop-up closed in mid-flash opens again.
    /// </summary>
    public static AnimatorController Coins(string text) =>
        new AnimatorController("CoinsIdle")
            .State("CoinsIdle", Pose("CoinsIdle", Track("", TrackProperty.X, 0, 0), Track("", TrackProperty.Scale, 0, 1), Tint(text, (0, Palette.Gold))))
            .State("NotEnoughCoins", Clip("NotEnoughCoins", 0.45f,
                Linear("", TrackProperty.X, Shake(0, 0.45f, 16, 6)),
                Track("", TrackProperty.Scale, 0, 1, 0.06f, 1.12f, 0.25f, 1),
                Tint(text, (0, Warning), (0.3f, Warning), (0.45f, Palette.Gold))), "CoinsIdle");

    /// <summary>The goal counter jumps, its star spins and a sparkle bursts behind it when the score reaches the goal.</summary>
    public static AnimatorController Goal() =>
        new AnimatorController("GoalIdle")
            .State("GoalIdle", Pose("GoalIdle",
                Track("", TrackProperty.Scale, 0, 1), Track("", TrackProperty.Rotation, 0, 0),
                Track("GoalIcon", TrackProperty.Rotation, 0, 0), Track(GoalSparkle, TrackProperty.Alpha, 0, 0),
                Track(GoalSparkle, TrackProperty.Scale, 0, 1), Track(GoalSparkle, TrackProperty.Rotation, 0, 0)))
            .State("GoalReach", Clip("GoalReach", 0.7f,
                Track("", TrackProperty.Scale, 0, 1, 0.12f, 1.4f, 0.26f, 0.92f, 0.38f, 1.05f, 0.5f, 1),
                Linear("", TrackProperty.Rotation, Shake(0, 0.5f, 8, 4)),
                Linear("GoalIcon", TrackProperty.Rotation, Decelerate(0, 0, 0.6f, -360)),
                Track(GoalSparkle, TrackProperty.Alpha, 0, 0, 0.06f, 1, 0.7f, 0),
                Track(GoalSparkle, TrackProperty.Scale, 0, 0.4f, 0.7f, 1.9f),
                Linear(GoalSparkle, TrackProperty.Rotation, 0, 0, 0.7f, 120)), "GoalIdle");

    /// <summary>The clock tick-tocks while the level runs; in its last ten seconds it shakes, pulses red and smokes.</summary>
    public static AnimatorController Clock() =>
        new AnimatorController("ClockStill")
            .State("ClockStill", Pose("ClockStill", ClockRest()))
            .State("ClockIdle", Loop("ClockIdle", 2f, Layered(ClockRest(),
            [
                Track(ClockBody, TrackProperty.Rotation, 0, -2, 0.1f, 2, 1f, 2, 1.1f, -2, 2f, -2),
                Track(ClockBody, TrackProperty.Scale, 0, 1, 0.05f, 1.04f, 0.2f, 1, 1f, 1, 1.05f, 1.04f, 1.2f, 1, 2f, 1),
            ])))
            .State("ClockLastTenSecondsAndEnd", Loop("ClockLastTenSecondsAndEnd", 0.5f, Layered(ClockRest(),
            [
                Linear(ClockBody, TrackProperty.Rotation, 0, 0, 0.06f, 8, 0.19f, -8, 0.31f, 6, 0.44f, -6, 0.5f, 0),
                Track(ClockBody, TrackProperty.Scale, 0, 1, 0.1f, 1.14f, 0.3f, 1, 0.5f, 1),
                Tint(ClockFace, (0, Color.White), (0.1f, HotFace), (0.35f, Color.White)),
                .. Puffs.SelectMany(Puff),
            ])));

    /// <summary>One puff's cycle: it swells out of the clock, drifts away and thins to nothing.</summary>
    private static Track[] Puff((string Name, float X, float Y, float DriftX, float DriftY, float Phase) p)
    {
        var path = Smoke + "/" + p.Name;
        return
        [
            Cycle(path, TrackProperty.Alpha, p.Phase, s => s < 0.2f ? s / 0.2f * 0.9f : 0.9f * (1 - (s - 0.2f) / 0.8f)),
            Cycle(path, TrackProperty.Scale, p.Phase, s => 0.5f + 0.9f * s),
            Cycle(path, TrackProperty.X, p.Phase, s => p.DriftX * (1 - (1 - s) * (1 - s))),
            Cycle(path, TrackProperty.Y, p.Phase, s => p.DriftY * s),
        ];
    }

    /// <summary>A property over the puff cycle for a puff <paramref name="phase"/> seconds behind the clip's start.</summary>
    private static FloatTrack Cycle(string path, TrackProperty property, float phase, Func<float, float> at)
    {
        const int samples = 12;
        var keys = new List<(float T, float V)>();
        for (var i = 0; i <= samples; i++)
        {
            var t = PuffCycle * i / samples;
            if (phase > 0 && MathF.Abs(t - phase) < 0.001f) continue;
            var s = (t - phase) / PuffCycle;
            keys.Add((t, at(s < 0 ? s + 1 : s)));
        }
        // One puff ends and the next begins at the phase: key both sides of the jump.
        if (phase > 0) keys.AddRange([(phase - 0.0001f, at(1)), (phase, at(0))]);
        return Linear(path, property, keys.OrderBy(k => k.T).SelectMany(k => new[] { k.T, k.V }).ToArray());
    }

    private static Track[] ClockRest() =>
    [
        Track(ClockBody, TrackProperty.Rotation, 0, 0), Track(ClockBody, TrackProperty.Scale, 0, 1),
        Tint(ClockFace, (0, Color.White)),
        Track(Smoke, TrackProperty.Alpha, 0, 0),
        .. Puffs.Select(p => (Track)Track(Smoke + "/" + p.Name, TrackProperty.Alpha, 0, 0)),
    ];

    /// <summary>The seconds added or removed pop out over the clock and float up.</summary>
    public static AnimatorController AddTimeSeconds() =>
        new AnimatorController("AddTimeIdle")
            .State("AddTimeIdle", Pose("AddTimeIdle", Track("", TrackProperty.Alpha, 0, 0), Track("", TrackProperty.Y, 0, 0), Track("", TrackProperty.Scale, 0, 1)))
            .State("AddTime", Clip("AddTime", 0.8f,
                Track("", TrackProperty.Alpha, 0, 0, 0.06f, 1, 0.55f, 1, 0.8f, 0),
                Track("", TrackProperty.Scale, 0, 0.4f, 0.12f, 1.3f, 0.22f, 0.95f, 0.3f, 1),
                Linear("", TrackProperty.Y, Decelerate(0, -10, 0.8f, 46))), "AddTimeIdle");

    /// <summary>An ice overlay snaps on during a time freeze, glints while it lasts and melts away after it.</summary>
    public static AnimatorController Ice() =>
        new AnimatorController("IceIdle")
            .State("IceIdle", Pose("IceIdle", [Track("", TrackProperty.Alpha, 0, 0), Track("", TrackProperty.Y, 0, 0), .. Unsquashed("")]))
            .State("IceArriving", Clip("IceArriving", 0.35f,
                Track("", TrackProperty.Alpha, 0, 0, 0.15f, 0.9f),
                Track("", TrackProperty.Y, 0, 0),
                Track("", TrackProperty.ScaleX, 0, 1.3f, 0.22f, 0.95f, 0.35f, 1),
                Track("", TrackProperty.ScaleY, 0, 1.3f, 0.22f, 0.95f, 0.35f, 1)), "IceFrozen")
            .State("IceFrozen", Loop("IceFrozen", 1.6f, Track("", TrackProperty.Alpha, 0, 0.9f, 0.8f, 0.78f, 1.6f, 0.9f)))
            .State("IceDeparting", Clip("IceDeparting", 0.45f,
                Track("", TrackProperty.Alpha, 0, 0.9f, 0.45f, 0),
                Track("", TrackProperty.Y, 0, 0, 0.45f, -14),
                Track("", TrackProperty.ScaleY, 0, 1, 0.45f, 0.92f)), "IceIdle");

    /// <summary>The patience bar glows while the happy-time power-up is on.</summary>
    public static AnimatorController CustomerTimer() =>
        new AnimatorController("CustomerTimerDefault")
            .State("CustomerTimerDefault", Pose("CustomerTimerDefault", Track("", TrackProperty.Scale, 0, 1)))
            .State("CustomerTimerIdle", Loop("CustomerTimerIdle", 0.8f, Track("", TrackProperty.Scale, 0, 1, 0.4f, 1.05f, 0.8f, 1)));

    /// <summary>The tips tutorial's note pops in, breathes while it waits, and pops away.</summary>
    public static AnimatorController TipsTutorial() =>
        new AnimatorController("TipsTutorialHidden")
            .State("TipsTutorialHidden", Pose("TipsTutorialHidden", Track("", TrackProperty.Scale, 0, 0)))
            .State("TipsTutorialArriving", Clip("TipsTutorialArriving", 0.35f, Track("", TrackProperty.Scale, 0, 0, 0.2f, 1.12f, 0.35f, 1)), "TipsTutorialIdle")
            .State("TipsTutorialIdle", Loop("TipsTutorialIdle", 1.4f, Track("", TrackProperty.Scale, 0, 1, 0.7f, 1.03f, 1.4f, 1)))
            .State("TipsTutorialDeparting", Clip("TipsTutorialDeparting", 0.25f, Track("", TrackProperty.Scale, 0, 1, 0.08f, 1.08f, 0.25f, 0)), "TipsTutorialHidden");
}
