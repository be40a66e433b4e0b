using SkillEditor;

namespace Vexa.Client.Tests.Config.Polymorphic.Fixtures;

/// <summary>A configuration class that the tests keep out of the registry.</summary>
public sealed class UnlistedConfig : BaseConfig
{
    public int ID;
}
