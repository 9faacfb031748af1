/*
 * Pins how a sprite's path picks its group: a world prefix such as w3, or char with its number,
 * forms a group, while other folders, a char/ without a number and a name without a slash fall to
 * the shared one.
 */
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
    public void A_sprite_goes_with_its_world_its_customer_look_or_the_shared_set(string sprite, string group) =>
        Assert.Equal(group, SpriteGroups.Of(sprite));
}
