namespace Vexa.Engine;

/// <summary>
/// Marks a component class that templates may name in their component lists, by its class name. Only marked
/// classes can be made from content. On a plain record held by a component's member, it lets the template fill the
/// record member by member, references to objects of the same layout included.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateComponentAttribute : Attribute
{
}
