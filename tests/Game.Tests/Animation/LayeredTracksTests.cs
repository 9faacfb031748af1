using Engine.Animation;
using Engine.Math;
using Game.Scenes.Animation;

namespace Game.Tests.Animation;

/// <summary>Layers of tracks: a later layer's track for the same object and property replaces the earlier one in its place.</summary>
public class LayeredTracksTests
{
    [Fact]
    public void A_later_layer_replaces_the_same_object_and_property_and_keeps_the_rest_in_order()
    {
        var restX = Clips.Track("", TrackProperty.X, 0, 0);
        var restY = Clips.Track("", TrackProperty.Y, 0, 0);
        var titleX = Clips.Track("Title", TrackProperty.X, 0, 0);
        var restTint = Clips.Tint("", (0, Color.White));
        var movedY = Clips.Track("", TrackProperty.Y, 0, 5);
        var movedTint = Clips.Tint("", (0, Color.Black));
        var titleScale = Clips.Track("Title", TrackProperty.Scale, 0, 2);

        var tracks = Clips.Layered([restX, restY, titleX, restTint], [movedY, movedTint, titleScale]);

        Assert.Equal<Track>([restX, movedY, titleX, movedTint, titleScale], tracks);
    }
}
