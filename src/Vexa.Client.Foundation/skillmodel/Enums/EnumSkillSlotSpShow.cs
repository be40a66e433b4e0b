namespace SkillEditor;

/// <summary>The EnumSkillSlotSpShow values of the skill documents, in the order of their drop-down list.</summary>
public enum EnumSkillSlotSpShow
{
    /// <summary>blue ring around the slot</summary>
    BlueRing = 1,
}
