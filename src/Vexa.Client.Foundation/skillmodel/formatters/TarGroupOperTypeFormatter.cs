/*
 * Binds the shared enum form to TarGroupOperType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TarGroupOperTypeFormatter : SkillEnumFormatter<TarGroupOperType>;
