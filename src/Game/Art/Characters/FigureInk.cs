namespace Game.Art.Characters;

/// <summary>Outline widths of the customer figure, in canvas units, the same on every part so the
/// assembled figure reads as one drawing.</summary>
internal static class FigureInk
{
    public const double Body = 5;
    public const double Face = 4.5;
}
