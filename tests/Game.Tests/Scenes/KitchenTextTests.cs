using Engine;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The kitchen's fixed labels come from the language table, in the language the player's system asks for.</summary>
[Collection(ClassWideState.Name)]
public class KitchenTextTests
{
    /// <summary>Every table-backed label of the kitchen with the text it shows (or, inside a closed pop-up, will show when opened).</summary>
    private static List<(TextLanguage Source, string Text)> LabelsOf(int language)
    {
        var rt = Kitchen.Open(1, 1, 12, r => r.Screen.SystemLanguage = language);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (GlobalConfig.Instance is not { mIsLoadConfigFinish: true } && DateTime.UtcNow < deadline)
        {
            rt.Tick(Kitchen.Frame);
            Thread.Sleep(1);
        }
        rt.Tick(Kitchen.Frame);
        var found = new List<TextLanguage>();
        foreach (var root in rt.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        var config = GlobalConfig.Instance!;
        return [.. found.Select(t => (t, t.GameObject.ActiveInHierarchy ? t.GameObject.Get<Engine.UI.Label>().Text : config.GetLanguageMsg(t.Id)))];
    }

    [Theory]
    [InlineData(6)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(34)]
    [InlineData(36)]
    [InlineData(40)]
    [InlineData(41)]
    public void Every_fixed_label_shows_its_text_in_the_chosen_language_not_in_English(int language)
    {
        var english = LabelsOf(10).ToDictionary(l => l.Source.GameObject.Path, l => l.Text);
        var labels = LabelsOf(language);

        Assert.True(labels.Count >= 20, $"only {labels.Count} labels take their text from the table");
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), $"'{l.Source.GameObject.Path}' (id {l.Source.Id}) is empty"));
        // The settings name each language in its own script, the same in every language; a few short words are
        // the same in English and another language ("No" in Spanish).
        var translatable = labels.Where(l => l.Source.Id is < Game.Settings.SettingsTexts.FirstLanguageName or > Game.Settings.SettingsTexts.FirstLanguageName + 6).ToList();
        var translated = translatable.Count(l => l.Text != english[l.Source.GameObject.Path]);
        Assert.True(translated >= translatable.Count - 3, $"only {translated} of {translatable.Count} labels changed from English");
    }
}
