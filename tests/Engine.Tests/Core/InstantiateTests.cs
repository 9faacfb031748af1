/*
 * Checks what Instantiate must yield from an inactive template: a separate tree whose inner
 * references, collections, click listeners and animation belong to the copy. Build makes the
 * shared template, with a Tip whose fields point both into the tree and out of it. The tests that
 * use it clone it, change or drive the copy, and then compare the two sides. Because the template
 * is inactive, a copy starts inactive too and has to be activated before it can be clicked or
 * animated.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>A tip-like component whose fields point into its own template and out of it.</summary>
    private sealed class Tip : Component
    {
        public int TipsAmount;
        public GameObject? Visual;
        public Image? CoinImage;
        public Tip? Self;
        public GameObject? Outside;
        public List<GameObject> Stacks = [];
        public GameObject[] Slots = [];
        public int[] Amounts = [];
        public Dictionary<string, GameObject> ByName = [];
        /// <summary>
        /// Filled only through Collect, so its content shows which instance a listener reached: the
        /// copy or the template.
        /// </summary>
        public List<string> Collected { get; } = [];

        public void Collect() => Collected.Add(GameObject.Name);
    }

    /// <summary>
    /// Moves the child named Coins from X 0 to X 100 in one second, so its position reads as the
    /// time the animator has been running: 0.25 s gives 25. The track finds its target by name
    /// below the object that carries the animator, which is why the copy needs no new path.
    /// </summary>
    private static readonly AnimatorController Bounce = new AnimatorController("Idle")
        .State("Idle", new AnimationClip("Idle", 1f).Add(new FloatTrack("Coins", TrackProperty.X, [new Key(0, 0), new Key(1, 100)])));

    /// <summary>TipsTemplate (inactive) / Visual (image, button, animator) / Coins, Stack1, Stack2; and an outside object.</summary>
    private static (Rig rig, GameObject template, Tip tip) Build() => Build([]);

    private static (Rig rig, GameObject template, Tip tip) Build(List<string> clicks)
    {
        var rig = new Rig();
        var outside = rig.Root("Kitchen");
        var template = rig.Root("TipsTemplate");
        // Switched off before any component is added, so nothing on the template wakes while it is
        // being built.
        template.SetActive(false);
        template.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-39, 38), new Vector2(80, 60));
        var visual = template.CreateChild("Visual");
        var image = visual.AddComponent<Image>();
        var coins = visual.CreateChild("Coins");
        var stacks = new List<GameObject> { visual.CreateChild("Stack1"), visual.CreateChild("Stack2") };
        // One child differs in its own active flag, so a copy that merely took over the root's
        // flag would be noticed.
        stacks[1].SetActive(false);
        var tip = template.AddComponent<Tip>();
        tip.TipsAmount = 7;
        tip.Visual = visual;
        tip.CoinImage = image;
        tip.Self = tip;
        tip.Outside = outside;
        tip.Stacks = stacks;
        // Mixes an inner and an outer object in one array, so remapping has to be decided element
        // by element.
        tip.Slots = [coins, outside];
        tip.Amounts = [5, 10, 20];
        tip.ByName = new() { ["coins"] = coins };
        var button = visual.AddComponent<Button>();
        // Here the delegate's target is the tip itself, while the next two listeners reach it
        // through a captured variable. Copying has to redirect both forms.
        button.OnClick.AddListener(tip.Collect);
        button.OnClick.AddListener(() => tip.Collect());
        button.OnClick.AddListener(() => clicks.Add(tip.GameObject.Name));
        visual.AddComponent(new Animator { Controller = Bounce });
        return (rig, template, tip);
    }

    [Fact]
    public void The_copy_has_the_template_tree_with_its_names_flags_layout_and_values()
    {
        var (rig, template, _) = Build();
        var parent = rig.Root("Counter");
        var copy = rig.Runtime.Instantiate(template, parent);

        Assert.NotSame(template, copy);
        // The copy keeps the template's name without a suffix, and the path shows that it hangs
        // under the given parent.
        Assert.Equal("Counter/TipsTemplate", copy.Path);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new Vector2(-39, 38), copy.Transform.AnchoredPosition);
        Assert.Equal(["Coins", "Stack1", "Stack2"], copy.FindRequired("Visual").Children.Select(c => c.Name));
        Assert.False(copy.FindRequired("Visual/Stack2").ActiveSelf);
        Assert.Equal(7, copy.Get<Tip>().TipsAmount);
        Assert.Equal("TipsTemplate", template.Path);
    }

    [Fact]
    public void References_into_the_template_point_at_the_copy_and_references_out_of_it_stay()
    {
        var (rig, template, tip) = Build();
        var copy = rig.Runtime.Instantiate(template);
        var c = copy.Get<Tip>();

        Assert.Same(copy.FindRequired("Visual"), c.Visual);
        Assert.Same(copy.FindRequired("Visual").Get<Image>(), c.CoinImage);
        Assert.Same(c, c.Self);
        Assert.Same(tip.Outside, c.Outside);
        Assert.Equal([copy.FindRequired("Visual/Stack1"), copy.FindRequired("Visual/Stack2")], c.Stacks);
        Assert.Equal([copy.FindRequired("Visual/Coins"), tip.Outside!], c.Slots);
        Assert.Same(copy.FindRequired("Visual/Coins"), c.ByName["coins"]);
    }

    /// <summary>
    /// Changes go to the copy's collections and the template's are then read back. A copy that
    /// shared a list, array or dictionary would show up as a cleared or altered original.
    /// </summary>
    [Fact]
    public void Lists_arrays_and_dictionaries_of_the_copy_are_its_own()
    {
        var (rig, template, tip) = Build();
        var c = rig.Runtime.Instantiate(template).Get<Tip>();
        c.Stacks.Clear();
        c.Slots[1] = c.GameObject;
        c.Amounts[0] = 99;
        c.ByName.Clear();

        Assert.Equal(2, tip.Stacks.Count);
        Assert.Same(tip.Outside, tip.Slots[1]);
        Assert.Equal([5, 10, 20], tip.Amounts);
        Assert.Single(tip.ByName);
    }

    /// <summary>
    /// Two listeners call Collect and the third writes to clicks, hence two names in one list and
    /// one in the other. The captured clicks list must remain the caller's own, although the
    /// captured tip is replaced by the copy.
    /// </summary>
    [Fact]
    public void Click_listeners_of_the_copy_call_the_copy_whether_method_or_lambda()
    {
        var clicks = new List<string>();
        var (rig, template, tip) = Build(clicks);
        var copy = rig.Runtime.Instantiate(template, rig.Root("Counter"));
        // Renamed before the click, so the recorded names tell the copy from the template.
        copy.Name = "Tip 1";
        copy.SetActive(true);

        Assert.True(copy.FindRequired("Visual").Get<Button>().Click());
        Assert.Equal(["Tip 1", "Tip 1"], copy.Get<Tip>().Collected);
        Assert.Equal(["Tip 1"], clicks);
        Assert.Empty(tip.Collected);
    }

    /// <summary>
    /// The first copy runs for 0.5 + 0.25 s and reaches 75, the second only for the last 0.25 s and
    /// reaches 25. Had both driven the same Coins object, the two values could not differ.
    /// </summary>
    [Fact]
    public void Each_copy_animates_its_own_descendants()
    {
        var (rig, template, _) = Build();
        var counter = rig.Root("Counter");
        var first = rig.Runtime.Instantiate(template, counter);
        first.SetActive(true);
        rig.Run(0.5f);
        var second = rig.Runtime.Instantiate(template, counter);
        second.SetActive(true);
        rig.Run(0.25f);

        Assert.Equal(75, first.FindRequired("Visual/Coins").Transform.AnchoredPosition.X, 1);
        Assert.Equal(25, second.FindRequired("Visual/Coins").Transform.AnchoredPosition.X, 1);
        Assert.Equal(0, template.FindRequired("Visual/Coins").Transform.AnchoredPosition.X);
    }

    [Fact]
    public void An_active_copy_comes_alive_at_once_and_the_inactive_template_stays_asleep()
    {
        var journal = new Journal();
        var rig = new Rig();
        var template = rig.Root("Template");
        template.SetActive(false);
        template.AddComponent(new Probe { Journal = journal, Label = "p" });
        var copy = rig.Runtime.Instantiate(template);
        // Cloning an inactive template wakes nothing; Awake and OnEnable come inside the SetActive
        // call below, without a frame step.
        Assert.Empty(journal.Lines);
        copy.SetActive(true);
        Assert.Equal(["p:Awake", "p:OnEnable"], journal.Lines);
        Assert.Same(rig.Scene, copy.Scene);
    }
}
