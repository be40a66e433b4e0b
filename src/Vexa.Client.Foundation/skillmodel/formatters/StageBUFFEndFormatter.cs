/*
 * Binds StageBUFFEnd to the one-entry "IsMsgClient" map; null travels as nil.
 */
namespace SkillEditor.Formatters;

public sealed class StageBUFFEndFormatter : StageMsgClientFormatter<StageBUFFEnd>;
