using Engine.Animation;
using Engine.Math;
using Game.Art.Characters;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The customer figure: walking in, the calm, nervous and mad faces, and leaving angry or happy. A departure
/// walks out, waits hidden behind the counter while the next order dresses the new look, and lets the next
/// customer step up to the counter before the patience countdown's first tick asks for the calm face.
/// Every clip writes the whole pose (body, face parts, brows, hands, tint), so no state leaves a trace in the next.
/// </summary>
internal static class CharacterAnimations
{
    public const string Waiting = "CharacterWaiting";
    public const string Arriving = "CharacterIArriving";
    public const string Idle = "CharacterIdle";
    public const string Nervous = "CharacterNervous";
    public const string Mad = "CharacterMad";
    public const string MadDeparting = "CharacterMadDeparting";
    public const string HappyDeparting = "CharacterHappyDeparting";

    /// <summary>The nervous face's sweat drop, an extra image of the figure.</summary>
    public const string SweatDrop = "SweatDrop";

    /// <summary>Off the left and right edges of the screen, in the figure's own units (it stands at 0.9 scale).</summary>
    public const float OffLeft = -1150f;
    public const float OffRight = 1700f;

    /// <summary>Low enough that even a hat is behind the counter.</summary>
    public const float BelowCounter = -600f;

    /// <summary>How long the closed lids show in a blink.</summary>
    public const float BlinkSeconds = 0.12f;

    /// <summary>Happy leaving: skipped off to the right by <see cref="HappyGone"/>; the next customer rises from <see cref="HappyNextUp"/>.</summary>
    public const float HappyGone = 0.72f;
    public const float HappyNextUp = 1.37f;
    public const float HappyEnd = 1.67f;

    /// <summary>Mad leaving: stormed off to the left by <see cref="MadGone"/>; the next customer rises from <see cref="MadNextUp"/>.</summary>
    public const float MadGone = 0.55f;
    public const float MadNextUp = 0.72f;
    public const float MadEnd = 1.02f;

    private const float WalkIn = 0.75f;
    private const string Body = "";

    public enum Mood { Calm, Nervous, Mad, Happy }

    private static readonly Color Skin = Color.White;
    private static readonly Color MadSkin = new(1f, 0.62f, 0.56f);
    private static readonly Color FuriousSkin = new(1f, 0.48f, 0.42f);
    private static readonly string[] Sides = ["Right", "Left"];
    private static readonly string[] Tinted = ["head", "neck", "nose", "EyeClosedRight1Normal", "EyeClosedLeft1Normal"];

    public static AnimatorController Controller() =>
        new AnimatorController(Waiting)
            .State(Waiting, Pose(Waiting, Layered(Rest(), Face(Mood.Calm), [Track(Body, TrackProperty.X, 0, OffLeft)])))
            .State(Arriving, WalkInClip(), Idle)
            .State(Idle, IdleClip())
            .State(Nervous, NervousClip())
            .State(Mad, MadClip())
            .State(MadDeparting, MadDepartingClip(), Idle)
            .State(HappyDeparting, HappyDepartingClip(), Idle);

    /// <summary>The first customer of the level walks in from the street with a few steps and settles with a squash; the arrival sound comes with the first step.</summary>
    private static AnimationClip WalkInClip() =>
        Clip(Arriving, WalkIn, Layered(Rest(),
        [
            Linear(Body, TrackProperty.X, 0, OffLeft, 0.45f, -40, 0.55f, 14, 0.65f, 0),
            Linear(Body, TrackProperty.Y, 0, 0, 0.09f, 16, 0.18f, 0, 0.27f, 16, 0.36f, 0, 0.45f, 12, 0.55f, 0),
            Track(Body, TrackProperty.Rotation, 0, -5, 0.45f, -4, 0.58f, 2.5f, WalkIn, 0),
            .. Squash(Body, (0.55f, 0.06f, 0.18f)),
        ])).On(0, nameof(Level.PopUps.AnimEvents.CustomerArrivalSound));

    /// <summary>Calm: breathing slowly, and a blink now and then.</summary>
    private static AnimationClip IdleClip() =>
        Loop(Idle, 3f, Layered(Rest(), Face(Mood.Calm, blinks: [2.1f]),
        [
            Track(Body, TrackProperty.Y, 0, 0, 0.75f, 5, 1.5f, 0, 2.25f, 5, 3f, 0),
            Track(Body, TrackProperty.ScaleY, 0, 1, 0.75f, 1.012f, 1.5f, 1, 2.25f, 1.012f, 3f, 1),
        ]));

