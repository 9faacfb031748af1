/*
 * Checks the table that says where each image of a customer figure sits, which body part it shows
 * and in what order it is drawn. The tests read CharacterLayout.Images or look up single entries
 * with Get, and change nothing. They compare the image names with a fixed list and the part names
 * with SpriteNames, then check positions, drawing order, arm joints and the face at rest.
 * Coordinates have x 0 at the middle of the figure and y growing upwards from 0.
 */
using Game.Art;
using Game.Art.Characters;

namespace Game.Tests.Art;

public class CharacterLayoutTests
{
    /// <summary>The figure images the character changer fills, by name.</summary>
    private static readonly string[] FigureImages =
    [
        "head", "body", "neck", "upperArmLeft", "upperArmRight", "lowerArmLeft", "lowerArmRight", "handLeft",
        "handLeft2", "handRight", "handRight2", "legRight", "legLeft", "EyeRightWhiteNormal", "EyeBallRightNormal",
        "EyeRightOutlineNormal", "EyeClosedRight1Normal", "EyeClosedRight2Normal", "EyeRightWhiteMad", "EyeBallRightMad",
        "EyeRightOutlineMad", "EyeBrowRightMad", "EyeBagRightMad", "EyeLeftWhiteNormal", "EyeBallLeftNormal",
        "EyeLeftOutlineNormal", "EyeClosedLeft1Normal", "EyeClosedLeft2Normal", "EyeLeftWhiteMad", "EyeBallLeftMad",
        "EyeLeftOutlineMad", "EyeBrowLeftMad", "EyeBagLeftMad", "mouthSad", "mouthNormal", "mouthMad", "mouthHappy",
        "nose", "shadowBig", "shadowSmallLeft", "shadowSmallRight", "downAccessory", "upAccessory",
    ];

    [Fact]
    public void Layout_places_each_figure_image_exactly_once()
    {
        var placed = CharacterLayout.Images.Select(i => i.Image).ToList();
        // Sorting both sides makes the order irrelevant but keeps repeats, so a missing, extra or
        // doubly placed image each fails the comparison.
        Assert.Equal(FigureImages.Order(), placed.Order());
    }

    [Fact]
    public void Every_image_shows_a_body_part_of_the_look_and_every_part_is_shown()
    {
        Assert.All(CharacterLayout.Images, i => Assert.Contains(i.Part, SpriteNames.CharacterParts));
        // Several images may show the same part, hence the Distinct. Together with the check
        // above, this makes the parts shown and the parts of a look the same set.
        Assert.Equal(SpriteNames.CharacterParts.Order(), CharacterLayout.Images.Select(i => i.Part).Distinct().Order());
    }

    /// <summary>
    /// Only the centre of an image must lie inside the figure; its edges may reach beyond it. For a
    /// figure 200 wide, centres may run from -100 to 100.
    /// </summary>
    [Fact]
    public void Images_lie_within_the_figure_and_have_a_size()
    {
        Assert.All(CharacterLayout.Images, i =>
        {
            Assert.True(i.Width > 0 && i.Height > 0, i.Image);
            Assert.InRange(i.CenterX, -CharacterLayout.FigureWidth / 2, CharacterLayout.FigureWidth / 2);
            Assert.InRange(i.CenterY, 0, CharacterLayout.FigureHeight);
        });
    }

    /// <summary>
    /// The place in the list is the drawing order, so a later image covers an earlier one. The eye
    /// shows the chain: the white comes first, then the ball, then the outline. Reordering the
    /// layout is free as long as these pairs hold.
    /// </summary>
    [Theory]
    [InlineData("upperArmRight", "lowerArmRight")]
    [InlineData("upperArmLeft", "lowerArmLeft")]
    [InlineData("lowerArmRight", "handRight")]
    [InlineData("lowerArmLeft", "handLeft")]
    [InlineData("body", "head")]
    [InlineData("head", "EyeRightWhiteNormal")]
    [InlineData("EyeRightWhiteNormal", "EyeBallRightNormal")]
    [InlineData("EyeBallRightNormal", "EyeRightOutlineNormal")]
    [InlineData("head", "upAccessory")]
    [InlineData("body", "downAccessory")]
    public void Front_parts_are_drawn_after_the_parts_they_cover(string behind, string front)
    {
        var order = CharacterLayout.Images.Select(i => i.Image).ToList();
        Assert.True(order.IndexOf(behind) < order.IndexOf(front), $"{behind} must come before {front}");
    }

    /// <summary>
    /// The joint matters when the arms turn: the lower arm turns about its own pivot, so the upper
    /// arm has to end there or a gap opens at the elbow.
    /// </summary>
    [Fact]
    public void Arms_hang_from_the_shoulders_and_the_elbow_joins_both_arm_parts()
    {
        foreach (var side in new[] { "Left", "Right" })
        {
            var upper = CharacterLayout.Get("upperArm" + side);
            var lower = CharacterLayout.Get("lowerArm" + side);
            var shoulder = upper.PivotPosition();
            var elbow = lower.PivotPosition();
            Assert.True(shoulder.Y > elbow.Y, side);
            // The upper arm's lower end reaches the lower arm's pivot (within the joint overlap).
            var a = upper.Rotation * MathF.PI / 180f;
            // The distance from the shoulder pivot to the elbow, taking the elbow to lie as far
            // from the lower end as the shoulder lies from the upper end. With height 100 and
            // PivotY 0.9 the margin is 10 at each end, which leaves 80.
            var reach = upper.Height - (1 - upper.PivotY) * upper.Height * 2;
            // Turns a vector that points straight down by the arm's angle. With a reach of 80, 0
            // degrees ends 80 below the shoulder, and 30 degrees ends 40 to the right and about 69
            // below.
            var end = (X: shoulder.X + MathF.Sin(a) * reach, Y: shoulder.Y - MathF.Cos(a) * reach);
            // The tolerance of 4 applies to the horizontal and vertical errors added together, not
            // to each.
            Assert.InRange(MathF.Abs(end.X - elbow.X) + MathF.Abs(end.Y - elbow.Y), 0, 4);
        }
    }

    /// <summary>
    /// The mad eyes and closed lids share the face with the normal ones, so they must start hidden.
    /// Exactly one image whose name starts with "mouth" may be visible; which one is left open.
    /// </summary>
    [Fact]
    public void Calm_face_shows_normal_eyes_and_one_mouth()
    {
        var visible = CharacterLayout.Images.Where(i => i.VisibleAtRest).Select(i => i.Image).ToHashSet();
        Assert.Contains("EyeRightWhiteNormal", visible);
        Assert.DoesNotContain("EyeRightWhiteMad", visible);
        Assert.DoesNotContain("EyeClosedLeft2Normal", visible);
        Assert.Single(visible, v => v.StartsWith("mouth", StringComparison.Ordinal));
    }
}
