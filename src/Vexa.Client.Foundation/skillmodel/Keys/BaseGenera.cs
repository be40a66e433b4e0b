using Vexa.Engine;

namespace SkillEditor;

/// <summary>The skill editor's scene component that numbers stages and keeps the names of output keys.</summary>
public class BaseGenera : Component
{
    /// <summary>Shared by every component: the editor sets it to hear which stage of which component to refresh.</summary>
    public static Action<int, int>? freshDelegate;

    public TimelinePlayer? director;

    public InputKeySerialize keySerialize = new();

    public int StageIndex;

    public int Index { get; }

    public int GetStageIndex() => ++StageIndex;

    public void OnInputKey(string guid, string? key) => keySerialize.OnInput(guid, key);

    public List<string> GetOutputKey() => keySerialize.GetOutputKey();

    public void OnFresh(int id) => freshDelegate?.Invoke(Index, id);
}
