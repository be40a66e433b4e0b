using System.Reflection;

namespace Vexa.Client.Resources;

/// <summary>
/// A static property that a bound class declares for another class as an extension member: scripts read and write it
/// on that other class, through the accessors the declaring class carries.
/// </summary>
public sealed record ScriptLentProperty(string Name, MethodInfo Getter, MethodInfo? Setter)
{
    public Type PropertyType => Getter.ReturnType;
}
