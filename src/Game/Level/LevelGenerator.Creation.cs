/*
 * Sets up the kitchen as its scene comes alive: finds the scene objects play works with, resets
 * the visit's earnings and flags, and dresses everything in the selected world's art. Awake drives
 * it all, first filling the image fields through CollectKitchenReferences, then passing one
 * world's sprite arrays to PutWorldArt, which writes to those fields without null checks.
 * Ingredients and side foods are tied together by index alone, so scene child k, holder k and
 * sprite k must describe the same food.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Progress;
using Game.Services;

namespace Game.Level;

// Creation: the kitchen references, the holders, the per-level resets and the selected world's art.
public sealed partial class LevelGenerator
{
    // Fires once when the scene comes alive, before any component's first frame.
    protected override void Awake()
    {
        // Has to run before the world switch below, because PutWorldArt dereferences the images
        // collected here.
        CollectKitchenReferences();
        mPropUps = new PropUps(RequiredObject(PropUps.Path));
        mHeaderHolder = new HeaderHolder(RequiredObject(HeaderHolder.Path));
        mCharacter = new Character(RequiredObject(Character.Path));
        PrepareForPlay();
        PrepareCalls(nameof(NewCharacter), nameof(FoodDeliveryStart), nameof(GenerateNewOrder));

        Runtime.Log.Info("SVET JE " + GlobalVariables.numberOfWorldSelected);
        timeVideoWatched = false;
        AdsManager.Instance?.UpdateActiveSceneGameObjs(true);
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        gameStarted = false;

        if (GlobalVariables.numberOfWorldSelected == GameplayModes.FirstWorld)
        {
            // Only the first world sets these two flags, and always to opposite values: level 1
            // with the tutorial not yet passed gives tutorial true and tipsTutorial false, while
            // level 1 replayed after passing it, or level 2, gives the reverse.
            tutorial = GlobalVariables.currentLevel == 1 && !GlobalVariables.tutorialPassed;
            tipsTutorial = !tutorial;
        }

        // There is no default case: a world value other than 0, 1 or 2 leaves the images and the
        // food sprite arrays as they were.
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case GameplayModes.FirstWorld:
                // The first world alone has separate pictures for the ingredient buttons; the
                // other two pass one array for both roles.
                PutWorldArt(WorldOneSprites, IngredientOnTableWorld1ReferenceSprites, IngredientWorld1ReferenceSprites, SideFoodSpritesWorld1);
                break;
            case GameplayModes.SecondWorld:
                PutWorldArt(WorldTwoSprites, IngredientWorld2ReferenceSprites, IngredientWorld2ReferenceSprites, SideFoodSpritesWorld2);
                break;
            case GameplayModes.ThirdWorld:
                PutWorldArt(WorldThreeSprites, IngredientWorld3ReferenceSprites, IngredientWorld3ReferenceSprites, SideFoodSpritesWorld3);
                break;
        }
    }

    private void CollectKitchenReferences()
    {
        var holder = RequiredObject("MainMenu/AnimationHolder");
        var restorant = holder.FindRequired("RestorantHolder");
        mGamePlayBg = holder.FindRequired("BG").Get<Image>();
        mGamePlayBgBlur = holder.FindRequired("BG/BGBlur").Get<Image>();
        mRestorantHolder = restorant.Get<Image>();

        mTray = restorant.FindRequired("FoodDeliveryHolder/TrayHolder/Tray").Get<Image>();
        mPlate = restorant.FindRequired("FoodDeliveryHolder/TrayHolder/Plate").Get<Image>();
        hintHolder = restorant.FindRequired("IngredientsHolder");
        sideFoodHintsHolder = restorant.FindRequired("SideFoodsHolder");
        FoodDeliveryHolder = restorant.FindRequired("FoodDeliveryHolder");

        for (var k = 0; k < IngredientCount; k++)
        {
            var frame = hintHolder.GetChild(k);
            mIngredientsHolders[k] = frame.Get<Image>();
            mFoods[k] = frame.FindRequired("FoodImage").Get<Image>();
        }
        var table = restorant.FindRequired("TableHolder");
        // The array's length decides how many children are read, so the table needs at least that
        // many.
        for (var k = 0; k < mTableHolder.Length; k++) mTableHolder[k] = table.GetChild(k).Get<Image>();
        for (var k = 0; k < SideFoodCount; k++)
        {
            var frame = sideFoodHintsHolder.GetChild(k);
            mSideFoodsHolder[k] = frame.Get<Image>();
            // The picture is taken by position, so it must stay the frame's first child; an
            // ingredient's picture is found by name instead.
            mSideFoods[k] = frame.GetChild(0).Get<Image>();
        }
    }

    /// <summary>Dresses the kitchen in a world's art and takes the world's food sprites for orders and tray.</summary>
    private void PutWorldArt(Sprite[] set, Sprite[] buttonPictures, Sprite[] ingredients, Sprite[] sideFoods)
    {
        // Positions in the set carry the meaning: 0 to 4 and 8 are read here, so a set needs at
        // least nine entries.
        mGamePlayBg!.Sprite = set[0];
        mGamePlayBgBlur!.Sprite = set[1];
        mRestorantHolder!.Sprite = set[2];
        mTray!.Sprite = set[3];
        mPlate!.Sprite = set[4];
        foreach (var frame in mIngredientsHolders) frame!.Sprite = set[8];
        foreach (var frame in mSideFoodsHolder) frame!.Sprite = set[8];
        for (var k = 0; k < IngredientCount; k++) mFoods[k]!.Sprite = buttonPictures[k];
        for (var k = 0; k < SideFoodCount; k++) mSideFoods[k]!.Sprite = sideFoods[k];
        // Copying the elements leaves the world's own array untouched by later writes to
        // SideFoodSprites; a source shorter than the count throws.
        Array.Copy(sideFoods, SideFoodSprites, SideFoodCount);
        Array.Copy(ingredients, IngredientsSprites, IngredientCount);
    }

    /// <summary>An active scene object by name or path; every object the controller names must exist.</summary>
    private GameObject RequiredObject(string nameOrPath) => Runtime.FindRequired(nameOrPath);
}
