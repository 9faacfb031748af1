namespace Game.Art;

/// <summary>
/// Natural sprite sizes in reference-canvas units (1920×1080). Scene builders may size images from
/// the sprite itself; these constants are for layouts that need the numbers up front.
/// </summary>
public static class ArtSizes
{
    public const float CanvasWidth = 1920;
    public const float CanvasHeight = 1080;

    /// <summary>The counter spans the canvas width and covers its lower part.</summary>
    public const float CounterHeight = 440;

    public const float TrayWidth = 620;
    public const float TrayHeight = 150;
    public const float PlateWidth = 400;
    public const float PlateHeight = 110;

    /// <summary>Every stack ingredient has the same box, food centred in it, so stack slots can be evenly spaced.</summary>
    public const float IngredientWidth = 300;
    public const float IngredientHeight = 150;

    /// <summary>Vertical distance between stacked ingredient slots that makes layers touch and overlap slightly.</summary>
    public const float IngredientStackStep = 30;

    /// <summary>The counter-top decorations of a world art set.</summary>
    public const float DecorSize = 320;

    public const float ButtonFrameSize = 150;
    public const float ButtonFrameSlice = 40;
    public const float IngredientButtonSize = 120;

    public const float SideFoodWidth = 170;
    public const float SideFoodHeight = 200;

    public const float UnlockSize = 360;

    public const float IconSize = 96;
    public const float PanelSize = 240;
    public const float PanelRadius = 24;
}
