/*
 * Runs the config singleton, its label components and the language pop-up inside a LanguageRig,
 * which copies the tables to a temporary folder, loads a scene and ticks until the asynchronous
 * load ends. Tests shape a case through the rig's callbacks: one changes the table files before
 * the runtime starts, the other fills the scene. What they check is mostly the returned text, the
 * label and the number of language events. The singleton is shared by the whole process, so each
 * rig is disposed to forget it, and the class belongs to the ClassWideState collection.
 */
using Engine.Logging;
using Engine.UI;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Config;

/// <summary>The config singleton's load and text lookups, the localised label components and the developer language pop-up.</summary>
[Collection(ClassWideState.Name)]
public class LanguageServiceTests
{
    [Fact]
    public void Texts_are_empty_until_the_tables_load_then_labels_fill_in_on_the_completion_event()
    {
        Label? label = null;
        // The scene is built inside the rig's constructor, so the label already exists before any
        // frame has run and before any table is loaded.
        using var rig = new LanguageRig(build: scene => label = LanguageRig.LabelWithText(scene, "Title", 12000));

        Assert.Equal("", rig.Config.GetLanguageMsg(12000));
        Assert.Equal("", label!.Text);
        Assert.Equal(1, rig.LanguageEvents); // the device language was set

        Assert.True(rig.TickUntilLoaded());

        // The second event comes from the finished load, and it is what makes the waiting label
        // fetch its text.
        Assert.Equal(2, rig.LanguageEvents);
        Assert.Equal("Play", label.Text);
        Assert.Equal("Play", rig.Config.GetLanguageMsg(12000));
        Assert.True(rig.Runtime.Log.Contains("TextLanguageAwake"));
    }

    [Theory]
    [InlineData(10, "English")]
    [InlineData(6, "Schinese")]
    [InlineData(40, "Schinese")]
    [InlineData(41, "ChineseTraditional")]
    [InlineData(22, "Japanese")]
    [InlineData(23, "Korean")]
    [InlineData(34, "Spanish")]
    [InlineData(36, "Thai")]
    [InlineData(28, "English")] // Portuguese has no column of its own
    [InlineData(42, "English")]
    public void Each_language_code_reads_its_column(int code, string column)
    {
        // In this table record 1 holds the column's own name in each column, so the returned text
        // tells which column was read.
        using var rig = new LanguageRig(deviceLanguage: code, changeFiles: dir => LanguageRig.WriteLanguageTable(dir));
        rig.TickUntilLoaded();

        Assert.Equal(column, rig.Config.GetLanguageMsg(1));
        Assert.Equal(column, LanguageColumns.ColumnFor((SystemLanguage)code));
    }

    [Fact]
    public void A_stored_backslash_n_becomes_a_line_break_and_a_real_line_feed_passes_unchanged()
    {
        // The verbatim strings hold a backslash followed by n, while the plain one holds a real
        // line feed. In the last record only the second backslash joins the n, so one backslash
        // stays in front of the line break.
        using var rig = new LanguageRig(changeFiles: dir => LanguageRig.WriteLanguageTable(dir, (2, @"one\ntwo"), (3, "one\ntwo"), (4, @"a\\nb")));
        rig.TickUntilLoaded();

        Assert.Equal("one\ntwo", rig.Config.GetLanguageMsg(2));
        Assert.Equal("one\ntwo", rig.Config.GetLanguageMsg(3));
        Assert.Equal("a\\\nb", rig.Config.GetLanguageMsg(4));
    }

