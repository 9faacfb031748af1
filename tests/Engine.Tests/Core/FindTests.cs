/*
 * Checks the two ways to look up an object, and the search for components by type. Runtime.Find
 * searches active objects across the loaded scenes and accepts the tail of a path, while Find on
 * an object follows an exact path down from its children and also sees inactive ones. Build makes
 * a fresh tree for each case, with repeated names and an inactive branch, so a lookup that follows
 * the wrong rule returns another path or null.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class FindTests
{
    /// <summary>
    /// Canvas/PopUps/PopUpGoal/AnimationHolder/Text, Canvas/PopUps/LoadingHolder (inactive)/AnimationHolder,
    /// Canvas/MainMenu/AnimationHolder/HeaderHolder, Decoy/Holder, Real/Holder/Slot, and a persistent
    /// GlobalVariables.
    /// </summary>
    private static Rig Build()
    {
        var rig = new Rig(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            var popUps = canvas.CreateChild("PopUps");
            popUps.CreateChild("PopUpGoal").CreateChild("AnimationHolder").CreateChild("Text");
            var loading = popUps.CreateChild("LoadingHolder");
            loading.CreateChild("AnimationHolder");
            // The AnimationHolder below it stays active itself; it is hidden from Runtime.Find by
            // its inactive parent.
            loading.SetActive(false);
            canvas.CreateChild("MainMenu").CreateChild("AnimationHolder").CreateChild("HeaderHolder");
            // Has a Holder but no Slot, so a search for "Holder/Slot" must go on past this first
            // Holder to the one under Real.
            s.CreateRoot("Decoy").CreateChild("Holder");
            s.CreateRoot("Real").CreateChild("Holder").CreateChild("Slot");
        });
        // Keeps the object when another scene is loaded, which the unloading test relies on.
        rig.Runtime.DontDestroyOnLoad(rig.Root("GlobalVariables"));
        return rig;
    }

    /// <summary>
    /// A leading slash ties the path to a root, so "/PopUps" finds nothing. Empty parts are
    /// skipped, as in "Canvas//PopUps/PopUpGoal/", but a query with no name in it gives null.
    /// "AnimationHolder" occurs three times and returns the first active one in tree order.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("PopUps/PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("Canvas/PopUps/PopUpGoal/AnimationHolder/Text", "Canvas/PopUps/PopUpGoal/AnimationHolder/Text")]
    [InlineData("MainMenu/AnimationHolder/HeaderHolder", "Canvas/MainMenu/AnimationHolder/HeaderHolder")]
    [InlineData("AnimationHolder", "Canvas/PopUps/PopUpGoal/AnimationHolder")]
    [InlineData("/Canvas/PopUps", "Canvas/PopUps")]
    [InlineData("Holder/Slot", "Real/Holder/Slot")]
    [InlineData("GlobalVariables", "GlobalVariables")]
    [InlineData("/PopUps", null)]
    [InlineData("/Canvas/PopUpGoal", null)]
    [InlineData("LoadingHolder", null)]
    [InlineData("LoadingHolder/AnimationHolder", null)]
    [InlineData("PopUps/MainMenu", null)]
    [InlineData("Missing", null)]
    [InlineData("", null)]
    [InlineData("/", null)]
    [InlineData("Canvas//PopUps/PopUpGoal/", "Canvas/PopUps/PopUpGoal")]
    public void Runtime_find_takes_a_name_or_a_path_suffix_among_active_objects(string query, string? expectedPath)
    {
        var rig = Build();
        Assert.Equal(expectedPath, rig.Runtime.Find(query)?.Path);
    }

    /// <summary>
    /// The first name must be a direct child: "PopUpGoal" is null because it lies one level further
    /// down, under PopUps.
    /// </summary>
    [Theory]
    [InlineData("PopUps/LoadingHolder/AnimationHolder", "Canvas/PopUps/LoadingHolder/AnimationHolder")]
    [InlineData("PopUps/PopUpGoal/AnimationHolder/Text", "Canvas/PopUps/PopUpGoal/AnimationHolder/Text")]
    [InlineData("MainMenu", "Canvas/MainMenu")]
    [InlineData("PopUpGoal", null)]
    [InlineData("PopUps/Missing", null)]
    public void Find_under_an_object_follows_the_path_from_its_children_and_includes_inactive_ones(string path, string? expectedPath)
    {
        var rig = Build();
        var canvas = rig.Runtime.Find("Canvas")!;
        Assert.Equal(expectedPath, canvas.Find(path)?.Path);
    }

    [Fact]
    public void Find_required_names_the_missing_path()
    {
        var rig = Build();
        // FindRequired throws where Find returns null; the message must hold both the object
        // searched and the path asked for.
        var e = Assert.Throws<MissingObjectException>(() => rig.Runtime.Find("Canvas")!.FindRequired("PopUps/PopUpUnlocked"));
        Assert.Contains("Canvas", e.Message);
        Assert.Contains("PopUps/PopUpUnlocked", e.Message);
    }

    [Fact]
    public void Objects_of_an_unloaded_scene_and_destroyed_objects_are_not_found()
    {
        var rig = Build();
        // Both lookups must miss the destroyed object straight away, with no frame stepped in
        // between.
        rig.Runtime.Destroy(rig.Runtime.Find("PopUpGoal")!);
        Assert.Null(rig.Runtime.Find("PopUpGoal"));
        Assert.Null(rig.Runtime.Find("Canvas")!.Find("PopUps/PopUpGoal"));

        rig.Runtime.Scenes.Register("Empty", _ => { });
        rig.Runtime.Scenes.LoadScene("Empty");
        Assert.Null(rig.Runtime.Find("Canvas"));
        // The persistent object outlives the scene change that removed Canvas.
        Assert.NotNull(rig.Runtime.Find("GlobalVariables"));
    }

    /// <summary>
    /// An empty component, so that the search by type can match nothing but what this test adds.
    /// </summary>
    private sealed class Marker : Component;

    [Fact]
    public void Components_by_type_come_from_active_objects_of_every_loaded_scene_and_only_enabled_ones()
    {
        var rig = Build();
        rig.Runtime.Find("GlobalVariables")!.AddComponent<Marker>();
        rig.Runtime.Find("PopUpGoal")!.AddComponent<Marker>();
        // Reached through Canvas, because Runtime.Find passes over inactive objects.
        rig.Runtime.Find("Canvas")!.FindRequired("PopUps/LoadingHolder").AddComponent<Marker>();
        rig.Runtime.Find("MainMenu")!.AddComponent(new Marker { Enabled = false });

        var found = rig.Runtime.FindObjectsOfType<Marker>().Select(m => m.GameObject.Path);

        // Four markers were added: the one under LoadingHolder drops out for its inactive object,
        // the one on MainMenu for being disabled. The comparison also fixes the order, with the
        // persistent object first.
        Assert.Equal(["GlobalVariables", "Canvas/PopUps/PopUpGoal"], found);
    }
}
