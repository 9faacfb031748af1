using Game.Art;
using SkiaSharp;

namespace ArtPreview;

/// <summary>
/// Burgers built from the stack sprites the way the tray stacks them (fixed step per layer), at full
/// size and at order-bubble size, plus every ingredient in flat black to judge the silhouettes.
/// </summary>
internal static class StackSheet
{
    private static readonly int[] Everything = [1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 2];
    private static readonly int[] FirstLevels = [1, 3, 4, 5, 2];
    private static readonly int[] Mixed = [1, 5, 6, 3, 4, 8, 2];

    public static void Write(SpriteImages images, int world, string path)
    {
        const int width = 1900;
        const int height = 1050;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF3, 0xE9, 0xD8));

        Burger(images, canvas, world, Everything, 260, 980, 1f);
        Burger(images, canvas, world, FirstLevels, 640, 980, 1f);
        Burger(images, canvas, world, Mixed, 1000, 980, 0.8f);
        for (var k = 0; k < 3; k++)
            Burger(images, canvas, world, k == 0 ? FirstLevels : k == 1 ? Mixed : Everything, 1260 + k * 130, 980, 0.3f);

        using var black = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
        for (var id = 1; id <= 14; id++)
        {
            var x = 1250 + (id - 1) % 4 * 160;
            var y = 80 + (id - 1) / 4 * 110;
            images.DrawCentred(canvas, SpriteNames.Ingredient(world, id), x, y, 0.5f, black);
            images.DrawCentred(canvas, SpriteNames.IngredientButton(world, id), x, y + 52, 0.4f, black);
        }
        // At 48 px: the size the smallest window shows a button picture at, and a stack layer in the order bubble.
        for (var id = 1; id <= 14; id++)
        {
            var x = 1250 + (id - 1) * 44f;
            images.DrawCentred(canvas, SpriteNames.IngredientButton(world, id), x, 560, 48f / ArtSizes.IngredientButtonSize);
            images.DrawCentred(canvas, SpriteNames.Ingredient(world, id), x, 620, 96f / ArtSizes.IngredientWidth);
        }
        ContactSheet.Save(surface, path);
    }

    /// <summary>Draws a plate and the layers bottom first, each <see cref="ArtSizes.IngredientStackStep"/> higher.</summary>
    private static void Burger(SpriteImages images, SKCanvas canvas, int world, int[] layers, float x, float baseY, float scale)
    {
        images.DrawCentred(canvas, SpriteNames.WorldSet(world, 4), x, baseY, scale);
        var y = baseY - ArtSizes.PlateHeight * 0.3f * scale;
        foreach (var id in layers)
        {
            images.DrawCentred(canvas, SpriteNames.Ingredient(world, id), x, y - 10 * scale, scale);
            y -= ArtSizes.IngredientStackStep * scale;
        }
    }
}
