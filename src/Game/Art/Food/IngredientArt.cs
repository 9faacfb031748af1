using Engine.Assets;

namespace Game.Art.Food;

/// <summary>
/// One ingredient's drawings: the slice as it sits in the stack (wide and short, centred in the common
/// stack box) and the picture on its button. Each world's touch changes colour and finish only.
/// </summary>
internal abstract class IngredientArt
{
    /// <summary>Outline widths: about 3 % of the sprite's short side.</summary>
    private const double StackOutline = 5;
    private const double ButtonOutline = 4.2;

    public abstract int Id { get; }

    /// <summary>Draws the slice in the stack box (<see cref="ArtSizes.IngredientWidth"/> ×
    /// <see cref="ArtSizes.IngredientHeight"/>); its centre line is y = 75.</summary>
    protected abstract void DrawStack(FoodPainter p);

    /// <summary>Draws the button picture in a <see cref="ArtSizes.IngredientButtonSize"/> square.</summary>
    protected abstract void DrawButton(FoodPainter p);

    /// <summary>
    /// The colour of the layer's top as seen from above, or null for a layer with none of its own (the top bun,
    /// and foods made of separate pieces whose stack slice already shows each piece from above).
    /// The second and third worlds' buttons carry the stack picture, which its top face lets read at button size;
    /// in a stack the next layer covers it, and only the layer on top shows it, as a real one would.
    /// </summary>
    protected virtual string? TopColour(FoodPainter p) => null;

    /// <summary>Draws the layer's top face behind its front: by default a plain ellipse of <see cref="TopColour"/>.</summary>
    protected virtual void DrawTop(FoodPainter p)
    {
        if (TopColour(p) is not { } top)
            return;
        p.Silhouette(Svg.PathBuilder.Ellipse(150, 58, 124, 36), p.Radial(0.4, 0.35, 0.8, Svg.Colour.Lighter(top, 0.35), top, Svg.Colour.Darker(top, 0.15)));
        p.Close();
    }

    public SpriteSource StackSprite(int world)
    {
        var p = new FoodPainter(ArtSizes.IngredientWidth, ArtSizes.IngredientHeight, FoodTouches.OfWorld(world), StackOutline);
        DrawTop(p);
        DrawStack(p);
        return p.Finish().ToSprite(SpriteNames.Ingredient(world, Id));
    }

    public SpriteSource ButtonSprite(int world)
    {
        var size = ArtSizes.IngredientButtonSize;
        var p = new FoodPainter(size, size, FoodTouches.OfWorld(world), ButtonOutline);
        p.Detail(Svg.Shape.ContactShadow(size / 2, size * 0.86, size * 0.36, size * 0.07, 0.18));
        DrawButton(p);
        return p.Finish().ToSprite(SpriteNames.IngredientButton(world, Id));
    }

    /// <summary>Draws the button picture into another sprite's painter (the unlock badge), in its 120 box.</summary>
    public void DrawButtonInto(FoodPainter p) => DrawButton(p);

    /// <summary>The colour for the painter's world: classic, brioche or neon.</summary>
    protected static string Pick(FoodPainter p, string classic, string brioche, string neon) => p.Touch switch
    {
        FoodTouch.Classic => classic,
        FoodTouch.Brioche => brioche,
        _ => neon,
    };
}
