using Engine.Assets;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Level.Characters;
using Game.Level.PopUps;

namespace Game.Level;

/// <summary>
/// The controller of one level of play, on the scene object "LevelGenerator". It owns the class-wide level
/// flags and counters that clocks, pop-ups, animation events and menus share; the level's parameters, order,
/// tray and championship state; and the selected world's art, which it puts on the kitchen when created.
/// The operations live in partial files by concern: creation, mode set-up, level start, leaving, and the
/// order, serving, tip, power-up and championship logic.
/// </summary>
public sealed partial class LevelGenerator : Component
{
    public const string ObjectName = "LevelGenerator";
    public const int IngredientCount = 14;
    public const int SideFoodCount = 4;
    public const int MainMealSlots = 10;

    // Level parameters.
    public int maxNumberOfCharachters;
    public int maxNumberOfIngredientsPerOrder;
    public int maxNumberOfSideFoodOrders;

    // The current order and the tray, each list with room for the largest order so that drawing one never grows it.
    public List<int> ingredientsList = new(MainMealSlots);
    public List<int> sideFoodOrders = new(SideFoodCount);
    public List<int> sideFoodOrdersBackUp = new(SideFoodCount);
    public List<int> allPosiblleSideFoodOrders = new(SideFoodCount);
    public int numberOfIngredientsForMainMeal;
    public int numberofMainMealOrders;
    public int lastNumberofMainMealOrders = -1;
    public int numberOfSideFoodOrders;
    public int lastIngredient = 99;
    public bool firstOrder = true;
    public int currentIndexOfIngredient;
    public int currentSideOrder;
    public bool mainFoodFoodChecked;
    public bool sideFoodChecked;
    public int mealPrice;

    // Chef Championship: side foods are kept as 20 + their button index.
    public List<int> championshipallMealsOrder = [];
    public int championshipMainOrderIndex;
    public int championshipSideOrderIndex;
    public bool championshipEndOrder;

    public string[] girlNames =
        ["Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie", "Kylie", "Elena", "Rachel", "Vanessa", "Jessica"];

    public string[] boyNames =
        ["Dylan", "James", "David", "Liam", "Daniel", "Carter", "Kevin", "Brandon", "Tyler", "Justin", "Steven", "Patrick", "Alan", "Bradley", "Derek"];

    // Start power-up prices, in coins.
    public int hintPowerPrice = 1000;
    public int tipsMasterPowerPrice = 1500;
    public int happyTimePowerPrice = 800;

    // Tips: the template of one tip (set in the scene) and the four places on the counter.
    public GameObject? TipsTemplate;
    public Vector3[] tipsPositions = [new(-39, 38, 0), new(42, 38, 0), new(52, -1, 0), new(-47, 6, 0)];

    // Art, set in the scene. A world set holds at least 10 sprites: [0] background, [1] blurred background,
    // [2] counter, [3] tray, [4] plate, [8] the frame of every ingredient and side-food button.
    public Sprite[] WorldOneSprites = [];
    public Sprite[] WorldTwoSprites = [];
    public Sprite[] WorldThreeSprites = [];
    public Sprite[] IngredientWorld1ReferenceSprites = [];
    public Sprite[] IngredientWorld2ReferenceSprites = [];
    public Sprite[] IngredientWorld3ReferenceSprites = [];
    public Sprite[] IngredientOnTableWorld1ReferenceSprites = [];
    public Sprite[] IngredientOnTableWorld2ReferenceSprites = [];
    public Sprite[] IngredientOnTableWorld3ReferenceSprites = [];
    public Sprite?[] IngredientsSprites = new Sprite?[IngredientCount];
    public Sprite[] SideFoodSpritesWorld1 = [];
    public Sprite[] SideFoodSpritesWorld2 = [];
    public Sprite[] SideFoodSpritesWorld3 = [];
    public Sprite?[] SideFoodSprites = new Sprite?[SideFoodCount];
    public Sprite[] UnlockedSpritesWorld1 = [];
    public Sprite[] UnlockedSpritesWorld2 = [];
    public Sprite[] UnlockedSpritesWorld3 = [];
    public Sprite? empty;
    public Sprite? CorrectSprite;
    public Sprite? IncorectSprite;

    // Kitchen references, collected when the component is created.
    public Image? mGamePlayBg;
    public Image? mGamePlayBgBlur;
    public Image? mRestorantHolder;
    public Image? mTray;
    public Image? mPlate;
    public Image?[] mTableHolder = new Image?[9];
    public Image?[] mIngredientsHolders = new Image?[IngredientCount];
    public Image?[] mFoods = new Image?[IngredientCount];
    public Image?[] mSideFoodsHolder = new Image?[SideFoodCount];
    public Image?[] mSideFoods = new Image?[SideFoodCount];
    public GameObject? hintHolder;
    public GameObject? sideFoodHintsHolder;
    public GameObject? FoodDeliveryHolder;

    // Order and tray displays, found before the first frame; their children are the image slots.
    public GameObject? DeliveryHolder;
    public GameObject? DeliverySideFoodHolder;
    public GameObject? MainMealOrder;
    public GameObject? SideFoodOrder;
    public GameObject? CorrectHolder;

    // Holders built when the component is created.
    public HeaderHolder? mHeaderHolder;
    public Character? mCharacter;
    public PropUps? mPropUps;

    // Class-wide level state: it lives for the whole run, across scene loads.
    public static bool gameActive;
    public static bool gameStarted;
    public static bool customerActive;
    public static int score;
    public static int mealEarningFinal;
    public static int tipsEarningsFinal;
    public static int numberOfTips;
    public static int currentCharacter;
    public static int lastCharacter;
    public static bool isMadCustomer;
    public static bool hintsPowerActive;
    public static bool tipsMasterPowerActive;
    public static bool happyTimePowerActive;
    public static bool timeFreezeActive;
    public static bool winGame;
    public static bool tutorial;
    public static bool tipsTutorial;

    /// <summary>The tips tutorial is on the counter and holds the level until its tip is tapped.</summary>
    public static bool tipsTutorialHolding;
    public static bool timeVideoWatched;
    public static bool videoChampAvailable;
    public static bool videoChampWatched;

    static LevelGenerator() => ResetClassState();

    /// <summary>Puts the class-wide level state back to the values it has when the program starts.</summary>
    public static void ResetClassState()
    {
        gameActive = gameStarted = customerActive = false;
        score = mealEarningFinal = tipsEarningsFinal = numberOfTips = 0;
        currentCharacter = -1;
        lastCharacter = 99;
        isMadCustomer = false;
        hintsPowerActive = tipsMasterPowerActive = happyTimePowerActive = false;
        timeFreezeActive = winGame = tutorial = false;
        tipsTutorial = true;
        tipsTutorialHolding = false;
        timeVideoWatched = videoChampAvailable = videoChampWatched = false;
    }

    // Fires every frame: the pop-up holder's frame work (developer shortcut).
    protected override void Update() => mPropUps?.FrameTick();

    // Fires when the controller is enabled.
    protected override void OnEnable() => mPropUps?.OnElementEnable();

    // Fires when the controller is disabled.
    protected override void OnDisable() => mPropUps?.OnElementDisable();

    // Fires when the controller is destroyed with its scene: the header stops answering the event bus.
    protected override void OnDestroy() => mHeaderHolder?.StopListening();
}
