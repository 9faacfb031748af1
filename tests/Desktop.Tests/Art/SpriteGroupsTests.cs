using Desktop.Art;

namespace Desktop.Tests.Art;

public class SpriteGroupsTests
{
    [Theory]
    [InlineData("w1/background", "w1")]
    [InlineData("w3/ingredient_button/14", "w3")]
    [InlineData("char/7/head", "char/7")]
    [InlineData("char/20/eyeLidOpen", "char/20")]
    [InlineData("ui/panel", SpriteGroups.Shared)]
    [InlineData("ui/world_card_2", SpriteGroups.Shared)]
    [InlineData("wall/brick", SpriteGroups.Shared)]
    [InlineData("char/", SpriteGroups.Shared)]
    [InlineData("loose", SpriteGroups.Shared)]
    [InlineData("w2/background_blur", "picture/w2/background_blur")]
    [InlineData("w1/room_left_blur", "picture/w1/room_left_blur")]
    [InlineData("ui/curtain", "picture/ui/curtain")]
    [InlineData("ui/main_street_beside", "picture/ui/main_street_beside")]
    [InlineData("ui/curtain_rod", SpriteGroups.Shared)]
    public void A_sprite_goes_with_its_world_its_customer_look_the_shared_set_or_alone(string sprite, string group) =>
        Assert.Equal(group, SpriteGroups.Of(sprite));

    /// <summary>A picture's group must never pass for a world's (a world's atlas carries the shared set and evicts other worlds).</summary>
    [Theory]
    [InlineData("w2/background_blur")]
    [InlineData("ui/ice_screen")]
    public void A_picture_group_is_no_world(string sprite)
    {
        var group = SpriteGroups.Of(sprite);
        Assert.True(SpriteGroups.IsPicture(group));
        Assert.False(SpriteGroups.IsWorld(group));
    }
}
