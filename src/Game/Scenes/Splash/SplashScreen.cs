/*
 * Registers Build with the scene manager under the splash name. Build makes sure the persistent
 * objects exist, then puts the backdrop directly on the canvas and the logo, title, bar and
 * loading text inside the holder that carries the animator. The SplashScene component is added
 * last, when the tree beneath the canvas is complete.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Splash;

/// <summary>
/// Builds the start-up scene "Splash": the stacked-burger logo and the title on the first world's cream,
/// and the chunky bar "ProgressBar" that fills as the main menu loads behind it.
/// </summary>
public static class SplashScreen
{
    public const string Name = SceneNames.Splash;

    /// <summary>The bar's fill before the load is half way.</summary>
    public const float StartFill = 0.12f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        PersistentObjects.EnsureIn(scene);
        var art = scene.Runtime.Sprites;
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Stretch();
        canvas.AddComponent<Canvas>();
        var background = Fill(canvas, "Background");
        background.WithImage(art.Get(SpriteNames.White), Cream, raycast: false).PreserveAspect = false;
        background.AddComponent<WindowBleed>().Stretch = true;
        var holder = Fill(canvas, "AnimationHolder");
        holder.AddComponent<Animator>().Controller = FrontDoorAnimations.Splash();
        Node(holder, "Logo", 0, 150, 560, 560).WithImage(art.Get(SpriteNames.Logo), raycast: false);
        Text(holder, "Title", TextIds.Labels.GameTitle, 0, -190, 1200, 170, 130, Palette.Gold);

        var track = Node(holder, "ProgressBarBack", 0, -360, 900, 90);
        var back = track.WithImage(art.Get(SpriteNames.ProgressTrack), raycast: false);
        back.Type = ImageType.Sliced;
        back.PreserveAspect = false;
        var bar = Node(track, "ProgressBar", 0, 4, 860, 56).WithImage(art.Get(SpriteNames.ProgressFill), raycast: false);
        // WithImage turns PreserveAspect on whenever there is a sprite, so it is switched off here
        // to let the fill take the full 860 by 56.
        bar.PreserveAspect = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // At 0.12 the visible part is about 103 of the bar's 860 units.
        bar.FillAmount = StartFill;
        // Text gives every label an outline; it is disabled here because its colour has the same
        // red, green and blue as TextDark.
        Text(holder, "Subtitle", TextIds.Labels.Loading, 0, -450, 600, 70, 42, Palette.TextDark).GameObject.Get<Outline>().Enabled = false;

        canvas.AddComponent<SplashScene>();
    }

    private static readonly Engine.Math.Color Cream = new(1f, 0.953f, 0.863f, 1f);
}
