/*
 * Opens the rate prompt on the main menu and answers it by star, by refusal or with the back key,
 * then checks the stored answer, the page opened and the closing. OpenPrompt begins listening for
 * opened addresses before the menu starts and returns the live list, so pages opened later by a
 * click appear in it.
 */
using Engine;
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The rate prompt: a rating, declining, and the back key.</summary>
[Collection(ClassWideState.Name)]
public class RatePromptTests
{
    private const string Prompt = FrontDoor.PopUps + "PopUpRate";
    private const string Stars = Prompt + "/AnimationHolder/Body/ContentHolder/StarsHolder/";

    /// <summary>
    /// The page opens from 4 stars upwards; 3 is the highest rating that only closes the prompt.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_star_lights_the_stars_up_to_it_opens_the_page_for_a_good_rating_and_closes_the_prompt(int rating, bool opensPage)
    {
        var (rt, opened) = OpenPrompt();

        rt.Click(Stars + $"StarBG{rating}");
        // A second star is clicked at once, the next one up or star 1 after star 5. It must change
        // nothing: after 3 and then 4, three stars stay lit and no page opens.
        rt.Click(Stars + $"StarBG{(rating % 5) + 1}");

        for (var i = 1; i <= 5; i++)
            Assert.Equal(i <= rating, rt.Required(Stars + $"StarBG{i}/Star{i}").Get<Image>().Enabled);
        Assert.Equal(opensPage ? [Rate.DefaultRateUrl] : [], opened);
        Assert.Equal(1, rt.Prefs.GetInt(PrefKeys.AlreadyRated));
        // The pop-up number returns to 1 with the click, but the prompt itself stays open for
        // about half a second, so the lit stars can be seen.
        Assert.Equal(1, MenuManager.popupType);
        rt.Run(0.45f);
        Assert.True(rt.Required(Prompt).Get<Menu>().IsOpen);
        rt.Run(0.1f);
        Assert.False(rt.Required(Prompt).Get<Menu>().IsOpen);
        rt.Run(1.5f);
        // Closing only starts the departure; the prompt is gone from the scene some time later.
        Assert.Null(rt.Find(Prompt));
        Assert.Equal(opensPage ? 1 : 0, opened.Count);
    }

    [Fact]
    public void Declining_answers_for_good_and_closes_the_prompt()
    {
        var (rt, opened) = OpenPrompt();
        rt.Click(Prompt + "/AnimationHolder/Body/ButtonNoThanks");
        // Refusing is kept both in the preferences and in the static field, the same mark that a
        // rating stores.
        Assert.Equal(1, rt.Prefs.GetInt(PrefKeys.AlreadyRated));
        Assert.Equal(1, Rate.alreadyRated);
        Assert.Equal(1, MenuManager.popupType);
        rt.Run(1.3f);
        Assert.Null(rt.Find(Prompt));
        Assert.Empty(opened);
    }

    [Fact]
    public void The_back_key_closes_the_prompt_without_answering_it()
    {
        var (rt, _) = OpenPrompt();
        rt.Back();
        Assert.Equal(1, MenuManager.popupType);
        rt.Run(1.3f);
        Assert.Null(rt.Find(Prompt));
        // The back key must leave the mark absent, where refusing writes 1.
        Assert.False(rt.Prefs.HasKey(PrefKeys.AlreadyRated));
    }

    /// <summary>
    /// The stored web address is opened unchanged, query included; a file address, a command line
    /// or an empty text falls back to the default page.
    /// </summary>
    [Theory]
    [InlineData("https://games.test/stack-and-serve?from=game", "https://games.test/stack-and-serve?from=game")]
    [InlineData("file:///etc/passwd", Rate.DefaultRateUrl)]
    [InlineData("xdg-open --help; rm -rf ~", Rate.DefaultRateUrl)]
    [InlineData("", Rate.DefaultRateUrl)]
    public void The_page_is_a_setting_that_only_a_web_address_can_change(string stored, string expected)
    {
        var (rt, opened) = OpenPrompt(r => r.Prefs.SetString(PrefKeys.RateUrl, stored));
        rt.Click(Stars + "StarBG5");
        Assert.Equal([expected], opened);
    }

    private static (Runtime, List<string>) OpenPrompt(Action<Runtime>? prefs = null)
    {
        var opened = new List<string>();
        var rt = FrontDoor.Open(r =>
        {
            r.Screen.UrlOpened += opened.Add;
            prefs?.Invoke(r);
        });
        rt.Menus_().ShowRatePopUp();
        // Gives the prompt time to arrive before a test clicks in it.
        rt.Run(0.5f);
        return (rt, opened);
    }
}
