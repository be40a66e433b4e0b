namespace SkillEditor;

/// <summary>One entry of an editor drop-down list: the caption shown and the number stored.</summary>
public sealed record EnumOption(string Caption, int Value);
