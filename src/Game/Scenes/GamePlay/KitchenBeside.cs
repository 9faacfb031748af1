using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Level;
using Game.Progress;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The kitchen continued past the canvas for a window wider or taller than 16:9: the room and the counter
/// beside it, the ceiling above and the counter's front below, in the chosen world's art. The play area and
/// its buttons stay as they are; only the room grows.
/// </summary>
internal sealed class KitchenBeside : Component
{
    public const string ObjectName = "BGBeside";

    /// <summary>Far enough past the canvas to fill any window the game opens (down to 640×360 at 1:4).</summary>
    private const float Far = 8000f;

    /// <summary>Builds the pieces under <paramref name="holder"/>, drawn behind the room.</summary>
    public static void Build(GamePlayBuild b, GameObject holder)
    {
        var beside = Ui.Fill(holder, ObjectName);
        beside.AddComponent<WindowBleed>();
        const float w = ArtSizes.BesideWidth, h = ArtSizes.CanvasHeight, counter = ArtSizes.CounterHeight;
        Piece(beside, "Above", -Far, h, 2 * Far + ArtSizes.CanvasWidth, Far);
        Piece(beside, "Below", -Far, -Far, 2 * Far + ArtSizes.CanvasWidth, Far + counter);
        Piece(beside, "AboveLeft", -Far, counter, Far - w, h - counter);
        Piece(beside, "AboveRight", ArtSizes.CanvasWidth + w, counter, Far - w, h - counter);
        foreach (var room in new[] { Piece(beside, "RoomLeft", -w, 0, w, h), Piece(beside, "RoomRight", ArtSizes.CanvasWidth, 0, w, h) })
        {
            // Shown with the room's own blur, behind result menus.
            var blur = Ui.Fill(room, "Blur");
            blur.WithImage(null, raycast: false).PreserveAspect = false;
            blur.SetActive(false);
        }
        Piece(beside, "CounterLeft", -w, 0, w, counter);
        Piece(beside, "CounterRight", ArtSizes.CanvasWidth, 0, w, counter);
        beside.AddComponent<KitchenBeside>();
    }

    /// <summary>A rectangle at (x, y) from the canvas's bottom-left corner, in canvas units.</summary>
    private static GameObject Piece(GameObject parent, string name, float x, float y, float width, float height)
    {
        var piece = parent.CreateChild(name);
        piece.Transform.Place(Engine.Math.Vector2.Zero, new Engine.Math.Vector2(x, y), new Engine.Math.Vector2(width, height), Engine.Math.Vector2.Zero);
        piece.WithImage(null, raycast: false).PreserveAspect = false;
        return piece;
    }

    // Fires once when the scene comes alive: the world is chosen before the kitchen scene loads.
    protected override void Awake()
    {
        var world = GlobalVariables.numberOfWorldSelected switch
        {
            GameplayModes.SecondWorld => 2,
            GameplayModes.ThirdWorld => 3,
            _ => 1,
        };
        Set("Above", SpriteNames.Above(world));
        Set("AboveLeft", SpriteNames.Above(world));
        Set("AboveRight", SpriteNames.Above(world));
        Set("Below", SpriteNames.Below(world));
        Set("RoomLeft", SpriteNames.RoomBeside(world, left: true));
        Set("RoomRight", SpriteNames.RoomBeside(world, left: false));
        Set("RoomLeft/Blur", SpriteNames.RoomBesideBlurred(world, left: true));
        Set("RoomRight/Blur", SpriteNames.RoomBesideBlurred(world, left: false));
        Set("CounterLeft", SpriteNames.CounterBeside(world, left: true));
        Set("CounterRight", SpriteNames.CounterBeside(world, left: false));
    }

    private void Set(string piece, string sprite) => GameObject.FindRequired(piece).Get<Image>().Sprite = Runtime.Sprites.Get(sprite);
}
