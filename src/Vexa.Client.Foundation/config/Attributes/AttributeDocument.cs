namespace Vexa.Client.Config;

/// <summary>One attribute document as the index map reads it.</summary>
/// <param name="Name">The document name, for messages.</param>
/// <param name="MissingEntryWarning">The start of the warning for an attribute without entry, or null when none is logged.</param>
/// <param name="StartIndex">The document's start index.</param>
/// <param name="Attributes">The attributes in declaration order, or null when the document has no entries.</param>
internal sealed record AttributeDocument(
    string Name,
    string? MissingEntryWarning,
    int StartIndex,
    IEnumerable<(string Name, VitalSignAOIAttrs? Entry)>? Attributes);
