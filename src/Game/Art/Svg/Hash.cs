namespace Game.Art.Svg;

/// <summary>
/// Fixed pseudo-random numbers for organic wobble in drawings (lumpy patties, crumbs). The art must be
/// the same on every start, so this is a pure function of its inputs, not a random source.
/// </summary>
internal static class Hash
{
    /// <summary>A number in [0, 1) that depends only on the arguments.</summary>
    public static double Unit(int i, int seed)
    {
        var x = Math.Sin(i * 12.9898 + seed * 78.233) * 43758.5453;
        return x - Math.Floor(x);
    }

    /// <summary>A number in [-1, 1).</summary>
    public static double Signed(int i, int seed) => Unit(i, seed) * 2 - 1;
}
