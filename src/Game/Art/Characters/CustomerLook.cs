namespace Game.Art.Characters;

/// <summary>
/// The colours of one customer look. A type's three looks share its silhouette and change hair,
/// clothes and accessory colours (and skin, so the crowd is varied).
/// </summary>
/// <param name="Top">The main garment (jacket, cardigan, shirt, vest).</param>
/// <param name="Under">What shows beneath it (shirt, blouse, tee) or its second colour.</param>
/// <param name="Accent">The accessory's colour (tie, cap, hat band, scarf).</param>
/// <param name="AccentTrim">The accessory's second colour (stripes, dots, logo).</param>
internal sealed record CustomerLook(
    string Skin,
    string Hair,
    string Iris,
    string Top,
    string Under,
    string Accent,
    string AccentTrim,
    string Trousers,
    string Shoes);