    /// <summary>Nervous: a quicker bob, swaying side to side, a bead of sweat running down, quick blinks and the flat hands drumming on the counter.</summary>
    private static AnimationClip NervousClip() =>
        Loop(Nervous, 1.2f, Layered(Rest(), Face(Mood.Nervous, blinks: [0.8f]),
        [
            Track(Body, TrackProperty.Y, 0, 0, 0.2f, 4, 0.4f, 0, 0.6f, 4, 0.8f, 0, 1f, 4, 1.2f, 0),
            Track(Body, TrackProperty.Rotation, 0, -2.5f, 0.6f, 2.5f, 1.2f, -2.5f),
            Linear("handRight2", TrackProperty.Y, 0, 0, 0.1f, 7, 0.2f, 0, 0.4f, 0, 0.5f, 7, 0.6f, 0, 0.8f, 0, 0.9f, 7, 1f, 0),
            Linear("handLeft2", TrackProperty.Y, 0, 0, 0.2f, 0, 0.3f, 7, 0.4f, 0, 0.6f, 0, 0.7f, 7, 0.8f, 0, 1f, 0, 1.1f, 7, 1.2f, 0),
            Shown(SweatDrop, 0, 1),
            Track(SweatDrop, TrackProperty.Y, 0, 6, 1f, -26, 1.2f, -30),
            Track(SweatDrop, TrackProperty.Alpha, 0, 0, 0.15f, 1, 0.9f, 1, 1.2f, 0),
        ]));

    /// <summary>Mad: red in the face, shaking, then both fists thump the counter.</summary>
    private static AnimationClip MadClip() =>
        Loop(Mad, 0.8f, Layered(Rest(), Face(Mood.Mad),
        [
            Linear(Body, TrackProperty.X, Shake(0, 0.36f, 7, 5)),
            Linear("handRight", TrackProperty.Y, 0, 0, 0.4f, 0, 0.5f, 18, 0.58f, -3, 0.64f, 0),
            Linear("handLeft", TrackProperty.Y, 0, 0, 0.42f, 0, 0.52f, 18, 0.6f, -3, 0.66f, 0),
            .. Squash(Body, (0.58f, 0.05f, 0.14f)),
            .. Flush((0, MadSkin), (0.58f, FuriousSkin), (0.8f, MadSkin)),
        ]));

    /// <summary>The customer thumps the counter and storms off to the left, still red; the next one steps up, calm.</summary>
    private static AnimationClip MadDepartingClip()
    {
        const float stomp = 0.25f;
        var hidden = MadGone + 0.02f;
        return Clip(MadDeparting, MadEnd, Layered(Rest(), Face(Mood.Mad, (hidden, Mood.Calm)),
        [
            Linear(Body, TrackProperty.X, [.. Shake(0, stomp, 10, 4), .. Accelerate(stomp, 0, MadGone, OffLeft), hidden + 0.01f, OffLeft, hidden + 0.03f, 0]),
            Linear(Body, TrackProperty.Y, [0, 0, stomp, 0, 0.33f, 10, 0.41f, 0, 0.49f, 10, MadGone, 0, hidden, BelowCounter, .. StepUp(MadNextUp)]),
            Track(Body, TrackProperty.Rotation, 0, 0, stomp, 0, 0.32f, 7, MadGone, 7, hidden, 0),
            Linear("handRight", TrackProperty.Y, 0, 0, 0.06f, 16, 0.11f, -4, 0.15f, 0),
            Linear("handLeft", TrackProperty.Y, 0, 0, 0.06f, 16, 0.11f, -4, 0.15f, 0),
            .. Squash(Body, (0.1f, 0.07f, 0.14f), (LandsAt(MadNextUp), 0.06f, MadEnd - LandsAt(MadNextUp))),
            .. Flush((0, FuriousSkin), (MadGone, MadSkin), (hidden, Skin)),
        ])).On(MadNextUp, nameof(Level.PopUps.AnimEvents.CustomerArrivalSound));
    }

    /// <summary>The served customer jumps for joy twice and skips off to the right; the next one steps up, calm.</summary>
    private static AnimationClip HappyDepartingClip()
    {
        const float hop = 0.22f;
        const float sets = 0.36f;
        var hidden = HappyGone + 0.02f;
        return Clip(HappyDeparting, HappyEnd, Layered(Rest(), Face(Mood.Happy, (hidden, Mood.Calm)),
        [
            Linear(Body, TrackProperty.X, [0, 0, .. Accelerate(sets, 0, HappyGone, OffRight), hidden + 0.01f, OffRight, hidden + 0.03f, 0]),
            Linear(Body, TrackProperty.Y,
            [
                .. Decelerate(0, 0, hop / 2, 30), .. Accelerate(hop / 2, 30, hop, 0),
                .. Decelerate(hop, 0, (hop + sets) / 2, 12), .. Accelerate((hop + sets) / 2, 12, sets, 0),
                0.46f, 18, 0.55f, 0, 0.64f, 18, HappyGone, 0, hidden, BelowCounter, .. StepUp(HappyNextUp),
            ]),
            Track(Body, TrackProperty.Rotation, 0, 0, sets, 0, sets + 0.08f, -6, HappyGone, -6, hidden, 0),
            .. Squash(Body, (hop, 0.08f, 0.12f), (sets, 0.05f, 0.1f), (LandsAt(HappyNextUp), 0.06f, HappyEnd - LandsAt(HappyNextUp))),
        ])).On(HappyNextUp, nameof(Level.PopUps.AnimEvents.CustomerArrivalSound));
    }

