using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>Why the client ends its unit's active skill.</summary>
public enum E_ClientSkillEndType
{
    None = 0,
    ClientQuit = 6,
}
