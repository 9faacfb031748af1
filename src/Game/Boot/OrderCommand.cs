using System.Globalization;
using Engine.Scripting;
using Game.Level;

namespace Game.Boot;

/// <summary>
/// <c>order LAYERS SIDES</c> in the script runner: draws new orders for the current customer until one has that
/// many layers and side foods, so a screenshot can show a long order. The orders are the level's own draws.
/// </summary>
internal static class OrderCommand
{
    private const int Tries = 20000;

    public static void Install(ScriptRunner runner) =>
        runner.Register("order", (r, args) =>
        {
            if (args.Length != 2 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var layers)
                || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var sides))
                throw new ScriptUsageException("usage: order LAYERS SIDES");
            var level = r.Runtime.Find(LevelGenerator.ObjectName)?.GetComponent<LevelGenerator>()
                ?? throw new ScriptUsageException($"order: the loaded scene is '{r.Runtime.Scenes.ActiveSceneName}', not a kitchen");
            if (layers > level.maxNumberOfIngredientsPerOrder || sides > level.maxNumberOfSideFoodOrders)
                throw new ScriptUsageException($"order: this level orders at most {level.maxNumberOfIngredientsPerOrder} layers and {level.maxNumberOfSideFoodOrders} side foods");
            for (var i = 0; i < Tries; i++)
            {
                level.GenerateNewOrder();
                if (level.ingredientsList.Count == layers && level.numberOfSideFoodOrders == sides) return;
            }
            throw new ScriptClickException($"order: no order of {layers} layers and {sides} side foods came in {Tries} draws");
        });
}
