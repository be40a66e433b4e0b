using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The position of a skill slot on the controls.</summary>
public readonly record struct SkillSlotPos(int posID);
