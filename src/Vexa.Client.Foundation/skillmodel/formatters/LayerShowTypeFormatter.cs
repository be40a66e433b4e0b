/*
 * Binds the shared enum form to LayerShowType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class LayerShowTypeFormatter : SkillEnumFormatter<LayerShowType>;
