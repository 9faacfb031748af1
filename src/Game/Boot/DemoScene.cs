/*
 * Registers a scene builder with the scene manager and, when it runs, assembles the demo's canvas,
 * labels, ring, buttons and pop-up in code. The pop-up carries its own clips and state machine, so
 * the controller only flips one flag to open or close it. The controller is added last, since Bind
 * needs the finished parts. Object names double as lookup paths and animation targets, so a rename
 * has to be made in both places.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Math;
using Engine.Scenes;
using Engine.UI;
using Game.Art;

namespace Game.Boot;

/// <summary>A small scene that exercises the platform layer end to end, until the game's own scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var sprites = scene.Runtime.Sprites;
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Stretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new Image { Sprite = sprites.Get(SpriteNames.WorldSet(1, 0)) });

        var title = canvas.CreateChild("Title");
        title.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1200, 120));
        title.AddComponent(new Label { Text = "Stack & <color=#ffcc33ff>Serve</color>", FontSize = 96, Color = Color.White });
        title.AddComponent<Outline>().Distance = 4;

        var coins = canvas.CreateChild("CoinsText");
        coins.Transform.Place(new Vector2(1f, 1f), new Vector2(-200, -80), new Vector2(300, 80));
        coins.AddComponent(new Label { Text = "0", FontSize = 64, Color = new Color(1f, 0.85f, 0.2f) });

        var ring = canvas.CreateChild("Ring");
        ring.Transform.Place(Vector2.Half, new Vector2(-400, 0), new Vector2(260, 260));
        // The Filled type is what makes the controller's changes to FillAmount visible as a
        // draining ring.
        ring.AddComponent(new Image { Sprite = sprites.Get(SpriteNames.ClockRing), Type = ImageType.Filled, FillMethod = FillMethod.Radial360 });

        var open = MakeButton(canvas, "OpenButton", "Open", sprites.Get(SpriteNames.ButtonGreen), new Vector2(300, -60));
        var popUp = BuildPopUp(canvas, sprites);
        var demo = canvas.AddComponent<DemoController>();
        demo.Bind(coins.Get<Label>(), ring.Get<Image>(), popUp.Get<Animator>(), open.Get<Button>(),
            popUp.FindRequired("Panel/CloseButton").Get<Button>(), canvas.AddComponent<AudioSource>());
    }

    private static GameObject BuildPopUp(GameObject canvas, Engine.Assets.SpriteCatalog sprites)
    {
        var popUp = canvas.CreateChild("PopUp");
        popUp.Transform.Stretch();
        // With no sprite and 45% black, this stretched image dims the scene behind the panel.
        popUp.AddComponent(new Image { Color = new Color(0, 0, 0, 0.45f) });
        popUp.AddComponent<CanvasGroup>();
        var panel = popUp.CreateChild("Panel");
        panel.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(900, 560));
        panel.AddComponent(new Image { Sprite = sprites.Get(SpriteNames.Panel), Type = ImageType.Sliced });
        var text = panel.CreateChild("Message");
        text.Transform.Place(Vector2.Half, new Vector2(0, 80), new Vector2(760, 200));
        text.AddComponent(new Label { Text = "A pop-up, opened through <color=green>IsOpen</color>.", FontSize = 48, Color = new Color(0.3f, 0.18f, 0.1f) });
        MakeButton(panel, "CloseButton", "Close", sprites.Get(SpriteNames.Button), new Vector2(0, -160));

        // The fade ends at 0.2 s while the panel grows until 0.25 s; OutBack carries it slightly
        // past full size before it settles at 1.
        var open = new AnimationClip("Open", 0.25f)
            .Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 0), new Key(0.2f, 1)]))
            .Add(new FloatTrack("Panel", TrackProperty.Scale, [new Key(0, 0.6f), new Key(0.25f, 1)], Ease.OutBack));
        // The event sits at 0.2 s, the clip's full length, so the pop-up is deactivated only once
        // it has faded out. An earlier event would cut the fade short.
        var close = new AnimationClip("Close", 0.2f)
            .Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 1), new Key(0.2f, 0)]))
            .Add(new FloatTrack("Panel", TrackProperty.Scale, [new Key(0, 1), new Key(0.2f, 0.8f)]))
            .On(0.2f, nameof(DemoPopUp.PopUpClosed));
        var hidden = new AnimationClip("Hidden", 0).Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 0)]));
        // Opening names no source state, so it works from Hidden the first time and from Close on
        // later rounds. For example, IsOpen going true, false, true leads through Open, Close and
        // Open again.
        popUp.AddComponent(new Animator
        {
            Controller = new AnimatorController("Hidden")
                .State("Hidden", hidden).State("Open", open).State("Close", close)
                .Transition(null, "Open", "IsOpen", true)
                .Transition("Open", "Close", "IsOpen", false),
        });
        // PopUpClosed deactivates the object it sits on, so this component belongs on the pop-up's
        // root rather than on the panel.
        popUp.AddComponent<DemoPopUp>();
        // The pop-up starts inactive so that it does not cover the open button; the controller
        // activates it on the first press.
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Gives both demo buttons the same size and look, centred on the parent and shifted by the
    /// given position. The caption is a stretched child, so it follows the button's area.
    /// </summary>
    private static GameObject MakeButton(GameObject parent, string name, string caption, Engine.Assets.Sprite sprite, Vector2 position)
    {
        var o = parent.CreateChild(name);
        o.Transform.Place(Vector2.Half, position, new Vector2(360, 130));
        o.AddComponent(new Image { Sprite = sprite, Type = ImageType.Sliced });
        o.AddComponent<Button>();
        var label = o.CreateChild("Text");
        label.Transform.Stretch();
        label.AddComponent(new Label { Text = caption, FontSize = 52, Color = Color.White });
        return o;
    }
}
