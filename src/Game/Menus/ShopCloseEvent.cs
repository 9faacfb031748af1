using Engine.Core;

namespace Game.Menus;

/// <summary>Sent on the event bus by a shop's close control, with the shop pop-up to close.</summary>
public sealed record ShopCloseEvent(GameObject ShopObj);
