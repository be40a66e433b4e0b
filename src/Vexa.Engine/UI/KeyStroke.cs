namespace Vexa.Engine;

/// <summary>One thing typed: the editing key when <see cref="EditingKey"/> is set, else the character.</summary>
public readonly record struct KeyStroke(char Character, TextKey? EditingKey);
