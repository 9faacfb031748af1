using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Scenes.Main;

namespace Game.Controls;

/// <summary>
/// The world chooser from the keyboard and the pad: Enter (or A) presses Play, and the pad's shoulder buttons
/// turn the carousel (the arrows and the D-pad move the focus, which reaches the carousel's arrows too).
/// </summary>
internal static class ChooserKeys
{
    public static void Wire(GameObject content, MainBuild b)
    {
        // The mode buttons stand right above Play: its cap goes beside it.
        KitchenKeys.MarkDefault(content.FindRequired("ButtonStart"), b.Sprite(KeyCapArt.Name), CapSide.Right);
        content.FindRequired("ButtonLeft").AddComponent<KeyShortcut>().Key = Key.PadLeftShoulder;
        content.FindRequired("ButtonRight").AddComponent<KeyShortcut>().Key = Key.PadRightShoulder;
    }
}
