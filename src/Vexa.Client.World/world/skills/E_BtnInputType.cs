using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>Which moment of a button press a skill request comes from.</summary>
public enum E_BtnInputType
{
    PointerDown = 0,
    PointerUp = 1,
}
