namespace Vexa.Client.Framework;

/// <summary>
/// Marks an operation of a business module that messages may call by its name. Only marked,
/// non-private operations are reachable by name; every other message name goes to the
/// module's <c>OnModuleMessage</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class ModuleMessageHandlerAttribute : Attribute
{
}
