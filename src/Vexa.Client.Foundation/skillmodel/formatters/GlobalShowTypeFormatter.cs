/*
 * Binds the shared enum form to GlobalShowType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class GlobalShowTypeFormatter : SkillEnumFormatter<GlobalShowType>;
