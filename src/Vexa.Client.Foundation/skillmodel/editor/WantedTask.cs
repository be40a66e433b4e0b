using Vexa.Engine;

namespace SkillEditor;

/// <summary>An editor marker component; nothing reads it.</summary>
public sealed class WantedTask : Component
{
    public int Index;

    public int Type;
}
