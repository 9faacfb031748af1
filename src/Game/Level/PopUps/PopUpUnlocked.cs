using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Config;
using Game.Foundation;
using Game.Progress;

namespace Game.Level.PopUps;

/// <summary>The unlock pop-up, child "PopUpUnlocked" of "Canvas/PopUps": the new item's picture, title and message.</summary>
public sealed class PopUpUnlocked : UIElement
{
    public readonly Label? titleUnlock;
    public readonly Label? messageUnlock;
    public readonly Image? imageUnlock;

    public PopUpUnlocked(GameObject go) : base(go)
    {
        titleUnlock = GetText("AnimationHolder/Body/HeaderHolder/TextHeader");
        messageUnlock = GetText("AnimationHolder/Body/ContentHolder/TextBG/TextMessage");
        imageUnlock = GeImage("AnimationHolder/Body/ContentHolder/ItemBG/Item");
    }

    /// <summary>In level mode, when the level unlocks an item, shows the selected world's picture and texts of it.</summary>
    public void GameStart(Sprite[] unlockedWorld1, Sprite[] unlockedWorld2, Sprite[] unlockedWorld3)
    {
        if (GlobalVariables.GameplayMode != GameplayModes.Level) return;
        var level = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1];
        if (level.levelUnlockedItem == 0) return;
        var item = level.levelUnlockedItem - 1;
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case GameplayModes.FirstWorld:
                SetUnlockMessage(level.levelUnlockedTitleWorld1, level.levelUnlockedMessageWorld1, unlockedWorld1[item]);
                break;
            case GameplayModes.SecondWorld:
                SetUnlockMessage(level.levelUnlockedTitleWorld2, level.levelUnlockedMessageWorld2, unlockedWorld2[item]);
                break;
            case GameplayModes.ThirdWorld:
                SetUnlockMessage(level.levelUnlockedTitleWorld3, level.levelUnlockedMessageWorld3, unlockedWorld3[item]);
                break;
        }
    }

    /// <summary>
    /// Shows the unlocked item: its picture, and the language table's title and message of the two ids,
    /// which follow the tables when they are still loading and the player's language when it changes.
    /// </summary>
    public void SetUnlockMessage(int title, int message, Sprite sprite)
    {
        TextLanguage.Show(titleUnlock!, title);
        TextLanguage.Show(messageUnlock!, message);
        imageUnlock!.Sprite = sprite;
    }
}
