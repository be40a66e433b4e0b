/*
 * Binds the shared enum form to BuilderOrPos, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuilderOrPosFormatter : SkillEnumFormatter<BuilderOrPos>;
