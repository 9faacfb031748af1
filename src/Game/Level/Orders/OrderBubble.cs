using Engine.Assets;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Progress;

namespace Game.Level;

/// <summary>
/// Lays the current order out inside its bubble ("OrderHolder"), sized to the order: the burger's layers
/// bottom first, then the side foods in a row under it. The bubble rides along with its customer (walking in,
/// leaving, stepping up from behind the counter) and is hidden while no order is shown. In Time Attack, where no
/// customer stands at the counter, the order hangs on a ticket instead.
/// </summary>
public sealed class OrderBubble : Component
{
    public const string ObjectName = "OrderHolder";

    /// <summary>Scale of the order's burger and side foods against the tray's.</summary>
    public const float StackScale = 0.58f;
    public const float SideScale = 0.48f;

    /// <summary>The paper of the bubble sprite, inside its tail and shadow, in canvas units from each edge.</summary>
    public const float PaperLeft = 48f, PaperBottom = 70f, PaperRight = 10f, PaperTop = 14f;

    /// <summary>The ticket has no tail: its paper is nearly all of it.</summary>
    public const float TicketInset = 14f;

    public const float Padding = 22f;
    public const float Gap = 12f;

    /// <summary>Each ingredient is centred in a box taller than the food: this much of the box is empty above and below.</summary>
    public const float LayerSlack = 38f;

    /// <summary>The picture an empty slot shows.</summary>
    public Sprite? Empty;

    /// <summary>The bubble's and the ticket's pictures.</summary>
    public Sprite? BubbleSprite;
    public Sprite? TicketSprite;

    /// <summary>The customer figure whose moves the bubble follows, and the scale it stands at.</summary>
    public GameObject? Customer;
    public float CustomerScale = 1f;

    /// <summary>The customer's patience bar ("CustomerTimer"), kept on top of the bubble.</summary>
    public GameObject? PatienceBar;

    /// <summary>How far above the bubble's top edge the patience bar's centre sits.</summary>
    public const float PatienceBarRise = 34f;

    /// <summary>Where the ticket hangs, centred, in Time Attack: over the counter's empty place.</summary>
    public float TicketCentreX;

    private Image _paper = null!;
    private CanvasGroup _group = null!;
    private CanvasGroup? _barGroup;
    private RectTransform _stack = null!;
    private RectTransform _sides = null!;
    private Image[] _layers = [];
    private Image[] _sideSlots = [];
    private Vector2 _rest;
    private bool _ticket;

    // Fires once when the scene comes alive: the slots and the bubble's place at rest.
    protected override void Awake()
    {
        _paper = GameObject.Get<Image>();
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        var stack = GameObject.FindRequired("MainMealOrder");
        var sides = GameObject.FindRequired("SideFoodOrder");
        _stack = stack.Transform;
        _sides = sides.Transform;
        _layers = [.. stack.Children.Select(c => c.Get<Image>())];
        _sideSlots = [.. sides.Children.Select(c => c.Get<Image>())];
        _rest = Transform.AnchoredPosition;
        if (PatienceBar is not null) _barGroup = PatienceBar.GetComponent<CanvasGroup>() ?? PatienceBar.AddComponent<CanvasGroup>();
    }

    // Fires before the first frame, once the mode is known: Time Attack shows a ticket.
    protected override void Start()
    {
        _ticket = GlobalVariables.GameplayMode == GameplayModes.TimeAttack;
        if (_ticket && TicketSprite is not null) _paper.Sprite = TicketSprite;
        else if (BubbleSprite is not null) _paper.Sprite = BubbleSprite;
        Layout();
    }

    // Fires every frame: the order may have changed, and the customer may have moved.
    protected override void Update() => Layout();

    private bool Shows(Image slot) => slot.Sprite is not null && slot.Sprite != Empty;