    /// <summary>The next customer rises from behind the counter, overshoots a little and drops onto their hands.</summary>
    private static float[] StepUp(float from) =>
        [from, BelowCounter, .. Decelerate(from, BelowCounter, from + 0.13f, 26), .. Accelerate(from + 0.13f, 26, LandsAt(from), 0)];

    private static float LandsAt(float stepUpFrom) => stepUpFrom + 0.18f;

    /// <summary>The neutral pose of everything the figure's clips move.</summary>
    private static Track[] Rest()
    {
        var tracks = new List<Track>
        {
            Track(Body, TrackProperty.X, 0, 0),
            Track(Body, TrackProperty.Y, 0, 0),
            Track(Body, TrackProperty.Rotation, 0, 0),
        };
        tracks.AddRange(Unsquashed(Body));
        foreach (var side in Sides)
        {
            tracks.Add(Track("hand" + side, TrackProperty.Y, 0, 0));
            tracks.Add(Track("hand" + side + "2", TrackProperty.Y, 0, 0));
        }
        tracks.AddRange(Flush((0, Skin)));
        tracks.Add(Shown(SweatDrop, 0, 0));
        tracks.Add(Track(SweatDrop, TrackProperty.Y, 0, 0));
        tracks.Add(Track(SweatDrop, TrackProperty.Alpha, 0, 1));
        return tracks.ToArray();
    }

    /// <summary>The tint of the face's skin over time.</summary>
    private static Track[] Flush(params (float Time, Color Value)[] keys) => Tinted.Select(part => (Track)Tint(part, keys)).ToArray();

    /// <summary>
    /// The face of a mood: which eyes, lids, mouth and hands show, and where the brows sit; after
    /// <paramref name="then"/>'s time the face changes to its mood. Each blink closes the lids for a moment.
    /// </summary>
    private static Track[] Face(Mood mood, (float At, Mood Mood)? then = null, float[]? blinks = null)
    {
        var tracks = new List<Track>();
        void Part(string image, Func<Mood, bool> shows, float[]? closes = null)
        {
            var keys = new List<float> { 0, shows(mood) ? 1 : 0 };
            foreach (var b in closes ?? [])
                keys.AddRange([b, 1, b + BlinkSeconds, shows(mood) ? 1 : 0]);
            if (then is { } t) keys.AddRange([t.At, shows(t.Mood) ? 1 : 0]);
            tracks.Add(Shown(image, keys.ToArray()));
        }
        void Brow(string side, TrackProperty property, Func<Mood, float> value)
        {
            float[] keys = then is { } t ? [0, value(mood), t.At, value(t.Mood)] : [0, value(mood)];
            tracks.Add(Eased($"EyeBrow{side}Mad", property, Ease.Step, keys));
        }

        foreach (var side in Sides)
        {
            var turn = side == "Left" ? 1 : -1;
            Part($"Eye{side}WhiteNormal", m => m != Mood.Mad);
            Part($"EyeBall{side}Normal", m => m != Mood.Mad);
            Part($"Eye{side}OutlineNormal", m => m != Mood.Mad);
            Part($"EyeClosed{side}1Normal", m => m != Mood.Mad);
            Part($"EyeClosed{side}2Normal", m => m == Mood.Happy, blinks);
            Part($"Eye{side}WhiteMad", m => m == Mood.Mad);
            Part($"EyeBall{side}Mad", m => m == Mood.Mad);
            Part($"Eye{side}OutlineMad", m => m == Mood.Mad);
            Part($"EyeBag{side}Mad", m => m == Mood.Mad);
            Part($"hand{side}", m => m != Mood.Nervous);
            Part($"hand{side}2", m => m == Mood.Nervous);
            Brow(side, TrackProperty.Rotation, m => m switch
            {
                Mood.Mad => turn * CharacterLayout.MadBrowTurn,
                Mood.Nervous => -turn * 10f,
                _ => 0,
            });
            Brow(side, TrackProperty.Y, m => m switch { Mood.Mad => -6, Mood.Nervous => 8, Mood.Happy => 5, _ => 0 });
        }
        Part("mouthNormal", m => m == Mood.Calm);
        Part("mouthSad", m => m == Mood.Nervous);
        Part("mouthMad", m => m == Mood.Mad);
        Part("mouthHappy", m => m == Mood.Happy);
        return tracks.ToArray();
    }
}
