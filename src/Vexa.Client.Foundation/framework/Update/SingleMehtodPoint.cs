namespace Vexa.Client.Framework;

/// <summary>One registration with the update hub: the callback, its module type and whether it is still active.</summary>
public sealed class SingleMehtodPoint(E_ModuleType moduleType, VexaBaseDelegate? callback)
{
    public E_ModuleType e_ModuleType1 = moduleType;

    public VexaBaseDelegate? callback = callback;

    /// <summary>False once the entry was removed or its callback failed; it is then never called again.</summary>
    public bool use = true;

    public override bool Equals(object? obj) =>
        obj is SingleMehtodPoint other
        && Equals(callback, other.callback)
        && e_ModuleType1 == other.e_ModuleType1
        && use == other.use;

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = 17;
            hash = hash * 23 + (callback?.GetHashCode() ?? 0);
            hash = hash * 23 + e_ModuleType1.GetHashCode();
            hash = hash * 23 + use.GetHashCode();
            return hash;
        }
    }
}
