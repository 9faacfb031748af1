/*
 * Appends game state to a JSON dump that the caller has already opened. Write is the entry point,
 * and its helpers each add a named property to the same Utf8JsonWriter, so the writer must be
 * inside an object at the call. Class-wide values are found by reflection and need no running
 * level. The order and control sections need a LevelGenerator in the runtime, and the star section
 * needs a GlobalVariables instance; without them those properties are absent, not empty.
 */
using System.Reflection;
using System.Text.Json;
using Engine;
using Engine.Scripting;
using Game.Level;
using Game.Progress;

namespace Game.Boot;

/// <summary>
/// The game's part of the headless runner's dump: every class-wide field of the progress store and the level
/// controller, the level controller's order and tray lists, and the three worlds' star records.
/// </summary>
public static class GameStateDump
{
    /// <summary>
    /// Write looks these names up by reflection and casts the values, so each must stay a public,
    /// non-null List&lt;int&gt; field; turning one into a property compiles but fails when dumping.
    /// </summary>
    private static readonly string[] OrderLists =
        [nameof(LevelGenerator.ingredientsList), nameof(LevelGenerator.sideFoodOrders), nameof(LevelGenerator.sideFoodOrdersBackUp),
         nameof(LevelGenerator.allPosiblleSideFoodOrders), nameof(LevelGenerator.championshipallMealsOrder)];

    public static void Write(Runtime runtime, StateDump dump)
    {
        var w = dump.Writer;
        WriteStatics(w, "GlobalVariables", typeof(GlobalVariables));
        WriteStatics(w, "LevelGenerator", typeof(LevelGenerator));
        WriteStatics(w, "MenuManager", typeof(Game.Menus.MenuManager));

        if (runtime.FindObjectsOfType<LevelGenerator>() is [var level, ..])
        {
            w.WriteStartObject("order");
            foreach (var name in OrderLists)
                WriteInts(w, name, (List<int>)typeof(LevelGenerator).GetField(name)!.GetValue(level)!);
            w.WriteStartArray("tray");
            // A slot without an image or sprite writes null, so array positions still match the
            // slots; a missing holder gives an empty array.
            foreach (var slot in level.DeliveryHolder?.Children ?? [])
                w.WriteStringValue(slot.GetComponent<Engine.UI.Image>()?.Sprite?.Name);
            w.WriteEndArray();
            w.WriteEndObject();
            WriteControls(runtime, w, level);
        }

        if (GlobalVariables.Instance is { } store)
        {
            w.WriteStartObject("worldStars");
            WriteTexts(w, nameof(store.world1Stars), store.world1Stars);
            WriteTexts(w, nameof(store.world2Stars), store.world2Stars);
            WriteTexts(w, nameof(store.world3Stars), store.world3Stars);
            w.WriteEndObject();
        }
    }

    /// <summary>Which of the level's controls respond to a click now.</summary>
    private static void WriteControls(Runtime runtime, Utf8JsonWriter w, LevelGenerator level)
    {
        // A missing object, or one without a Button, reads as false rather than failing.
        static bool Usable(Engine.Core.GameObject? o) => o?.GetComponent<Engine.UI.Button>() is { Interactable: true };
        w.WriteStartObject("interactable");
        foreach (var name in new[] { LevelGenerator.ButtonPauseName, "AddTimeImage", "StopTimeImage" })
            w.WriteBoolean(name, Usable(runtime.Find(name)));
        w.WriteStartArray("ingredients");
        // Null pictures also write false, which keeps each entry at its index in mFoods.
        foreach (var picture in level.mFoods) w.WriteBooleanValue(Usable(picture?.GameObject));
        w.WriteEndArray();
        w.WriteStartArray("sideFoods");
        foreach (var picture in level.mSideFoods) w.WriteBooleanValue(Usable(picture?.GameObject));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteStatics(Utf8JsonWriter w, string name, Type type)
    {
        w.WriteStartObject(name);
        // Constants and readonly fields are filtered out because they can't be reassigned during a
        // run.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly))
        {
            // Matches the boxed value's runtime type, so a null string, a list or an enum fits no
            // case and its field is left out.
            switch (field.GetValue(null))
            {
                case int i: w.WriteNumber(field.Name, i); break;
                case bool b: w.WriteBoolean(field.Name, b); break;
                case float f: w.WriteNumber(field.Name, f); break;
                case string s: w.WriteString(field.Name, s); break;
            }
        }
        w.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter w, string name, List<int> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteTexts(Utf8JsonWriter w, string name, string[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }
}
