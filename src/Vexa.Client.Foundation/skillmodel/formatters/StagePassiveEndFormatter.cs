/*
 * Binds StagePassiveEnd to the one-entry "IsMsgClient" map; null travels as nil.
 */
namespace SkillEditor.Formatters;

public sealed class StagePassiveEndFormatter : StageMsgClientFormatter<StagePassiveEnd>;
