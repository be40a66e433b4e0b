/*
 * Binds the shared enum form to CameraMoveType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class CameraMoveTypeFormatter : SkillEnumFormatter<CameraMoveType>;
