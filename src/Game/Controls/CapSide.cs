namespace Game.Controls;

/// <summary>Where a button's "Enter" cap goes, out of the way of the button and its neighbours.</summary>
internal enum CapSide
{
    Above,
    Right,
    Left,
}
