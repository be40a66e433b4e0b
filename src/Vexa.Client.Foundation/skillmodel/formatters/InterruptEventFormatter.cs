/*
 * Binds the shared enum form to InterruptEvent, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class InterruptEventFormatter : SkillEnumFormatter<InterruptEvent>;
