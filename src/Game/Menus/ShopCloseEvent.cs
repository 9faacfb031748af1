using Engine.Core;

namespace Game.Menus;

/// <summary>Sent by the shop's close control: the menu manager closes <see cref="ShopObj"/> and refreshes the coins.</summary>
public sealed record ShopCloseEvent(GameObject ShopObj);
