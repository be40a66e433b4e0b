/*
 * Turns a stream of reported moments into timeline clips. A moment enters through the static
 * delegate in BattleDebugHelper, is routed by its type to a handler, updates the cast it names in
 * Skills, and the stage the cast then holds is drawn or resized as a clip. A cast's start moment
 * has to come first, because it fills Skills, GroupTracks and DebugClips under the cast's unique
 * id; stage moments of an unknown cast are logged and dropped. Entries stay after a cast ends, so
 * late moments still find their cast.
 */
using SGF;
using System.Globalization;
using System.Numerics;
using Vexa.Engine;

namespace BattleDebug;

/// <summary>
/// The record of one battle: every reported cast becomes a group of six tracks on the timeline document, every stage a
/// coloured clip. Constructing it makes it the current record; its creator supplies the time base, the document and
/// the player before the first moment arrives.
/// </summary>
public sealed class BattleRecord
{
    /// <summary>
    /// The order here is the order of the child tracks in each group. A stage kind missing from
    /// this list gets no track, and CreateClip then silently skips its moments.
    /// </summary>
    private static readonly (StageEnum Kind, string Name)[] TrackNames =
    [
        (StageEnum.SkillState, "技能状态"),
        (StageEnum.Animation, "动作"),
        (StageEnum.Effect, "特效"),
        (StageEnum.Audio, "音效"),
        (StageEnum.ClientEvent, "客户端执行效果"),
        (StageEnum.ServerEvent, "服务器效果"),
    ];

    private static readonly Vector4 OpaqueGreen = new(0, 1, 0, 1);

    public readonly Dictionary<string, BattleSkillDebug> Skills = [];
    public readonly Dictionary<DEBUGTYPE, BattleDebug> DebugeMap = [];
    /// <summary>
    /// Filled together with DebugClips in CreatSkillGroup; CreateClip and ModifyClip do nothing
    /// unless both hold the cast.
    /// </summary>
    public readonly Dictionary<string, Dictionary<StageEnum, TrackAsset>> GroupTracks = [];
    /// <summary>
    /// Clips by cast id, then stage id. The inner key is shared by the cast's six tracks, so a
    /// stage id used under one kind can't get a second clip under another.
    /// </summary>
    public readonly Dictionary<string, Dictionary<string, TimelineClip>> DebugClips = [];
    public TimelinePlayer? Director;
    public TimelineAsset? Timeline;

    public BattleRecord()
    {
        DebugeMap[DEBUGTYPE.DEBUG_SKILL] = OnSkillEvent;
        DebugeMap[DEBUGTYPE.DEBUG_ANIMATION] = OnAnimationEvent;
        DebugeMap[DEBUGTYPE.DEBUG_EFFECT] = OnEffectEvent;
        DebugeMap[DEBUGTYPE.DEBUG_AUDIO] = OnAudioEvent;
        DebugeMap[DEBUGTYPE.DEBUG_CLIENT_EVENT] = OnClientEvent;
        DebugeMap[DEBUGTYPE.DEBUG_SERVER_EVENT] = OnServerEvent;
        DebugeMap[DEBUGTYPE.DEBUG_SKILL_STATE_EVENT] = OnSkillStateEvent;
        BattleDebugHelper.SetDelegate(OnReciveDeBug);
        BattleDebugHelper.SetBattleRecord(this);
    }

    /// <summary>
    /// Zero point for BattleDebugHelper.GetTimeOffset: with 10:00:00 here, a moment at 10:00:02.5
    /// gives 2.5 seconds. Left unset, it is the year 1 and offsets become enormous.
    /// </summary>
    public DateTime LocalTime { get; set; }

    public void OnReciveDeBug(DebugData data)
    {
        // A type without an entry in the map is ignored without a log.
        if (DebugeMap.TryGetValue(data.DeBugType, out var handler))
        {
            handler(data);
        }
    }

