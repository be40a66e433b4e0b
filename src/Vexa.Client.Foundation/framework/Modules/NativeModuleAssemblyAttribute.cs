namespace Vexa.Client.Framework;

/// <summary>Marks an assembly of the client whose concrete business-module classes are native modules (its project file adds it).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NativeModuleAssemblyAttribute : Attribute
{
}
