using Engine.Core;
using Engine.UI;

namespace Game.Config;

/// <summary>Developer pop-up whose drop-down switches the display language (options: English, Chinese, Japanese, Korean, Chinese traditional, Spanish, Thai).</summary>
public sealed class TestPop : Component
{
    /// <summary>The language drop-down; set in the scene.</summary>
    public Dropdown? Dropdown { get; set; }

    public void ShowPanel() => GameObject.SetActive(true);

    public void HidePanel() => GameObject.SetActive(false);

    /// <summary>The drop-down index that shows <paramref name="language"/>.</summary>
    public static int GetLanguageByIndex(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => 1,
        SystemLanguage.Japanese => 2,
        SystemLanguage.Korean => 3,
        SystemLanguage.ChineseTraditional => 4,
        SystemLanguage.Spanish => 5,
        SystemLanguage.Thai => 6,
        _ => 0,
    };

    /// <summary>The language that drop-down index <paramref name="index"/> sets.</summary>
    public static SystemLanguage GetLanguageByIndex(int index) => index switch
    {
        1 => SystemLanguage.Chinese,
        2 => SystemLanguage.Japanese,
        3 => SystemLanguage.Korean,
        4 => SystemLanguage.ChineseTraditional,
        5 => SystemLanguage.Spanish,
        6 => SystemLanguage.Thai,
        _ => SystemLanguage.English,
    };

    /// <summary>Fires when enabled: shows the current language without reacting to it, then listens for the player's choice.</summary>
    protected override void OnEnable()
    {
        if (Dropdown is null || GlobalConfig.Instance is not { } config)
        {
            return;
        }

        Dropdown.SetValueWithoutNotify(GetLanguageByIndex(config.SystemLanguage));
        Dropdown.AddListener(OnDropChangedEvent);
    }

    /// <summary>Fires when disabled: stops listening.</summary>
    protected override void OnDisable() => Dropdown?.RemoveListener(OnDropChangedEvent);

    public void OnDropChangedEvent(int index)
    {
        Runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "index:{0}", index));
        GlobalConfig.Instance?.SetLanguage(GetLanguageByIndex(index));
    }
}
