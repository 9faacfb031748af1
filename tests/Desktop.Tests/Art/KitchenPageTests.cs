using Desktop.Art;
using Desktop.Window;

namespace Desktop.Tests.Art;

/// <summary>
/// What each scene can draw is on the page it draws from: a kitchen never needs the menus' page (a sprite there
/// would be loaded in the middle of play, a hitch, or drawn from a page just let go), and the menus never need a
/// world's. Every sprite of every object of the scene counts, shown or not, and every sprite its controllers hold.
/// </summary>
[Collection(ClassWideGame.Name)]
public class KitchenPageTests
{
    /// <summary>Each mode (championship, levels, Time Attack) in each world value (1, 2, 0), at a level that unlocks an item.</summary>
    public static TheoryData<int, int> Kitchens()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in new[] { 0, 1, 2 })
            foreach (var world in new[] { 1, 2, 0 })
                data.Add(mode, world);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_sprite_a_kitchen_can_draw_is_on_its_world_page_or_in_a_group_shown_at_moments(int mode, int world)
    {
        var runtime = DrawableSprites.Open("GamePlay", mode, world, level: 10);
        var page = World(world);
        var atlas = Names(AtlasLoader.GroupsOf(runtime.Sprites)[page]);
        var misplaced = DrawableSprites.Of(runtime)
            .Where(name => SpriteGroups.Of(name) switch
            {
                SpriteGroups.Menus => true,
                var g when g == page || g == SpriteGroups.Shared => !atlas.Contains(name),
                _ => false,
            })
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(misplaced.Count == 0, $"The {page} kitchen can draw sprites that are not on its page: {string.Join(", ", misplaced)}");
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainScene")]
    [InlineData("LoadingGamePlayScene")]
    public void Every_sprite_the_menus_can_draw_is_on_the_menus_page_or_a_picture(string scene)
    {
        var runtime = DrawableSprites.Open(scene);
        var atlas = Names(AtlasLoader.GroupsOf(runtime.Sprites)[SpriteGroups.Menus]);
        var misplaced = DrawableSprites.Of(runtime)
            .Where(name => !SpriteGroups.IsPicture(SpriteGroups.Of(name)) && !atlas.Contains(name))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(misplaced.Count == 0, $"{scene} can draw sprites that are not on the menus' page: {string.Join(", ", misplaced)}");
    }

    private static string World(int worldValue) => worldValue == 0 ? "w3" : $"w{worldValue}";

    private static HashSet<string> Names(IEnumerable<Engine.Assets.SpriteSource> sources) => sources.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
}
