using Engine;
using Engine.Core;

namespace Game.Foundation;

/// <summary>Lookups of scene objects the game cannot do without: a missing one is a scene fault that names itself.</summary>
public static class SceneLookup
{
    /// <summary>The active object with that name or path ending; throws when the loaded scenes have none.</summary>
    public static GameObject FindRequired(this Runtime runtime, string nameOrPath) =>
        runtime.Find(nameOrPath) ?? throw new MissingObjectException($"The loaded scenes have no active \"{nameOrPath}\".");
}
