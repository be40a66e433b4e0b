/*
 * Binds the shared enum form to ShaderEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class ShaderEnumFormatter : SkillEnumFormatter<ShaderEnum>;
