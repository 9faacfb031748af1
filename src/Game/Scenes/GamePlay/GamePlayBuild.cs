using Engine.Core;
using Game.Level;
using Game.Menus;

namespace Game.Scenes.GamePlay;

/// <summary>What the parts of the gameplay scene's builder share: the scene, its art, and the components buttons call.</summary>
internal sealed record GamePlayBuild(Scene Scene, KitchenArt Art, LevelGenerator Level, MenuManager Menus, GameObject PopUps);
