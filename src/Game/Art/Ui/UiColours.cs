namespace Game.Art.Ui;

/// <summary>The interface's colours: warm and shared by all worlds so menus feel like one game.</summary>
internal static class UiColours
{
    public const string Cream = "#FFF3DC";
    public const string Tomato = "#E8473A";
    public const string Mustard = "#F5B83D";
    public const string Green = "#4DB84A";
    public const string Teal = "#2A9D8F";
    public const string Sky = "#3CC4C9";
    public const string Gold = "#FFC83A";
    public const string Ice = "#BDEFFF";
}
