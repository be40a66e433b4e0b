/*
 * Describes a line between two targets, found through input keys and hang points, with its prefab,
 * link type and timing.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class LineRendererConfig
{
    public InputKey? FromTarget = new();

    public HangPoint FromTargetHangPoint;

    public InputKey? ToTarget = new();

    public HangPoint ToTargetHangPoint;

    public LinkTypeEnum LinkType;

    /// <summary>
    /// Null until data supplies it.
    /// </summary>
    public string? LinePrefab;

    public bool IsChangeWithTime;

    public int LerpTime;

    public int EndTime;
}