    /// <summary>The bubble's size for an order of <paramref name="layers"/> layers and <paramref name="sides"/> side foods, paper and tail included.</summary>
    public static Vector2 SizeFor(int layers, int sides, bool ticket)
    {
        var (content, _, _) = Content(layers, sides);
        var (left, bottom, right, top) = Margins(ticket);
        return new Vector2(content.X + left + right + 2 * Padding, content.Y + bottom + top + 2 * Padding);
    }

    /// <summary>The content's size, the burger's height and a side food's size.</summary>
    private static (Vector2 Content, float Burger, Vector2 Side) Content(int layers, int sides)
    {
        var burgerW = layers > 0 ? (ArtSizes.IngredientWidth - 20) * StackScale : 0;
        var burgerH = layers > 0 ? (ArtSizes.IngredientHeight - 2 * LayerSlack + (layers - 1) * ArtSizes.IngredientStackStep) * StackScale : 0;
        var side = new Vector2(ArtSizes.SideFoodWidth * SideScale, ArtSizes.SideFoodHeight * SideScale);
        var rowW = sides > 0 ? sides * side.X + (sides - 1) * Gap : 0;
        var rowH = sides > 0 ? side.Y : 0;
        var gap = layers > 0 && sides > 0 ? Gap : 0;
        return (new Vector2(MathF.Max(burgerW, rowW), burgerH + gap + rowH), burgerH, side);
    }

    private static (float Left, float Bottom, float Right, float Top) Margins(bool ticket) =>
        ticket ? (TicketInset, TicketInset, TicketInset, TicketInset + 16) : (PaperLeft, PaperBottom, PaperRight, PaperTop);

    private void Layout()
    {
        var layers = 0;
        while (layers < _layers.Length && Shows(_layers[layers])) layers++;
        var sides = 0;
        foreach (var slot in _sideSlots)
            if (Shows(slot)) sides++;
        // No order, no bubble: and no patience bar floating where the last customer stood.
        _group.Alpha = layers + sides > 0 ? 1 : 0;
        if (_barGroup is not null) _barGroup.Alpha = _group.Alpha;

        var size = SizeFor(layers, sides, _ticket);
        var (content, burger, side) = Content(layers, sides);
        var (left, bottom, _, _) = Margins(_ticket);
        // The bubble grows up and to the right from its tail's corner, which stays by the customer.
        Transform.SizeDelta = size;
        Transform.AnchoredPosition = _ticket ? new Vector2(TicketCentreX - size.X / 2, _rest.Y) : _rest + Follow();
        if (PatienceBar is not null)
            PatienceBar.Transform.AnchoredPosition = Transform.AnchoredPosition + new Vector2(left + (size.X - left) / 2, size.Y + PatienceBarRise - PaperTop);

        var contentLeft = -size.X / 2 + left + Padding;
        var contentBottom = -size.Y / 2 + bottom + Padding;
        var centreX = contentLeft + content.X / 2;
        var rowH = sides > 0 ? side.Y : 0;
        var gap = layers > 0 && sides > 0 ? Gap : 0;
        _stack.AnchoredPosition = new Vector2(centreX, contentBottom + rowH + gap - LayerSlack * StackScale);
        _stack.LocalScale = new Vector3(StackScale, StackScale, 1);

        _sides.AnchoredPosition = new Vector2(centreX, contentBottom + side.Y / 2);
        _sides.LocalScale = Vector3.One;
        var x = -(sides * side.X + (sides - 1) * Gap) / 2 + side.X / 2;
        foreach (var slot in _sideSlots)
        {
            var t = slot.GameObject.Transform;
            t.SizeDelta = side;
            if (!Shows(slot)) continue;
            t.AnchoredPosition = new Vector2(x, 0);
            x += side.X + Gap;
        }
    }

    /// <summary>How far the customer stands from their place at the counter, in the bubble's units.</summary>
    private Vector2 Follow()
    {
        if (Customer is null) return Vector2.Zero;
        var p = Customer.Transform.AnchoredPosition;
        return new Vector2(p.X * CustomerScale, p.Y * CustomerScale);
    }
}
