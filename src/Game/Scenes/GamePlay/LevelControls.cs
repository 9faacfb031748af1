using System.Reflection;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Controls;
using Game.Level;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Level.Timers;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// What the level's play needs from the built scene: the customer's skin (21 looks) and the order bubble's
/// screen fit, tips that can be collected, the tips tutorial's arrow, the clock power-ups, the level marked as
/// started by its start control, pause and resume, the result menus' arrival events, and the keys.
/// </summary>
internal static class LevelControls
{
    private const string Kitchen = "MainMenu/AnimationHolder";

    /// <summary>The order bubble's scale by screen shape (width / height), narrowest first.</summary>
    private static readonly (float Ratio, float Scale)[] BubbleScales = [(1.25f, 0.86f), (1.5f, 0.93f), (1.77f, 1f)];

    public static void Wire(GamePlayBuild b)
    {
        var canvas = b.PopUps.Parent!;
        var kitchen = canvas.FindRequired(Kitchen);
        DressCustomer(b, kitchen.FindRequired("CharacterHolder"));
        FitBubble(kitchen.FindRequired("OrderHolder"));
        MakeTipsCollectable(b.Level.TipsTemplate!);
        b.Level.ArrowTips = ArrowTipsTemplate(b);

        var timer = kitchen.FindRequired("HeaderHolder/LevelTimerHolder/" + LevelTimer.ObjectName).Get<LevelTimer>();
        Listen(kitchen.FindRequired("PowerUpsHolder/AddTimeImage"), timer.AddTime);
        Listen(kitchen.FindRequired("PowerUpsHolder/StopTimeImage"), timer.TimeFreeze);
        Listen(kitchen.FindRequired("HeaderHolder/" + LevelGenerator.ButtonPauseName), () =>
        {
            timer.PauseGame();
            b.Menus.ChangePopUpType(2);
        });
        Listen(b.PopUps.FindRequired("PopUpPause/AnimationHolder/Body/ButtonResume"), () =>
        {
            timer.SetGameActive();
            b.Menus.ChangePopUpType(1);
        });
        foreach (var start in new[] { "PopUpGoal/AnimationHolder/Body/ButtonPlay", "PopUpMessage/AnimationHolder/Body/ButtonPlay" })
            Listen(b.PopUps.FindRequired(start), () =>
            {
                b.Level.StartGameChange();
                b.Menus.ChangePopUpType(1);
            });

        ResultArrival(b.PopUps.FindRequired("WinMenu/AnimationHolder/WinHolder/AnimationHolder"), "WinArriving", sparkles: true);
        ResultArrival(b.PopUps.FindRequired("LoseMenu/AnimationHolder/LoseHolder/AnimationHolder"), "LoseArriving", sparkles: false);
        ResultArrival(b.PopUps.FindRequired("TimeAttackEndMenu/AnimationHolder/Body"), "TimeAttackEndArriving", sparkles: false);
        KitchenKeys.Wire(b);
        Settings.KitchenSettings.Wire(b);
    }

    /// <summary>The figure's skin setter: look k takes the sprites "char/k/part", and each figure image is found by its name.</summary>
    private static void DressCustomer(GamePlayBuild b, GameObject holder)
    {
        var changer = holder.AddComponent<CharacterChanger>();
        var looks = new CharacterChanger.CharacterStruct[Character.Types * Character.LooksPerType];
        for (var look = 0; look < looks.Length; look++)
        {
            looks[look] = new CharacterChanger.CharacterStruct();
            foreach (var (part, spriteByLook) in LookParts)
                part.SetValue(looks[look], b.Art.Get(spriteByLook[look]));
        }
        changer.ListOfCharacters = looks;
        var figure = holder.FindRequired("AnimationHolder");
        foreach (var image in FigureImages)
            image.SetValue(changer.CharacterReferences, figure.FindRequired(image.Name).Get<Image>());
    }

    // Every kitchen dresses its customer from the same fields and sprite names: they are read and written out once.
    private static readonly (FieldInfo Part, string[] SpriteByLook)[] LookParts =
        [.. Fields<CharacterChanger.CharacterStruct>().Select(part => (part, Enumerable.Range(0, Character.Types * Character.LooksPerType)
            .Select(look => SpriteNames.CharacterPart(look, part.Name)).ToArray()))];

    private static readonly FieldInfo[] FigureImages = Fields<CharacterChanger.CharacterSprites>();

    private static FieldInfo[] Fields<T>() => typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static void FitBubble(GameObject bubble)
    {
        var fit = bubble.AddComponent<CustomerOrderAdepter>();
        fit.scaleSettings = BubbleScales
            .Select(s => new CustomerOrderAdepter.ScaleSetting { aspectRatio = s.Ratio, scale = new Vector3(s.Scale, s.Scale, 1) })
            .ToArray();
    }

    /// <summary>A tip's tap collects it and, in the tips tutorial, lets the level go on.</summary>
    private static void MakeTipsCollectable(GameObject template)
    {
        var collect = template.AddComponent<TipsCollect>();
        var button = template.Get<Button>();
        button.OnClick.AddListener(collect.Collect);
        button.OnClick.AddListener(collect.ContinueTutorial);
    }

    /// <summary>The bobbing arrow that points at the tips tutorial's tip.</summary>
    private static GameObject ArrowTipsTemplate(GamePlayBuild b)
    {
        var arrow = new GameObject(LevelGenerator.ArrowTipsName);
        arrow.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(30, 34));
        var picture = Node(arrow, "Arrow", 0, 34, 30, 34);
        picture.WithImage(b.Art.Get(SpriteNames.HintArrow), raycast: false);
        picture.AddComponent<Animator>().Controller = KitchenAnimations.HintArrow();
        return arrow;
    }

    private static void Listen(GameObject control, Action onClick) => control.Get<Button>().OnClick.AddListener(onClick);

    /// <summary>
    /// A result menu's content pops in as the menu opens; its first moment switches the level's controls off,
    /// and the win menu's sparkles follow.
    /// </summary>
    private static void ResultArrival(GameObject content, string state, bool sparkles)
    {
        if (content.GetComponent<AnimEvents>() is null) content.AddComponent<AnimEvents>();
        var clip = Clips.Clip(state, 0.6f, Clips.Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0.7f, 0.6f, 1))
            .On(0f, nameof(AnimEvents.TimeUpDisableInteraction));
        if (sparkles) clip.On(0.45f, nameof(AnimEvents.WinSparkles));
        content.AddComponent<Animator>().Controller = new AnimatorController(state).State(state, clip);
    }
}
