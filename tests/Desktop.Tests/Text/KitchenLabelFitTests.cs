using Desktop.Text;
using Engine;
using Engine.Time;
using Engine.UI;
using Game.Boot;
using Game.Config;
using Game.Progress;

namespace Desktop.Tests.Text;

/// <summary>
/// Every table-backed label of the kitchen and its pop-ups, in each of the seven languages, laid out in its own
/// box: it fits without shrinking far below the size it was given, so it stays close to its neighbours.
/// </summary>
[Collection(ClassWideGame.Name)]
public class KitchenLabelFitTests
{
    /// <summary>Best fit may take a label down to this share of its size; below it, the label looks out of place.</summary>
    private const float Smallest = 0.75f;

    public static TheoryData<int> Languages() => [6, 10, 22, 23, 34, 36, 41];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_fits_its_box_near_its_own_size(int language)
    {
        FreshGame.ResetClassWideState();
        var rt = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), LocalTime = new ManualLocalDateTime(new DateTime(2025, 3, 14, 9, 30, 0)) });
        GameBoot.Install(rt);
        rt.Screen.SystemLanguage = language;
        GlobalVariables.GameplayMode = 1;
        GlobalVariables.numberOfWorldSelected = 1;
        GlobalVariables.currentLevel = 33;
        rt.Scenes.LoadScene("GamePlay");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        do
        {
            rt.Tick(1 / 60f);
            Thread.Sleep(1);
        }
        while (GlobalConfig.Instance is not { mIsLoadConfigFinish: true } && DateTime.UtcNow < deadline);
        var config = GlobalConfig.Instance!;

        var found = new List<TextLanguage>();
        foreach (var root in rt.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        var shrunk = new List<string>();
        var measured = 0;
        foreach (var source in found)
        {
            var label = source.GameObject.Get<Label>();
            var text = config.GetLanguageMsg(source.Id);
            if (text.Length == 0 || !label.BestFit) continue;
            var (rect, toCanvas) = source.GameObject.Transform.World();
            var scale = MathF.Sqrt(MathF.Abs(toCanvas.A * toCanvas.D - toCanvas.B * toCanvas.C));
            var styled = StyledText.Parse(text.Replace("\\n", "\n", StringComparison.Ordinal));
            var shaped = Fonts.Shaper.Shape(styled);
            measured++;
            var layout = TextLayout.Layout(shaped, rect.Width * scale, rect.Height * scale, label.FontSize * scale, label.Alignment, label.Wrap, true);
            if (layout.PixelSize < label.FontSize * scale * Smallest)
                shrunk.Add($"{source.GameObject.Path} \"{text}\" at {layout.PixelSize / (label.FontSize * scale):P0}");
        }
        Assert.True(measured > 30, $"only {measured} labels were measured");
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }
}
