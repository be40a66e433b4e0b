/*
 * Binds the shared enum form to BuffUIShowDetailsEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuffUIShowDetailsEnumFormatter : SkillEnumFormatter<BuffUIShowDetailsEnum>;
