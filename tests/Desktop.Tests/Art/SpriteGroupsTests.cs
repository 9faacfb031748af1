/*
 * Pins how a sprite's name decides the group it is drawn with, and which groups also carry others.
 * The first test feeds names to SpriteGroups.Of and compares the group string exactly; the second
 * passes its answer on to the predicates for pictures and worlds. The third starts from group
 * names and checks the carried list against the yes-or-no answer.
 */
using Desktop.Art;

namespace Desktop.Tests.Art;

public class SpriteGroupsTests
{
    /// <summary>
    /// Near misses matter here: ui/curtain is a picture of its own but ui/curtain_rod is shared,
    /// and w1/unlocked stays with its world while w2/unlock/12 loses its number and joins
    /// picture/w2/unlock. A char/ name with no look after it falls back to the shared set.
    /// </summary>
    [Theory]
    [InlineData("w1/background", "w1")]
    [InlineData("w3/ingredient_button/14", "w3")]
    [InlineData("char/7/head", "char/7")]
    [InlineData("char/20/eyeLidOpen", "char/20")]
    [InlineData("ui/panel", SpriteGroups.Shared)]
    [InlineData("ui/world_card_2", SpriteGroups.Cards)]
    [InlineData("wall/brick", SpriteGroups.Shared)]
    [InlineData("char/", SpriteGroups.Shared)]
    [InlineData("loose", SpriteGroups.Shared)]
    [InlineData("w2/background_blur", "picture/w2/background_blur")]
    [InlineData("w1/room_left_blur", "picture/w1/room_left_blur")]
    [InlineData("ui/curtain", "picture/ui/curtain")]
    [InlineData("ui/main_street_beside", "picture/ui/main_street_beside")]
    [InlineData("ui/curtain_rod", SpriteGroups.Shared)]
    [InlineData("ui/logo", SpriteGroups.Menus)]
    [InlineData("ui/level_button_locked", SpriteGroups.Menus)]
    [InlineData("w2/unlock/12", "picture/w2/unlock")]
    [InlineData("w3/room_right", "beside/w3")]
    [InlineData("w1/counter_left", "beside/w1")]
    [InlineData("w1/counter", "w1")]
    [InlineData("w1/unlocked", "w1")]
    public void A_sprite_goes_with_its_world_its_customer_look_the_shared_set_the_menus_or_alone(string sprite, string group) =>
        Assert.Equal(group, SpriteGroups.Of(sprite));

    /// <summary>A picture's group must never pass for a world's (a world's atlas carries the shared set and evicts other worlds).</summary>
    [Theory]
    [InlineData("w2/background_blur")]
    [InlineData("ui/ice_screen")]
    [InlineData("w1/unlock/0")]
    public void A_picture_group_is_no_world(string sprite)
    {
        var group = SpriteGroups.Of(sprite);
        Assert.True(SpriteGroups.IsPicture(group));
        Assert.False(SpriteGroups.IsWorld(group));
        Assert.False(SpriteGroups.CarriesShared(group));
    }

    /// <summary>Only a world's atlas and the menus' carry other groups: a look, a picture or the room beside would otherwise double them.</summary>
    [Theory]
    [InlineData("w1", new[] { SpriteGroups.Shared })]
    [InlineData("w3", new[] { SpriteGroups.Shared })]
    [InlineData(SpriteGroups.Menus, new[] { SpriteGroups.Shared, SpriteGroups.Cards })]
    [InlineData(SpriteGroups.Shared, new string[0])]
    [InlineData(SpriteGroups.Cards, new string[0])]
    [InlineData("beside/w1", new string[0])]
    [InlineData("char/3", new string[0])]
    public void Worlds_and_the_menus_carry_the_shared_set(string group, string[] carried)
    {
        Assert.Equal(carried, SpriteGroups.Carried(group));
        // The two answers must agree: the menus carry two groups and give true, an empty list
        // gives false.
        Assert.Equal(carried.Length > 0, SpriteGroups.CarriesShared(group));
    }
}
