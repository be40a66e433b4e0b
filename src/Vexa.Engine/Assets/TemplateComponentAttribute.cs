namespace Vexa.Engine;

/// <summary>
/// Marks a component class that templates may name in their component lists, by its class name. Only marked
/// classes can be made from content.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateComponentAttribute : Attribute
{
}
