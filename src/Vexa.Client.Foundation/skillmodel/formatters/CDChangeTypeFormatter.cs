/*
 * Binds the shared enum form to CDChangeType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class CDChangeTypeFormatter : SkillEnumFormatter<CDChangeType>;
