using Game.Art.Svg;

namespace Game.Art.Worlds;

/// <summary>The rounded tile behind ingredient and side-food buttons, in a world's colours.</summary>
internal static class ButtonTiles
{
    /// <summary>A tile whose darker bottom lip makes it look pressable; its corners fit the slice borders.</summary>
    public static void Tile(SvgDoc doc, string faceTop, string faceBottom, string lip)
    {
        doc.Vertical("face", faceTop, faceBottom);
        doc.Add(Shape.Rect(5, 12, 140, 133, 30, lip, 5));
        doc.Add(Shape.Rect(5, 5, 140, 126, 30, "url(#face)", 5));
        doc.Add(Shape.Rect(14, 13, 122, 108, 22, "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"4\" opacity=\"0.7\""));
    }
}
