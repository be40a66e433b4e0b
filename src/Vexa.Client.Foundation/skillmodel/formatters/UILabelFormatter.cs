/*
 * Binds the shared enum form to UILabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class UILabelFormatter : SkillEnumFormatter<UILabel>;
