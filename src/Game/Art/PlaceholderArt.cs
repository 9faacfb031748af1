/*
 * Yields one flat rounded box for each sprite name it walks through, in a size from ArtSizes or a
 * literal. World sprites come first, then character parts, ui names and world cards. The iterator
 * is lazy: a box's SVG is built when the caller reaches it, and a second enumeration builds it
 * again.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art;

/// <summary>Simple stand-ins so every name exists while the drawn art is being made.</summary>
internal static class PlaceholderArt
{
    /// <summary>
    /// Indexed directly by world, side food and unlock numbers, and by remainder of 7 elsewhere, so
    /// shortening the list means changing those remainders too.
    /// </summary>
    private static readonly string[] Colours = ["#E8473A", "#F5B83D", "#2A9D8F", "#3CC4C9", "#FF7A59", "#FF3FA4", "#36E2F5"];

    public static IEnumerable<SpriteSource> All()
    {
        for (var w = 1; w <= 3; w++)
        {
            var c = Colours[w];
            yield return Box(SpriteNames.WorldSet(w, 0), 1920, 1080, c);
            yield return Box(SpriteNames.WorldSet(w, 1), 1920, 1080, c);
            yield return Box(SpriteNames.WorldSet(w, 2), 1920, ArtSizes.CounterHeight, "#8A5A3B");
            yield return Box(SpriteNames.WorldSet(w, 3), ArtSizes.TrayWidth, ArtSizes.TrayHeight, "#B0B7BF");
            yield return Box(SpriteNames.WorldSet(w, 4), ArtSizes.PlateWidth, ArtSizes.PlateHeight, "#FFFFFF");
            foreach (var slot in new[] { 5, 6, 7, 9 })
                yield return Box(SpriteNames.WorldSet(w, slot), 320, 320, c);
            // The one box here with slice borders; the others pass SliceBorders.None through the
            // shorter overload.
            yield return Box(SpriteNames.WorldSet(w, 8), ArtSizes.ButtonFrameSize, ArtSizes.ButtonFrameSize, "#FFF3DC",
                new SliceBorders(ArtSizes.ButtonFrameSlice, ArtSizes.ButtonFrameSlice, ArtSizes.ButtonFrameSlice, ArtSizes.ButtonFrameSlice));
            for (var id = 1; id <= 14; id++)
            {
                // The remainder wraps 14 ids onto seven colours: ids 7 and 14 both take entry 0,
                // and id 8 repeats id 1.
                yield return Box(SpriteNames.Ingredient(w, id), ArtSizes.IngredientWidth, ArtSizes.IngredientHeight, Colours[id % 7]);
                yield return Box(SpriteNames.IngredientButton(w, id), ArtSizes.IngredientButtonSize, ArtSizes.IngredientButtonSize, Colours[id % 7]);
            }
            for (var id = 1; id <= 4; id++)
                yield return Box(SpriteNames.SideFood(w, id), ArtSizes.SideFoodWidth, ArtSizes.SideFoodHeight, Colours[id]);
            for (var k = 0; k < 4; k++)
                yield return Box(SpriteNames.Unlock(w, k), ArtSizes.UnlockSize, ArtSizes.UnlockSize, Colours[k]);
        }
        for (var look = 0; look < 21; look++)
            foreach (var part in SpriteNames.CharacterParts)
                yield return Box(SpriteNames.CharacterPart(look, part), 64, 64, Colours[look % 7]);
        foreach (var name in UiNames())
            yield return Box(name, ArtSizes.IconSize, ArtSizes.IconSize, "#F5B83D");
        // WorldCard is a method, so the constants found by UiNames don't include these names.
        for (var w = 1; w <= 3; w++)
            yield return Box(SpriteNames.WorldCard(w), 480, 600, Colours[w]);
    }

    /// <summary>Every ui/ constant declared on <see cref="SpriteNames"/>.</summary>
    public static IEnumerable<string> UiNames() =>
        typeof(SpriteNames).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    private static SpriteSource Box(string name, float w, float h, string fill) => Box(name, w, h, fill, SliceBorders.None);

    /// <summary>
    /// The inset of 2 leaves room for the outline, which reaches 1.5 beyond the rectangle. A 64 by
    /// 64 box gets a 60 by 60 rectangle with corner radius 9.6.
    /// </summary>
    private static SpriteSource Box(string name, float w, float h, string fill, SliceBorders slice) =>
        new SvgDoc(w, h).Add(Shape.Rect(2, 2, w - 4, h - 4, Math.Min(w, h) * 0.15, fill, 3)).ToSprite(name, slice);
}
