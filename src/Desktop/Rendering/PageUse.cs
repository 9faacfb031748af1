namespace Desktop.Rendering;

/// <summary>
/// Which group's atlas pages each sprite slot points into now, and when each group's pages were last drawn, to
/// tell which pages memory can let go. A sprite of the shared set may sit on a world's page or the menus', so a draw
/// counts for the group whose page it was drawn from, not for the sprite's own group. Groups are numbered by the
/// caller; slot and group numbers are fixed once made.
/// </summary>
internal sealed class PageUse
{
    /// <summary>Pages not drawn for this long are let go; a customer look is hinted about a second or two before it shows.</summary>
    public const double IdleSeconds = 5;

    private const int None = -1;
    private readonly int[] _owner;
    private readonly double[] _drawnAt;
    private readonly bool[] _leaves;
    private double _now;
    private double _lastFrame;

    /// <param name="slots">How many sprite slots there are.</param>
    /// <param name="leaves">By group: whether its pages make way when another such group uploads (worlds, the menus, pictures).</param>
    public PageUse(int slots, bool[] leaves)
    {
        _owner = new int[slots];
        Array.Fill(_owner, None);
        _drawnAt = new double[leaves.Length];
        _leaves = leaves;
    }

    /// <summary>Starts a frame <paramref name="seconds"/> after the last one.</summary>
    public void BeginFrame(float seconds)
    {
        _lastFrame = _now;
        _now += seconds;
    }

    /// <summary>The group whose page the slot points into, or -1 when it has no pixels.</summary>
    public int Owner(int slot) => _owner[slot];

    /// <summary>The slot was drawn (or is about to be) this frame: its page is in use.</summary>
    public void Drawn(int slot)
    {
        if (_owner[slot] is var group and >= 0) _drawnAt[group] = _now;
    }

    /// <summary>A group's pages were uploaded now: they count as drawn, so they are not let go before they show.</summary>
    public void Uploaded(int group) => _drawnAt[group] = _now;

    /// <summary>The slot now points into the group's page.</summary>
    public void Place(int slot, int group) => _owner[slot] = group;

    public void Empty(int slot) => _owner[slot] = None;

    /// <summary>
    /// Whether the slot makes way for <paramref name="uploading"/>: both are leaving groups, and the slot's page,
    /// another group's, was not drawn in the last frame.
    /// </summary>
    public bool MakesWay(int slot, int uploading) =>
        _leaves[uploading] && _owner[slot] is var group and >= 0 && group != uploading && _leaves[group] && _drawnAt[group] < _lastFrame;

    /// <summary>Whether the group's pages have gone unused for <see cref="IdleSeconds"/>.</summary>
    public bool Idle(int group) => _now - _drawnAt[group] > IdleSeconds;
}