    public void OnSkillEvent(DebugData data)
    {
        if (data is null || !CheckEvent(data.DeBugType, DEBUGTYPE.DEBUG_SKILL) || data is not SkillDebugData skill)
        {
            return;
        }

        if (skill.IsStart)
        {
            // A repeated start keeps the first cast with its tracks and clips, even if that cast
            // has already ended.
            if (ContainsSkill(skill.SkillUniqueID))
            {
                Debuger.Internal_LogError(skill.SkillUniqueID + " 已经存在 不能重复添加");
                return;
            }
            Skills[skill.SkillUniqueID] = new BattleSkillDebug(skill.SkillID, skill.SkillUniqueID);
            CreatSkillGroup(skill.SkillUniqueID, skill.SkillID);
            return;
        }

        if (Skills.TryGetValue(skill.SkillUniqueID, out var cast))
        {
            cast.OnEnd();
            return;
        }
        Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "技能{0} 不存在 ", skill.SkillID));
    }

    public void OnAnimationEvent(DebugData data) => OnTimedStage(data, DEBUGTYPE.DEBUG_ANIMATION, StageEnum.Animation, data is AnimationDebugData);

    public void OnEffectEvent(DebugData data) => OnTimedStage(data, DEBUGTYPE.DEBUG_EFFECT, StageEnum.Effect, data is EffectDebugData);

    public void OnAudioEvent(DebugData data) => OnTimedStage(data, DEBUGTYPE.DEBUG_AUDIO, StageEnum.Audio, data is AudioDebugData);

    public void OnClientEvent(DebugData data) => OnOneOffStage(data, DEBUGTYPE.DEBUG_CLIENT_EVENT, StageEnum.ClientEvent);

    public void OnServerEvent(DebugData data) => OnOneOffStage(data, DEBUGTYPE.DEBUG_SERVER_EVENT, StageEnum.ServerEvent);

    public void OnSkillStateEvent(DebugData data) => OnTimedStage(data, DEBUGTYPE.DEBUG_SKILL_STATE_EVENT, StageEnum.SkillState, data is SkillStateDebugData);

    public bool ContainsSkill(string skillUniqueID) => Skills.ContainsKey(skillUniqueID);

    /// <summary>
    /// Moments routed through DebugeMap already match; the check matters when a public handler is
    /// called directly.
    /// </summary>
    public static bool CheckEvent(DEBUGTYPE eventType, DEBUGTYPE targetType)
    {
        if (eventType == targetType)
        {
            return true;
        }
        Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "事件ID不匹配 EventID={0} TargetID={1}", eventType, targetType));
        return false;
    }

    public void CreatSkillGroup(string skillUniqueID, int skillID)
    {
        if (GroupTracks.ContainsKey(skillUniqueID))
        {
            return;
        }

        var group = new TrackAsset(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", skillID, skillUniqueID));
        // Without a timeline document the group is still registered below and collects clips, but
        // it is attached to no document, and setting Timeline later doesn't add it.
        Timeline?.RootTracks.Add(group);
        var tracks = new Dictionary<StageEnum, TrackAsset>();
        foreach (var (kind, name) in TrackNames)
        {
            var track = new BattleDebugTrack(name);
            group.ChildTracks.Add(track);
            tracks[kind] = track;
        }
        GroupTracks[skillUniqueID] = tracks;
        DebugClips[skillUniqueID] = [];
    }

    public void CreateClip(StageEnum type, DebugData data, StageDebug stage)
    {
        // The first clip of a stage id wins: a repeated start leaves the existing clip as it is.
        if (!DebugClips.TryGetValue(data.SkillUniqueID, out var clips) || !GroupTracks.TryGetValue(data.SkillUniqueID, out var tracks)
            || clips.ContainsKey(stage.UniqueID) || !tracks.TryGetValue(type, out var track))
        {
            return;
        }

        var clip = track.CreateClip(new BattleDebugAsset { CustomCorlor = TranslateColor(type, data) });
        // Name, length and colour are set after the clip is made, replacing the defaults of
        // BattleDebugTrack.OnCreateClip. A stage from 2.5 to 4 gets a duration of 1.5.
        clip.DisplayName = GetClipName(type, data);
        clip.Start = stage.StarTime;
        clip.Duration = stage.EndTime - stage.StarTime;
        clip.CustomColor = TranslateColor(type, data);
        if (stage.Args.Count > 0 && clip.Asset is BattleDebugAsset asset)
        {
            asset.template.Args.Clear();
            // Copies the texts, so later changes to the stage's list don't reach the clip.
            asset.template.Args.AddRange(stage.Args);
        }
        clips[stage.UniqueID] = clip;
    }

    public void ModifyClip(string skillUniqueID, StageEnum type, string stageID, double duration, List<string>? args)
    {
        if (!DebugClips.TryGetValue(skillUniqueID, out var clips) || !clips.TryGetValue(stageID, out var clip)
            || !GroupTracks.TryGetValue(skillUniqueID, out var tracks) || !tracks.ContainsKey(type))
        {
            return;
        }

        clip.Duration = duration;
        // Null or empty args keep the texts the clip already has.
        if (clip.Asset is BattleDebugAsset asset && args is { Count: > 0 })
        {
            asset.template.Args = [.. args];
        }
    }

    /// <summary>
    /// A skill state is red at its end and green otherwise; unlisted kinds, or a skill state
    /// carried by another data class, fall back to opaque green.
    /// </summary>
    public static Vector4 TranslateColor(StageEnum type, DebugData data) => type switch
    {
        StageEnum.Animation => Html("#00F5FF"),
        StageEnum.Effect => Html("#FFDAB9"),
        StageEnum.Audio => Html("#54FF9F"),
        StageEnum.ClientEvent => Html("#FF6A6A"),
        StageEnum.ServerEvent => Html("#E066FF"),
        StageEnum.SkillState when data is SkillStateDebugData marker => Html(marker.IsEnd ? "#FF0000" : "#00FF00"),
        _ => OpaqueGreen,
    };

    public static string GetClipName(StageEnum type, DebugData data) => type == StageEnum.SkillState && data is SkillStateDebugData marker
        ? (marker.IsClient ? "客户端" : "服务器") + "技能" + (marker.IsEnd ? "结束" : "开始")
        : data.DisplayName;

    /// <summary>Drops the player's object at once; later moments are dropped.</summary>
    public void OnDestroy()
    {
        // The player is optional; the delegate is cleared either way.
        if (Director is not null)
        {
            SceneObject.DestroyImmediate(Director.SceneObject);
        }
        BattleDebugHelper.SetDelegate(null);
    }

    private void OnTimedStage(DebugData data, DEBUGTYPE kind, StageEnum type, bool isOwnClass)
    {
        // ModifiedStage comes last because it changes the cast: a null, mistyped or wrong-class
        // moment must be rejected before it gets there.
        if (data is null || !CheckEvent(data.DeBugType, kind) || !isOwnClass || ModifiedStage(data, type) is not { } stage)
        {
            return;
        }
        if (data.IsStart)
        {
            CreateClip(type, data, stage);
        }
        else
        {
            // The end moment only stretches the clip made at the start; if none was made,
            // ModifyClip returns without creating one.
            ModifyClip(data.SkillUniqueID, type, stage.UniqueID, stage.EndTime - stage.StarTime, stage.Args);
        }
    }

    /// <summary>
    /// Ignores IsStart: the first moment of a stage id draws the clip, and later ones update the
    /// cast only.
    /// </summary>
    private void OnOneOffStage(DebugData data, DEBUGTYPE kind, StageEnum type)
    {
        if (data is null || !CheckEvent(data.DeBugType, kind) || ModifiedStage(data, type) is not { } stage)
        {
            return;
        }
        CreateClip(type, data, stage);
    }

    // Hands the moment to its cast; answers the stage it names, if the cast holds one.
    private StageDebug? ModifiedStage(DebugData data, StageEnum type)
    {
        if (!Skills.TryGetValue(data.SkillUniqueID, out var cast))
        {
            Debuger.Internal_LogError("不存在技能" + data.SkillUniqueID);
            return null;
        }
        // The cast takes the moment before the lookup, so the stage returned reflects it.
        cast.OnModify(type, data);
        return cast.GetStageDebug(data.UniqueID);
    }

    /// <summary>
    /// Expects "#RRGGBB" and skips the first character; "#FFDAB9" gives 255, 218 and 185, so about
    /// (1, 0.855, 0.725) with alpha 1. Other shapes can throw.
    /// </summary>
    private static Vector4 Html(string colour) => new(
        int.Parse(colour.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        int.Parse(colour.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        int.Parse(colour.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        1f);
}
