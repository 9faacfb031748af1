namespace Game.Foundation;

/// <summary>Colour names for log mark-up; the member's name is what goes into the tag.</summary>
public enum Colors
{
    aqua, black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime,
    magenta, maroon, navy, olive, purple, red, silver, teal, white, yellow,
}
