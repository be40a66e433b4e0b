using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// Lines from a view's model to other entities: one line per target, tagged by the caller's tag and both ids;
/// line shows are kept idle per template and reused, and lines that follow their entities are updated every 0.05 s.
/// </summary>
internal sealed class ViewLineRenders
{
    private const float LineFollowSeconds = 0.05f;

    private readonly Func<HangPoint, Vector3> _hangPointPosition;
    private readonly Func<ulong> _entityId;

    /// <param name="hangPointPosition">the world position of a hang point of the view's model</param>
    /// <param name="entityId">the id of the view's entity, which every line tag carries</param>
    public ViewLineRenders(Func<HangPoint, Vector3> hangPointPosition, Func<ulong> entityId)
    {
        _hangPointPosition = hangPointPosition;
        _entityId = entityId;
    }

    /// <summary>The playing line shows by line tag.</summary>
    public Dictionary<string, LineRenderParamsShow> Shows { get; } = new(StringComparer.Ordinal);

    /// <summary>The idle line shows by line template path.</summary>
    public Dictionary<string, Queue<LineRenderParamsShow>> IdleShows { get; } = new(StringComparer.Ordinal);

    /// <summary>The one parameter record every line is drawn with.</summary>
    public LineRenderParams Params { get; } = new();


    /// <summary>Draws one line from the configured hang point to each known target; a line that changes with time follows them.</summary>
    public void StartPlayLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag)
    {
        foreach (var (lineTag, points) in GetLineRenderHangPointsPos(config, targets, tag))
        {
            PlayLineRender(config, points, startTime, lineTag, _ =>
            {
                if (config.IsChangeWithTime)
                {
                    StartUpdateLineRenders(config, targets, -1, tag);
                }
            });
        }
    }

    /// <summary>Stops every line whose tag contains <paramref name="tag"/>.</summary>
    public void StopTagMatchLineRenders(LineRendererConfig config, string tag)
    {
        foreach (var lineTag in GetTagMatchLineRenderDic(tag).Keys)
        {
            StopLineRender(config, lineTag);
        }
    }

    /// <summary>Shows one line: an existing show of the tag plays again, else an idle or newly loaded show of the template.</summary>
    public void PlayLineRender(LineRendererConfig config, List<Vector3> points, int startTime, string lineTag, Action<bool>? callback)
    {
        if (GetLineRender(lineTag) is { } existing)
        {
            PlayTagKeyLineRender(lineTag, existing, config, points, startTime);
            callback?.Invoke(true);
            return;
        }

        var copy = new List<Vector3>(points);
        CreateLineRender(config.LineAsset ?? string.Empty, show =>
        {
            if (show is null)
            {
                callback?.Invoke(false);
                return;
            }

            PlayTagKeyLineRender(lineTag, show, config, copy, startTime);
            callback?.Invoke(true);
        });
    }

    /// <summary>Moves an existing line to new points (start time −1 keeps its running time); false without one.</summary>
    public bool UpdateLineRender(LineRendererConfig config, List<Vector3> points, int startTime, string lineTag)
    {
        if (GetLineRender(lineTag) is not { } show)
        {
            return false;
        }

        show.UpdateLineRender(Params.Update(config, points, startTime));
        return true;
    }

    public void StopLineRender(LineRendererConfig config, string lineTag) => FinishLineRender(config, lineTag)?.Stop();

    /// <summary>Forgets the line and puts its show back in the template's idle queue.</summary>
    public LineRenderParamsShow? FinishLineRender(LineRendererConfig config, string lineTag)
    {
        if (!Shows.Remove(lineTag, out var show))
        {
            return null;
        }

        if (!IdleShows.TryGetValue(config.LineAsset ?? string.Empty, out var idle))
        {
            IdleShows[config.LineAsset ?? string.Empty] = idle = new Queue<LineRenderParamsShow>();
        }

        idle.Enqueue(show);
        return show;
    }

    /// <summary>Follows the tag's lines every 0.05 s while any is left.</summary>
    public void StartUpdateLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag)
    {
        string group = "LineRender_" + tag;
        DelayInvoker.CancelInvoke(group);
        if (!CheckHasTagLineRender(tag))
        {
            return;
        }

        DelayInvoker.DelayInvoke(group, LineFollowSeconds, _ =>
        {
            UpdateLineRenders(config, targets, startTime, tag);
            StartUpdateLineRenders(config, targets, startTime, tag);
        });
    }

    /// <summary>Moves the tag's lines to their targets' hang points, draws missing ones and stops those whose target is gone.</summary>
    public void UpdateLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag)
    {
        var left = GetTagMatchLineRenderDic(tag);
        if (left.Count == 0)
        {
            return;
        }

        foreach (var (lineTag, points) in GetLineRenderHangPointsPos(config, targets, tag))
        {
            if (!UpdateLineRender(config, points, startTime, lineTag))
            {
                PlayLineRender(config, points, startTime, lineTag, null);
            }

            left.Remove(lineTag);
        }

        foreach (var lineTag in left.Keys)
        {
            StopLineRender(config, lineTag);
        }
    }

    public bool CheckHasTagLineRender(string tag)
    {
        foreach (var lineTag in Shows.Keys)
        {
            if (lineTag.Contains(tag, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public LineRenderParamsShow? GetLineRender(string lineTag) => Shows.GetValueOrDefault(lineTag);

    public List<(string Tag, LineRenderParamsShow Show)> GetTagMatchLineRender(string tag) =>
        [.. GetTagMatchLineRenderDic(tag).Select(pair => (pair.Key, pair.Value))];

    /// <summary>A copy of the lines whose tag contains <paramref name="tag"/>.</summary>
    public Dictionary<string, LineRenderParamsShow> GetTagMatchLineRenderDic(string tag)
    {
        var matches = new Dictionary<string, LineRenderParamsShow>(StringComparer.Ordinal);
        foreach (var (lineTag, show) in Shows)
        {
            if (lineTag.Contains(tag, StringComparison.Ordinal))
            {
                matches[lineTag] = show;
            }
        }

        return matches;
    }

    /// <summary>
    /// Stops every line and destroys the line component of every show, playing or idle, and forgets them;
    /// the objects stay in the scene, inactive.
    /// </summary>
    public void ReleaseLineRender()
    {
        foreach (var show in Shows.Values)
        {
            show.Stop();
            show.SceneObject.DestroyComponent(show);
        }

        Shows.Clear();
        foreach (var idle in IdleShows.Values)
        {
            foreach (var show in idle)
            {
                show.SceneObject.DestroyComponent(show);
            }
        }

        IdleShows.Clear();
    }

    private void PlayTagKeyLineRender(string lineTag, LineRenderParamsShow show, LineRendererConfig config, List<Vector3> points, int startTime)
    {
        Shows[lineTag] = show;
        show.PlayLineRender(Params.Update(config, points, startTime), () => FinishLineRender(config, lineTag));
    }

    private void CreateLineRender(string template, Action<LineRenderParamsShow?> done)
    {
        if (IdleShows.TryGetValue(template, out var idle) && idle.Count > 0)
        {
            done(idle.Dequeue());
            return;
        }

        string path = template.Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".template", string.Empty, StringComparison.Ordinal);
        ResourceFormalManager.Instance.RecursionLoadSceneObject(path, E_AssetType.Effects, false, asset =>
        {
            var made = (asset as Template)?.Instantiate();
            done(made?.GetComponent<LineRenderParamsShow>());
        });
    }

    // The line of each target the world knows: [start, the target's hang point], or nothing from a start at the origin.
    private List<(string Tag, List<Vector3> Points)> GetLineRenderHangPointsPos(LineRendererConfig config, List<ulong> targets, string tag)
    {
        var lines = new List<(string Tag, List<Vector3> Points)>();
        var start = _hangPointPosition(config.FromTargetHangPoint);
        if (start.LengthSquared() < 1e-10f)
        {
            return lines;
        }

        foreach (var target in targets)
        {
            var end = GameManager.Instance.GetEntityHangPointPos(target, config.ToTargetHangPoint, false, out bool found);
            if (!found)
            {
                continue;
            }

            switch ((LinkTypeEnum)config.LinkType)
            {
                case LinkTypeEnum.Sequence or LinkTypeEnum.Distribution:
                    lines.Add((LineTag(tag, target), [start, end]));
                    break;
                case LinkTypeEnum.NoFromSequence:
                    // A line needs two points: this kind gives each target its point alone and so draws nothing.
                    break;
                default:
                    Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[ViewAOI] 缺少 lineRender 的linkType: {0} 处理方式", config.LinkType));
                    return [];
            }
        }

        return lines;
    }

    private string LineTag(string tag, ulong target) => string.Format(CultureInfo.InvariantCulture, "{0}_[{1}->{2}]", tag, _entityId(), target);
}
