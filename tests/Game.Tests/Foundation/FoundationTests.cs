/*
 * Covers three small helpers: the scene-wide singleton, click registration on UI elements, and
 * text mark-up. The singleton tests build their scene with SceneWith, which first forgets the
 * static instance and then loads a chosen number of probes, so each test knows what Probe.Instance
 * can find. Because that instance is static, the class runs in the shared collection.
 */
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

[Collection(ClassWideState.Name)]
public class FoundationTests
{
    public sealed class Probe : MonoSingleton<Probe>;

    /// <summary>
    /// Writes down the names that reach OnBtnClick, so a test can see which registration answered a
    /// click.
    /// </summary>
    private sealed class Holder(GameObject go) : UIElement(go)
    {
        public List<string> Clicks { get; } = [];

        public override void OnBtnClick(string btnName, Button button) => Clicks.Add(btnName);
    }

    private static Runtime SceneWith(int probes)
    {
        // The instance is static and would otherwise outlive the runtime of an earlier test.
        Probe.ForgetInstance();
        var runtime = new Runtime();
        runtime.Scenes.Register("Probes", scene =>
        {
            for (var i = 0; i < probes; i++) scene.CreateRoot("Probe" + i).AddComponent<Probe>();
        });
        runtime.Scenes.LoadScene("Probes");
        return runtime;
    }

    [Fact]
    public void A_missing_singleton_is_created_once_and_named_after_its_type()
    {
        var runtime = SceneWith(0);

        var first = Probe.Instance;

        Assert.NotNull(first);
        Assert.Same(first, Probe.Instance);
        Assert.Equal("(singleton) " + typeof(Probe).FullName, first.GameObject.Name);
        // The second read of Instance must not have added another object.
        Assert.Single(runtime.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void With_two_in_the_scene_one_of_them_is_returned_and_none_is_created()
    {
        var runtime = SceneWith(2);

        var found = Probe.Instance;

        // Which of the two is returned is left open; only a newly made third one would be wrong.
        Assert.Contains(found, runtime.FindObjectsOfType<Probe>());
        Assert.Equal(2, runtime.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void After_the_quit_notification_no_instance_is_handed_out()
    {
        var runtime = SceneWith(1);
        Assert.NotNull(Probe.Instance);

        runtime.Quit();

        Assert.Null(Probe.Instance);
        // Clears what the quit left behind in static state, so that later tests can get an
        // instance again.
        Probe.ForgetInstance();
    }

    [Fact]
    public void Registering_a_click_twice_leaves_only_the_last_listener()
    {
        var root = new GameObject("Holder");
        var button = root.CreateChild("Body").CreateChild("Button").AddComponent<Button>();
        // Throws if it is still attached when the button is clicked, which shows that registering
        // also removes listeners it did not add.
        button.OnClick.AddListener(() => throw new InvalidOperationException("Listeners added elsewhere must be removed."));
        var holder = new Holder(root);

        holder.RegisterBtnClick("Body/Button", "first");
        holder.RegisterBtnClick("Body/Button", "second");
        button.OnClick.Invoke();

        // A single entry shows that the second registration replaced the first instead of joining
        // it.
        Assert.Equal(["second"], holder.Clicks);
        // A missing path, or an object without the wanted component, gives null and does not
        // throw.
        Assert.Null(holder.RegisterBtnClick("Body/Missing", "x"));
        Assert.Null(holder.GetText("Body/Button"));
    }

    [Theory]
    [InlineData(Colors.red, "<color=red>x</color>")]
    [InlineData(Colors.lightblue, "<color=lightblue>x</color>")]
    public void Log_text_is_wrapped_in_colour_mark_up(Colors colour, string expected) =>
        Assert.Equal(expected, "x".Colored(colour));

    [Fact]
    public void Size_bold_and_italics_mark_up()
    {
        Assert.Equal("<size=12>x</size>", "x".Sized(12));
        Assert.Equal("<b>x</b>", "x".Bold());
        Assert.Equal("<i>x</i>", "x".Italics());
        Assert.Equal("<color=#ff0000ff>x</color>", "x".Colored("#ff0000ff"));
        Assert.Equal(20, (int)Colors.yellow);
    }
}
