using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Whether a unit stands inside one skill shape; shapes are value types so a search allocates nothing for them.</summary>
public interface ISkillShapeTest
{
    bool Contains(AOIEntityObject unit);
}
