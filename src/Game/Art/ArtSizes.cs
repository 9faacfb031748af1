namespace Game.Art;

/// <summary>
/// Natural sprite sizes in reference-canvas units (1920×1080). Scene builders may size images from
/// the sprite itself; these constants are for layouts that need the numbers up front.
/// </summary>
public static class ArtSizes
{
    public const float CanvasWidth = 1920;
    public const float CanvasHeight = 1080;

    /// <summary>How far the room and counter go on beside the canvas for a wide window (21:9 needs 320; this covers 8:3).</summary>
    public const float BesideWidth = 480;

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

    /// <summary>Nine-slice border of <see cref="SpriteNames.Panel"/> on every side.</summary>
    public const float PanelSlice = 64;

    public const float PanelHeaderWidth = 480;
    public const float PanelHeaderHeight = 120;

    public const float ButtonWidth = 300;
    public const float ButtonHeight = 110;
    public const float RoundButtonSize = 120;
    public const float PowerUpSize = 120;
    public const float LevelButtonSize = 160;

    public const float HeaderBarWidth = 300;
    public const float HeaderBarHeight = 84;

    public const float OrderBubbleWidth = 440;
    public const float OrderBubbleHeight = 480;

    /// <summary>Tick and cross shown after an order.</summary>
    public const float VerdictSize = 160;

    public const float TipWidth = 150;
    public const float TipHeight = 120;
    public const float TipStackWidth = 70;
    public const float TipStackHeight = 100;

    /// <summary>The clock face and its ring share one square, so the ring's radial fill sits on the face.</summary>
    public const float ClockSize = 220;

    public const float PatienceBarWidth = 320;
    public const float PatienceBarHeight = 48;

    public const float IceSize = 200;
    public const float WorldCardWidth = 480;
    public const float WorldCardHeight = 600;
}
