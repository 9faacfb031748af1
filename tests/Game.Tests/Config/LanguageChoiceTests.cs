using System.Globalization;
using Game.Config;

namespace Game.Tests.Config;

public class LanguageChoiceTests
{
    /// <summary>Environment written as "NAME=value;NAME=value".</summary>
    [Theory]
    [InlineData("22", "LANG=en_US.UTF-8", "", 22)]
    [InlineData("99", "", "", 99)] // a code number is taken as it is; one without texts reads English
    [InlineData("zh_TW", "", "", 41)]
    [InlineData("klingon", "LANG=ja_JP.UTF-8", "", 10)] // an override not understood means English
    [InlineData(null, "LANG=ja_JP.UTF-8", "", 22)]
    [InlineData(null, "LC_ALL=th_TH.UTF-8;LANG=ja_JP.UTF-8", "", 36)]
    [InlineData(null, "LC_MESSAGES=ko_KR.UTF-8;LANG=es_ES.UTF-8", "", 23)]
    [InlineData(null, "LANG=es_MX.UTF-8", "", 34)]
    [InlineData(null, "LANG=zh_CN.UTF-8", "", 40)]
    [InlineData(null, "LANG=zh_HK.UTF-8", "", 41)]
    [InlineData(null, "LANG=zh", "", 6)]
    [InlineData(null, "LANG=pt_BR.UTF-8", "ja-JP", 10)] // Portuguese is a language without texts: English
    [InlineData(null, "LANG=C.UTF-8", "ko-KR", 23)] // C names no language: the UI culture decides
    [InlineData(null, "", "zh-Hant-TW", 41)]
    [InlineData(null, "", "zh-Hans-HK", 40)] // the script wins over the region
    [InlineData(null, "", "", 10)]
    [InlineData("  ", "", "th-TH", 36)]
    public void The_display_language_comes_from_the_override_then_the_locale_then_the_ui_culture(string? overrideCode, string environment, string uiCulture, int expected)
    {
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        var code = LanguageChoice.FromEnvironment(overrideCode, name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(uiCulture));

        Assert.Equal(expected, code);
    }
}
