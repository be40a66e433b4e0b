namespace Vexa.Client.Framework;

/// <summary>Module types of the update hub; within a phase lower types run first.</summary>
public enum E_ModuleType
{
    Net = 0,
    CommonService = 1,
    Battle = 2,
    CommonBusiness = 3,
    PathFinding = 4,
    Render = 5,
    Resource = 6,

    /// <summary>The number of module types; not a group of its own.</summary>
    Count = 7,
}
