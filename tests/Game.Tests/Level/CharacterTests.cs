/*
 * Checks the customer figure: the parsed catalogue of types, the look drawn for a type, the
 * sprites a look puts on the body, and two components that adapt to a look or a screen shape. A
 * type owns three consecutive looks, so type t wears 3t, 3t + 1 or 3t + 2. Most tests open a
 * kitchen, call NewCharacter with a type or ChangeCharacter with a look, and read the result back
 * from the head's sprite name. The last two build their component by hand and load it in a small
 * scene of its own.
 */
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Level;
using Game.Level.Characters;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class CharacterTests
{
    private static Character Figure(Engine.Runtime rt) => rt.Level().mCharacter!;

    /// <summary>The look the figure wears, read off its head image (look k shows the sprite "char/k/head").</summary>
    private static int LookShown(Engine.Runtime rt)
    {
        var name = rt.Required("CharacterHolder/AnimationHolder/head").Get<Image>().Sprite!.Name;
        // The middle part of the name is the look: "char/17/head" gives 17.
        return int.Parse(name.Split('/')[1]);
    }

    [Fact]
    public void The_catalogue_lists_seven_types_in_order_with_tips_on_both_sides_of_every_stack_limit()
    {
        // Opening the kitchen fills the static catalogue, so this must come before any read of it.
        Kitchen.Open(1, 1, 1);
        var tips = CharacterParser.ListOfCharacters.Select(c => c.maxTip).ToArray();

        Assert.Equal(7, tips.Length);
        Assert.All(CharacterParser.ListOfCharacters, c => Assert.False(string.IsNullOrWhiteSpace(c.characterName)));
        Assert.All(CharacterParser.ListOfCharacters, c => Assert.True(c.patience > 0));
        // Each range needs at least one tip, and the limits 10, 20 and 25 belong to the lower
        // range.
        foreach (var (low, high) in new[] { (1, 10), (11, 20), (21, 25), (26, int.MaxValue) })
            Assert.Contains(tips, t => t >= low && t <= high);
    }

    [Fact]
    public void Parsing_again_appends_a_copy_behind_the_records_the_game_reads()
    {
        var rt = Kitchen.Open(1, 1, 1);
        // A snapshot, because ParseXML adds to the same static list.
        var first = CharacterParser.ListOfCharacters.ToArray();

        rt.Required("GlobalVariables").Get<CharacterParser>().ParseXML();

        Assert.Equal(first, CharacterParser.ListOfCharacters.Take(first.Length));
        // Everything behind the first records must equal them in order, so exactly one copy was
        // added and the indexes the game uses still point to the same records.
        Assert.Equal(first, CharacterParser.ListOfCharacters.Skip(first.Length));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_type_never_shows_the_same_look_twice_in_a_row_and_shows_all_three_over_time(int type)
    {
        var rt = Kitchen.Open(1, 1, 50);
        var looks = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            Figure(rt).NewCharacter(type);
            looks.Add(LookShown(rt));
        }

        // Type 3, for example, may only show looks 9 to 11.
        Assert.All(looks, look => Assert.InRange(look, 3 * type, 3 * type + 2));
        // Pairs each look with the next one, so the 59 neighbours among 60 draws are all compared.
        Assert.All(looks.Zip(looks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, looks.Distinct().Count());
    }

    [Fact]
    public void A_type_s_first_customer_may_wear_any_of_its_looks()
    {
        var firsts = new HashSet<int>();
        // Each round opens a fresh kitchen, since only a figure's first customer counts here. The
        // search stops once all three looks have been seen, and 30 rounds bound it if one never
        // appears.
        for (var seed = 0; seed < 30 && firsts.Count < 3; seed++)
        {
            var rt = Kitchen.Open(1, 1, 50, r => Reseed(r, seed));
            Figure(rt).NewCharacter(2);
            firsts.Add(LookShown(rt));
        }
        // Type 2 owns looks 3 × 2 to 3 × 2 + 2.
        Assert.Equal([6, 7, 8], firsts.Order());
    }

    private static void Reseed(Engine.Runtime rt, int seed)
    {
        // Sets no seed but throws away that many draws, so each round starts at another place in
        // the random sequence; 0 leaves it untouched.
        for (var i = 0; i < seed; i++) _ = rt.Random.Value;
    }

    /// <summary>
    /// The look is drawn only when the customer steps up; the order that picks the type tells the sprite catalogue
    /// which looks may show, so the window can read their pixels before then.
    /// </summary>
    [Fact]
    public void Each_order_expects_its_customer_type_s_looks_before_the_figure_wears_one()
    {
        var rt = Kitchen.Open(1, 1, 50);
        var expected = new List<string>();
        // Subscribed after the kitchen has opened, so sprites announced while loading are not
        // recorded.
        rt.Sprites.Expected += sprite => expected.Add(sprite.Name);
        for (var order = 0; order < 6; order++)
        {
            // Without this the names of earlier orders would stay in the list and the exact
            // comparison would fail from the second round on.
            expected.Clear();
            rt.Level().GenerateNewOrder();
            var type = LevelGenerator.currentCharacter;

            // Just the three heads are announced, in rising order: type 4 gives the heads of looks
            // 12, 13 and 14.
            Assert.Equal(Enumerable.Range(3 * type, 3).Select(look => SpriteNames.CharacterPart(look, "head")), expected);
            Figure(rt).NewCharacter(type);
            Assert.Contains(SpriteNames.CharacterPart(LookShown(rt), "head"), expected);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_type_outside_the_catalogue_changes_nothing(int type)
    {
        var rt = Kitchen.Open(1, 1, 50);
        // Puts on a known type first, so there is a look that the invalid call could wrongly
        // replace. Valid types run from 0 to 6, and -1 and 7 lie just outside.
        Figure(rt).NewCharacter(4);
        var before = LookShown(rt);

        Figure(rt).NewCharacter(type);

        Assert.Equal(before, LookShown(rt));
    }

    /// <summary>Each figure image takes the body part of the look that the mapping gives it.</summary>
    [Theory]
    [InlineData("upperArmLeft", "upperArm")]
    [InlineData("handRight2", "fist2")]
    [InlineData("EyeBallLeftMad", "eyeBall")]
    [InlineData("EyeBallRightNormal", "eyeBall")]
    [InlineData("EyeClosedLeft1Normal", "eyeLidOpen")]
    [InlineData("EyeBrowRightMad", "eyeBrown")]
    [InlineData("shadowSmallLeft", "whiteCircle")]
    [InlineData("legLeft", "leg")]
    [InlineData("upAccessory", "upAccessory")]
    public void A_look_dresses_every_image_with_its_body_part(string image, string part)
    {
        var rt = Kitchen.Open(1, 1, 1);
        // Takes a look, not a type, so no random draw is involved; 17 is the last look of type 5.
        // Several images may share one part, as both eyeballs do.
        Figure(rt).ChangeCharacter(17);

        Assert.Equal(SpriteNames.CharacterPart(17, part), rt.Required("CharacterHolder/AnimationHolder").FindRequired(image).Get<Image>().Sprite!.Name);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(20, 2)]
    public void The_four_pose_skin_shows_look_two_for_every_higher_look(int asked, int shown)
    {
        var rt = Kitchen.NewRuntime();
        var adapter = new GameObject("Figure").AddComponent<CharacterAdapter>();
        // Twelve sprites for three looks of four poses: look l has its idle, happy, mad and
        // nervous sprites at 4l to 4l + 3.
        var sprites = Enumerable.Range(0, 12).Select(i => new Engine.Assets.Sprite(new Engine.Assets.SpriteSource($"pose{i}", "<svg/>", 1, 1, Engine.Assets.SliceBorders.None))).ToArray();
        adapter.ListOfCharacters = Enumerable.Range(0, 3)
            .Select(l => new CharacterAdapter.CharacterStruct { Idle = sprites[4 * l], Happy = sprites[4 * l + 1], Mad = sprites[4 * l + 2], Nervous = sprites[4 * l + 3] })
            .ToArray();
        adapter.CharacterReferences = Enumerable.Range(0, 4).Select(_ => new CharacterAdapter.CharacterSprites { SkinReference = new Image() }).ToArray();
        rt.Scenes.Register("Skin", s => s.AddRoot(adapter.GameObject));
        rt.Scenes.LoadScene("Skin");

        adapter.ChangeCharacter(asked);

        // The references take the poses in that same order. Asking for look 3 or 20 must show look
        // 2, which is pose8 to pose11.
        Assert.Equal(sprites.Skip(4 * shown).Take(4), adapter.CharacterReferences.Select(r => r.SkinReference!.Sprite));
        // The log names the look after the limit was applied, not the one asked for.
        Assert.True(rt.Log.Contains($"ChangeCharacter is {shown}"));
    }

    [Theory]
    [InlineData(1920, 1080, 1.6f)]
    [InlineData(2000, 1000, 1.78f)]
    [InlineData(1024, 768, 1.33f)]
    [InlineData(1000, 1000, 1.33f)]
    [InlineData(1700, 1000, 1.6f)]
    public void The_order_bubble_takes_the_scale_of_the_listed_shape_just_below_the_screen_s(int width, int height, float expectedRatio)
    {
        // The screen size is set before the scene loads. 1920 by 1080 is about 1.778, just under
        // 1.78, so it falls to 1.6; 1000 by 1000 is below every listed shape and takes the
        // smallest, 1.33.
        var rt = Kitchen.NewRuntime(r => (r.Screen.Width, r.Screen.Height) = (width, height));
        var bubble = new GameObject("Bubble");
        var fit = bubble.AddComponent<CustomerOrderAdepter>();
        float[] ratios = [1.33f, 1.6f, 1.78f];
        // Each scale equals its own ratio, so the bubble's X scale tells which setting was chosen.
        fit.scaleSettings = ratios.Select(r => new CustomerOrderAdepter.ScaleSetting { aspectRatio = r, scale = new Vector3(r, r, 1) }).ToArray();
        rt.Scenes.Register("Bubble", s => s.AddRoot(bubble));

        rt.Scenes.LoadScene("Bubble");

        Assert.Equal(expectedRatio, bubble.Transform.LocalScale.X);
    }
}
