using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>Pressable buttons: a lit face over a darker bottom lip, the look that "presses down".</summary>
internal static class Buttons
{
    public static SpriteSource Primary() => Wide(SpriteNames.Button, UiColours.Tomato);

    public static SpriteSource Green() => Wide(SpriteNames.ButtonGreen, UiColours.Green);

    public static SpriteSource Round()
    {
        var s = ArtSizes.RoundButtonSize;
        var doc = new SvgDoc(s, s);
        Face(doc, UiColours.Mustard, 6, 6, s - 12, s - 12, (s - 12) / 2);
        return doc.ToSprite(SpriteNames.ButtonRound);
    }

    /// <summary>A level's tile; its number label sits in the middle and its three stars below it.</summary>
    public static SpriteSource Level() => LevelTile(SpriteNames.LevelButton, UiColours.Mustard, false);

    public static SpriteSource LevelLocked() => LevelTile(SpriteNames.LevelButtonLocked, "#A89C94", true);

    private static SpriteSource Wide(string name, string colour)
    {
        var w = ArtSizes.ButtonWidth;
        var h = ArtSizes.ButtonHeight;
        var doc = new SvgDoc(w, h);
        Face(doc, colour, 6, 6, w - 12, h - 14, 36);
        return doc.ToSprite(name, new SliceBorders(50, 40, 50, 50));
    }

    private static SpriteSource LevelTile(string name, string colour, bool locked)
    {
        var s = ArtSizes.LevelButtonSize;
        var doc = new SvgDoc(s, s);
        Face(doc, colour, 8, 8, s - 16, s - 22, 34);
        if (locked)
            doc.Add(Icons.Padlock(s / 2, s / 2 - 6, 0.55));
        else
            doc.Add(Shape.Ellipse(s / 2, s / 2 - 8, 46, 38, "#FFFFFF", 0, "opacity=\"0.22\""));
        return doc.ToSprite(name);
    }

    /// <summary>The face, its lip below and a top highlight, in a rounded rectangle.</summary>
    public static void Face(SvgDoc doc, string colour, double x, double y, double w, double h, double r)
    {
        const string id = "buttonFace";
        doc.Vertical(id, Colour.Lighter(colour, 0.35), colour, Colour.Darker(colour, 0.08));
        doc.Add(Shape.Rect(x, y + 8, w, h, r, Shape.Ink, 0, "opacity=\"0.25\""));
        doc.Add(Shape.Rect(x, y + 6, w, h, r, Colour.Darker(colour, 0.35), 5));
        doc.Add(Shape.Rect(x, y, w, h, r, $"url(#{id})", 5));
        doc.Add(Shape.Rect(x + 10, y + 7, w - 20, h * 0.38, Math.Max(4, r - 10), "#FFFFFF", 0, "opacity=\"0.3\""));
    }
}
