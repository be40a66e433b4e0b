/*
 * Binds the shared enum form to StageType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class StageTypeFormatter : SkillEnumFormatter<StageType>;
