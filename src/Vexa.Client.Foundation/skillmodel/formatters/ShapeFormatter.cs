/*
 * Binds the shared enum form to Shape, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class ShapeFormatter : SkillEnumFormatter<Shape>;
