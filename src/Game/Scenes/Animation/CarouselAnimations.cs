using Engine.Animation;
using Game.Menus;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The world carousel: the chosen world's card in the middle, the next one peeking in on the right and the
/// previous one on the left, smaller. A turn slides every card one place with a little overshoot; the card
/// that wraps round leaves at one edge and comes back in at the other.
/// </summary>
internal static class CarouselAnimations
{
    public const float Side = 620f;
    public const float SideScale = 0.62f;
    public const float SideAlpha = 0.85f;
    private const float Off = 1250f;
    private const float Seconds = 0.45f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController(WorldCarousel.RestState(1));
        for (var centre = 1; centre <= 3; centre++)
        {
            var rest = WorldCarousel.RestState(centre);
            controller.State(rest, Pose(rest, Cards(card => Rest(Slot(card, centre)))));
            var next = centre % 3 + 1;
            controller.State("WorldsMove" + centre, Clip("WorldsMove" + centre, Seconds, Cards(card => Turn(Slot(card, centre), Slot(card, next), +1))));
            controller.State($"WorldsMove{centre}Reverse", Clip($"WorldsMove{centre}Reverse", Seconds, Cards(card => Turn(Slot(card, next), Slot(card, centre), -1))));
        }
        return controller;
    }

    /// <summary>The place of card 1..3 with card <paramref name="centre"/> in the middle: 0 middle, 1 right, 2 left.</summary>
    private static int Slot(int card, int centre) => ((card - centre) % 3 + 3) % 3;

    private static float X(int slot) => slot switch { 0 => 0, 1 => Side, _ => -Side };

    private static float Size(int slot) => slot == 0 ? 1 : SideScale;

    private static float Alpha(int slot) => slot == 0 ? 1 : SideAlpha;

    private static Track[] Cards(Func<int, Func<string, Track[]>> card) =>
        [.. Enumerable.Range(1, 3).SelectMany(k => card(k)("World" + k))];

    private static Func<string, Track[]> Rest(int slot) => path =>
        [Track(path, TrackProperty.X, 0, X(slot)), Track(path, TrackProperty.Scale, 0, Size(slot)), Track(path, TrackProperty.Alpha, 0, Alpha(slot))];

    /// <summary>
    /// One card's move from slot <paramref name="from"/> to <paramref name="to"/>; <paramref name="direction"/>
    /// +1 when the cards travel left (on to the next world), -1 when they travel right.
    /// </summary>
    private static Func<string, Track[]> Turn(int from, int to, int direction) => path =>
    {
        var wraps = direction > 0 ? from == 2 && to == 1 : from == 1 && to == 2;
        var x = wraps
            ? Linear(path, TrackProperty.X, 0, X(from), Seconds * 0.45f, -direction * Off, Seconds * 0.451f, direction * Off, Seconds, X(to))
            : Track(path, TrackProperty.X, 0, X(from), Seconds * 0.75f, X(to) - direction * 30, Seconds, X(to));
        return
        [
            x,
            Track(path, TrackProperty.Scale, 0, Size(from), Seconds * 0.75f, Size(to) * (to == 0 ? 1.04f : 1), Seconds, Size(to)),
            Track(path, TrackProperty.Alpha, 0, Alpha(from), Seconds, Alpha(to)),
        ];
    };
}
