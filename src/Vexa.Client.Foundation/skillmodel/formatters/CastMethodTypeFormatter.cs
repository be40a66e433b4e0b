/*
 * Binds the shared enum form to CastMethodType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class CastMethodTypeFormatter : SkillEnumFormatter<CastMethodType>;
