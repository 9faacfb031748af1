using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The customer figure: walking in, the calm, nervous and mad faces, and leaving angry or happy. A departure
/// walks out, waits off stage while the next order picks the new look, and walks the next customer in.
/// </summary>
internal static class CharacterAnimations
{
    private const float Offstage = -1150f;
    private const float ExitRight = 1300f;

    private enum Mood { Calm, Nervous, Mad, Happy }

    public static AnimatorController Controller() =>
        new AnimatorController("CharacterWaiting")
            .State("CharacterWaiting", Pose("CharacterWaiting", Face(Mood.Calm, Track("", TrackProperty.X, 0, Offstage))))
            .State("CharacterIArriving", WalkIn("CharacterIArriving", 0f), "CharacterIdle")
            .State("CharacterIdle", Loop("CharacterIdle", 2.4f, FaceUntil(Mood.Calm, -1f, blinkAt: 1.9f,
                Track("", TrackProperty.X, 0, 0),
                Track("", TrackProperty.Y, 0, 0, 1.2f, 6, 2.4f, 0),
                Track("", TrackProperty.Rotation, 0, 0))))
            .State("CharacterNervous", Loop("CharacterNervous", 0.8f, Face(Mood.Nervous,
                Track("", TrackProperty.X, 0, 0),
                Track("", TrackProperty.Y, 0, 0),
                Track("", TrackProperty.Rotation, 0, -1.5f, 0.4f, 1.5f, 0.8f, -1.5f))))
            .State("CharacterMad", Loop("CharacterMad", 0.4f, Face(Mood.Mad,
                Eased("", TrackProperty.X, Ease.Linear, 0, 0, 0.1f, -7, 0.3f, 7, 0.4f, 0),
                Track("", TrackProperty.Y, 0, 0),
                Track("", TrackProperty.Rotation, 0, 0))))
            .State("CharacterMadDeparting", Depart("CharacterMadDeparting", Mood.Mad, 0.5f, 0.7f), "CharacterIdle")
            .State("CharacterHappyDeparting", Depart("CharacterHappyDeparting", Mood.Happy, 0.6f, 1.36f, walkIn: 0.3f), "CharacterIdle");

    /// <summary>A customer walks in from the left, starting at <paramref name="start"/>; the arrival sound fires as they appear.</summary>
    private static AnimationClip WalkIn(string name, float start)
    {
        var end = start + 0.7f;
        var clip = Clip(name, end, Face(Mood.Calm,
            Eased("", TrackProperty.X, Ease.OutBack, 0, Offstage, start, Offstage, end, 0),
            Eased("", TrackProperty.Y, Ease.Linear, start, 0, start + 0.17f, 14, start + 0.35f, 0, start + 0.52f, 14, end, 0),
            Track("", TrackProperty.Rotation, 0, 0)));
        return clip.On(start, "CustomerArrivalSound");
    }

    /// <summary>
    /// The customer leaves to the right with a face, then the next one walks in from <paramref name="nextIn"/> for
    /// <paramref name="walkIn"/> seconds. The next customer's look is put on while nobody is on stage, and they reach
    /// the counter before their patience first ticks (0.63 s and 1.7 s after a mad departure, 1.33 s and 1.7 s after serving).
    /// </summary>
    private static AnimationClip Depart(string name, Mood mood, float outBy, float nextIn, float walkIn = 0.7f)
    {
        var end = nextIn + walkIn;
        var clip = Clip(name, end, FaceUntil(mood, nextIn, -1f,
            Eased("", TrackProperty.X, Ease.Linear, 0, 0, outBy, ExitRight, outBy + 0.01f, Offstage, nextIn, Offstage, end, 0),
            Eased("", TrackProperty.Y, Ease.Linear, 0, 0, outBy * 0.5f, 24, outBy, 0, nextIn + walkIn / 2, 14, end, 0),
            Track("", TrackProperty.Rotation, 0, mood == Mood.Mad ? -4 : 4, outBy, 0)));
        return clip.On(nextIn, "CustomerArrivalSound");
    }

    private static Track[] Face(Mood mood, params Track[] motion) => FaceUntil(mood, -1f, -1f, motion);

    /// <summary>
    /// Every face part of both eyes and the mouths for a mood; with <paramref name="calmFrom"/> ≥ 0 the face turns
    /// calm at that time (the next customer walking in); with <paramref name="blinkAt"/> ≥ 0 the eyelids close briefly then.
    /// </summary>
    private static Track[] FaceUntil(Mood mood, float calmFrom, float blinkAt, params Track[] motion)
    {
        var tracks = new List<Track>(motion);
        void Show(string image, bool inMood, bool calm) =>
            tracks.Add(calmFrom < 0
                ? Track(image, TrackProperty.Active, 0, inMood ? 1 : 0)
                : Track(image, TrackProperty.Active, 0, inMood ? 1 : 0, calmFrom, calm ? 1 : 0));

        var mad = mood == Mood.Mad;
        foreach (var side in new[] { "Right", "Left" })
        {
            Show($"Eye{side}WhiteNormal", !mad, true);
            Show($"EyeBall{side}Normal", !mad && mood != Mood.Happy, true);
            Show($"Eye{side}OutlineNormal", !mad, true);
            Show($"EyeClosed{side}1Normal", !mad && mood != Mood.Happy, true);
            if (blinkAt >= 0) tracks.Add(Track($"EyeClosed{side}2Normal", TrackProperty.Active, 0, 0, blinkAt, 1, blinkAt + 0.15f, 0));
            else Show($"EyeClosed{side}2Normal", mood == Mood.Happy, false);
            Show($"Eye{side}WhiteMad", mad, false);
            Show($"EyeBall{side}Mad", mad, false);
            Show($"Eye{side}OutlineMad", mad, false);
            Show($"EyeBag{side}Mad", mad || mood == Mood.Nervous, false);
            Show($"hand{side}", !mad, true);
            Show($"hand{side}2", mad, false);
        }
        Show("mouthNormal", mood == Mood.Calm, true);
        Show("mouthSad", mood == Mood.Nervous, false);
        Show("mouthMad", mad, false);
        Show("mouthHappy", mood == Mood.Happy, false);
        return tracks.ToArray();
    }
}
