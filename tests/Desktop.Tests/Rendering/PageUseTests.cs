using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>Which pages make way for a new world or picture, and which are let go for being idle.</summary>
public class PageUseTests
{
    // Groups: 0 and 1 are worlds (leaving groups), 2 a customer look; slots 0-1 on world 0, slot 2 on world 1, slot 3 on the look.
    private const int WorldA = 0, WorldB = 1, Look = 2;
    private const float Frame = 1 / 60f;

    private static PageUse Fixture()
    {
        var use = new PageUse(4, [true, true, false]);
        use.BeginFrame(Frame);
        use.Place(0, WorldA);
        use.Place(1, WorldA);
        use.Uploaded(WorldA);
        use.Place(2, WorldB);
        use.Uploaded(WorldB);
        use.Place(3, Look);
        use.Uploaded(Look);
        return use;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_page_makes_way_for_another_world_only_when_the_last_frame_did_not_draw_it(bool drawnLastFrame, bool makesWay)
    {
        var use = Fixture();
        use.BeginFrame(Frame);
        if (drawnLastFrame) use.Drawn(0);
        use.BeginFrame(Frame);
        Assert.Equal(makesWay, use.MakesWay(0, WorldB));
        Assert.False(use.MakesWay(2, WorldB), "a group never makes way for itself");
        Assert.False(use.MakesWay(3, WorldB), "a customer look does not make way for a world");
        Assert.False(use.MakesWay(0, Look), "a customer look's upload moves no world");
    }

    [Fact]
    public void A_draw_counts_for_the_page_the_slot_is_on_now()
    {
        var use = Fixture();
        // Slot 1 (a shared sprite) moves onto world B's page; drawing it keeps B in use, not A.
        use.Place(1, WorldB);
        for (var t = 0f; t <= PageUse.IdleSeconds + 1; t += Frame)
        {
            use.BeginFrame(Frame);
            use.Drawn(1);
        }
        Assert.False(use.Idle(WorldB));
        Assert.True(use.Idle(WorldA));
    }

    [Fact]
    public void A_page_is_idle_only_after_going_undrawn_for_the_idle_time()
    {
        var use = Fixture();
        use.BeginFrame((float)PageUse.IdleSeconds - 0.5f);
        Assert.False(use.Idle(Look), "the upload counts as a draw");
        use.Drawn(3);
        use.BeginFrame((float)PageUse.IdleSeconds - 0.5f);
        Assert.False(use.Idle(Look));
        use.BeginFrame(1);
        Assert.True(use.Idle(Look));
        use.Empty(3);
        use.Drawn(3);
        Assert.True(use.Idle(Look), "a slot without pixels keeps no page in use");
    }
}
