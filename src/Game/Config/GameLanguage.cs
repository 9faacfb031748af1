namespace Game.Config;

/// <summary>Sent on the event bus when the display language is set and when the tables have loaded: labels re-read their texts.</summary>
public sealed record GameLanguage;