    /// <summary>
    /// Each action runs after the good tables were copied, so exactly one file is bad. The
    /// duplicate case works because WriteLanguageTable already writes a record with id 1.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles() => new()
    {
        { "a missing file", dir => File.Delete(Path.Combine(dir, cfg.Tables.CodeInfoFile + ".bytes")) },
        { "a cut-short file", dir => File.WriteAllBytes(Path.Combine(dir, cfg.Tables.SoundsFile + ".bytes"), [5, 1]) },
        { "a duplicate text id", dir => LanguageRig.WriteLanguageTable(dir, (1, "again")) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_table_leaves_every_text_empty_and_the_game_running(string what, Action<string> damage)
    {
        Label? label = null;
        using var rig = new LanguageRig(changeFiles: damage, build: scene => label = LanguageRig.LabelWithText(scene, "Title", 1));

        // The wait ends early once the load error is logged; otherwise it gives up after ten
        // seconds.
        Assert.False(rig.TickUntilLoaded(), what);
        // Further frames show that the failed load neither throws later nor fills in any text.
        for (var i = 0; i < 10; i++)
        {
            rig.Runtime.Tick(1 / 60f);
        }

        Assert.Equal("", rig.Config.GetLanguageMsg(1));
        Assert.Equal("", label!.Text);
        // Only the event for the device language was raised; a failed load sends no completion
        // event.
        Assert.Equal(1, rig.LanguageEvents);
        Assert.Contains(rig.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Configuration tables failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_text_id_is_logged_and_raised_and_the_label_keeps_its_text()
    {
        Label? label = null;
        using var rig = new LanguageRig(build: scene => label = LanguageRig.LabelWithText(scene, "Broken", 99999));
        // Set after the scene is built but before the load ends, so a label update that wrote an
        // empty text would be noticed.
        label!.Text = "placeholder";
        rig.TickUntilLoaded();

        // Once the tables are loaded an unknown id throws, whereas before that every lookup
        // returns an empty text.
        Assert.Throws<KeyNotFoundException>(() => rig.Config.GetLanguageMsg(99999));
        Assert.Equal("placeholder", label.Text);
        Assert.True(rig.Runtime.Log.Contains("Text id 99999 is not in the language table."));
    }

    [Fact]
    public void A_text_component_without_a_label_logs_once_and_ignores_language_changes()
    {
        using var rig = new LanguageRig(build: scene => scene.CreateRoot("NoLabel").AddComponent(new TextLanguage { Id = 12000 }));
        rig.TickUntilLoaded();
        // The load and this change both notify listeners; a component that still listened without
        // a label would log a second error.
        rig.Config.SetLanguage(SystemLanguage.Thai);

        Assert.Single(rig.Runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Label 组件不存在");
    }

    [Fact]
    public void A_label_disabled_during_a_language_change_catches_up_when_enabled_again()
    {
        Label? label = null;
        using var rig = new LanguageRig(build: scene => label = LanguageRig.LabelWithText(scene, "Title", 12000));
        rig.TickUntilLoaded();

        label!.GameObject.SetActive(false);
        rig.Config.SetLanguage(SystemLanguage.Spanish);
        // An inactive label misses the change and keeps its English text.
        Assert.Equal("Play", label.Text);

        label.GameObject.SetActive(true);
        // Enabling refreshes the text at once, with no frame in between; the next change shows
        // that the label is listening again.
        Assert.Equal("Jugar", label.Text);

        rig.Config.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal("プレイ", label.Text);
    }

    [Fact]
    public void UpdateText_restores_the_language_the_label_was_created_in()
    {
        using var rig = new LanguageRig(deviceLanguage: 23, build: scene => LanguageRig.LabelWithText(scene, "Title", 12000));
        rig.TickUntilLoaded();
        var text = rig.Runtime.Find("Title")!.GetComponent<TextLanguage>()!;
        rig.Config.SetLanguage(SystemLanguage.Thai);

        // This resets the language of the whole config, not just this label: it was Korean (23) at
        // creation, so Thai is dropped everywhere.
        text.UpdateText();

        Assert.Equal(SystemLanguage.Korean, rig.Config.SystemLanguage);
        Assert.Equal("플레이", text.GameObject.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Both Chinese and ChineseSimplified share index 1, so the way back cannot restore which one
    /// was set. A language without an entry, such as 28, falls to English at 0.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Chinese, 1)]
    [InlineData(SystemLanguage.ChineseSimplified, 1)]
    [InlineData(SystemLanguage.Japanese, 2)]
    [InlineData(SystemLanguage.Korean, 3)]
    [InlineData(SystemLanguage.ChineseTraditional, 4)]
    [InlineData(SystemLanguage.Spanish, 5)]
    [InlineData(SystemLanguage.Thai, 6)]
    [InlineData((SystemLanguage)28, 0)]
    public void Languages_map_to_drop_down_indices(SystemLanguage language, int index)
    {
        // Despite its name this overload goes from language to index; the argument type selects
        // the direction.
        Assert.Equal(index, TestPop.GetLanguageByIndex(language));
    }

    /// <summary>
    /// Indices outside 0 to 6, on either side, give English instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, SystemLanguage.English)]
    [InlineData(1, SystemLanguage.Chinese)] // never the simplified code 40
    [InlineData(2, SystemLanguage.Japanese)]
    [InlineData(3, SystemLanguage.Korean)]
    [InlineData(4, SystemLanguage.ChineseTraditional)]
    [InlineData(5, SystemLanguage.Spanish)]
    [InlineData(6, SystemLanguage.Thai)]
    [InlineData(7, SystemLanguage.English)]
    [InlineData(-1, SystemLanguage.English)]
    public void Drop_down_indices_map_to_languages(int index, SystemLanguage language)
    {
        Assert.Equal(language, TestPop.GetLanguageByIndex(index));
    }

    [Fact]
    public void The_test_pop_up_opens_on_the_current_language_and_sets_the_chosen_one()
    {
        Dropdown? dropdown = null;
        Label? label = null;
        using var rig = new LanguageRig(deviceLanguage: 40, build: scene =>
        {
            label = LanguageRig.LabelWithText(scene, "Title", 12000);
            var pop = scene.CreateRoot("TestPop");
            // The pop-up starts hidden, so opening it is left to ShowPanel.
            pop.SetActive(false);
            dropdown = pop.AddComponent<Dropdown>();
            dropdown.Options.AddRange(["English", "简体中文", "日本語", "한국어", "繁體中文", "Español", "ไทย"]);
            pop.AddComponent(new TestPop { Dropdown = dropdown });
        });
        rig.TickUntilLoaded();
        // Taken from the scene's roots, since the object is still inactive here.
        var popUp = rig.Runtime.Scenes.ActiveScene!.Roots.Single(r => r.Name == "TestPop").GetComponent<TestPop>()!;
        // Counted after the load, so the events for the device language and the finished load do
        // not blur the comparison.
        var eventsBefore = rig.LanguageEvents;

        popUp.ShowPanel();
        // Device code 40 is simplified Chinese, which is entry 1 of the list.
        Assert.Equal(1, dropdown!.Value);
        Assert.Equal(eventsBefore, rig.LanguageEvents); // showing the current language changes nothing

        dropdown.Value = 2;
        Assert.Equal(SystemLanguage.Japanese, rig.Config.SystemLanguage);
        dropdown.Value = 1;
        // The device started on code 40, but choosing entry 1 sets Chinese, code 6; both read the
        // same column.
        Assert.Equal(SystemLanguage.Chinese, rig.Config.SystemLanguage);
        Assert.Equal("开始", label!.Text);
        Assert.True(rig.Runtime.Log.Contains("index:2"));

        popUp.HidePanel();
        // After hiding, the drop-down no longer drives the config, so picking Korean leaves
        // Chinese in place.
        dropdown.Value = 3;
        Assert.Equal(SystemLanguage.Chinese, rig.Config.SystemLanguage);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Developer_elements_show_only_when_the_config_singleton_is_in_test_mode(bool testModel, bool visible)
    {
        using var rig = new LanguageRig(build: scene =>
        {
            scene.CreateRoot("GlobalConfig").AddComponent(new GlobalConfig { TestModel = testModel });
            scene.CreateRoot("DevButton").AddComponent<TestElement>();
        });

        // The component's flag also has to reach this static value, which outlives the scene.
        Assert.Equal(testModel, GlobalConst.EditorResourceMode);
        // Looking through the roots finds the button even when it is switched off, so its own
        // active flag can be checked in both cases.
        Assert.Equal(visible, rig.Runtime.Scenes.ActiveScene!.Roots.Single(r => r.Name == "DevButton").ActiveSelf);
    }

    [Fact]
    public void BetterText_asks_its_label_to_rebuild_its_glyphs()
    {
        using var rig = new LanguageRig(build: scene =>
        {
            var go = scene.CreateRoot("Fancy");
            go.AddComponent<Label>();
            go.AddComponent<BetterText>();
        });

        // The test never assigns the label: BetterText has to find the one on its own object. One
        // rebuild is expected from the scene load alone, without a frame or loaded tables.
        var better = rig.Runtime.Find("Fancy")!.GetComponent<BetterText>()!;
        Assert.Equal(1, better.Text!.FontVersion);
    }
}
