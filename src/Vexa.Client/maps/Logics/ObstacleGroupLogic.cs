using System.Globalization;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>One obstacle group: a root object (kept across scene changes) holding its walls and their effects.</summary>
public sealed class ObstacleGroupLogic
{
    public ObstacleGroupLogic(ObstacleGroupJsonData record)
    {
        GroupID = record.GroupID;
        mRoot = new SceneObject(GroupID.ToString(CultureInfo.InvariantCulture));
        mRoot.KeepAcrossSceneLoads();
        mRoot.Transform.Position = Vector3.Zero;
        var obstacles = record.Obstacles ?? [];
        for (int i = 0; i < obstacles.Count; i++)
        {
            Obstacles.Add(new ObstacleLogic(GroupID, i, mRoot.Transform, obstacles[i]));
        }

        foreach (var effect in record.Effects ?? [])
        {
            Effects.Add(new ObstacleEffect(mRoot.Transform, effect));
        }

        SetState(record.IsOpen);
    }

    public SceneObject mRoot { get; }

    public int GroupID { get; }

    public List<ObstacleLogic> Obstacles { get; } = [];

    public List<ObstacleEffect> Effects { get; } = [];

    public void SetState(bool open)
    {
        foreach (var obstacle in Obstacles)
        {
            obstacle.SetState(open);
        }

        foreach (var effect in Effects)
        {
            effect.SetState(open);
        }
    }

    public void SetHideEffect(bool hide)
    {
        foreach (var effect in Effects)
        {
            effect.HideCount += hide ? 1 : -1;
        }
    }

    /// <summary>Destroys the group with its walls and effects; an effect still waiting for its template drops it when it comes.</summary>
    public void OnUnLoad() => SceneObject.DestroyImmediate(mRoot);
}
