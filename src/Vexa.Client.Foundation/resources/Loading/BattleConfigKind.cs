namespace Vexa.Client.Resources;

/// <summary>
/// One kind of skill-folder document: the text its path names and the record its JSON decodes to. The skill model
/// owns the records, so the kinds are handed to the text cache from above at start-up.
/// </summary>
public sealed record BattleConfigKind(string PathPart, Type Document);
