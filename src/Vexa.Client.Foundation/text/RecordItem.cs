namespace Vexa.Client.Text;

/// <summary>One sent message of the history: the client text as it stood in the input and its record as JSON.</summary>
public readonly record struct RecordItem(string txt, string extra);
