using System.Text.RegularExpressions;
using Game.Art.Svg;

namespace Game.Tests.Art;

/// <summary>A whole-element opacity becomes fill and stroke opacity exactly as the regular expression the art used
/// to be written with: the sprites' SVG text, and so their pixels, stay the same.</summary>
public class ShapeOpacityTests
{
    private static readonly Regex Earlier = new("(?<pre>^|\\s)opacity=\"(?<v>[^\"]*)\"");

    [Theory]
    [InlineData("")]
    [InlineData("opacity=\"0.4\"")]
    [InlineData("transform=\"rotate(4)\" opacity=\"0.22\"")]
    [InlineData("opacity=\"0.5\" filter=\"url(#b)\"\topacity=\"0.7\"")]
    [InlineData("opacity=\"1\"opacity=\"2\" opacity=\"\"")]
    [InlineData("fill-opacity=\"0.3\" stroke-opacity=\"0.3\"")]
    [InlineData("data-opacity=\"0.3\"\nopacity=\"0.6\"")]
    [InlineData("opacity=\"0.3")]
    [InlineData("opacity=0.3 opacity='0.4'")]
    [InlineData("x\u00A0opacity=\"0.8\"")]
    public void Opacity_is_written_as_fill_and_stroke_opacity_as_before(string attributes) =>
        Assert.Equal(Earlier.Replace(attributes, "${pre}fill-opacity=\"${v}\" stroke-opacity=\"${v}\""), Shape.OpacityAsFillAndStroke(attributes));
}
