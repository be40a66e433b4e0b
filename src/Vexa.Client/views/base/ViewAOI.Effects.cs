using SGF;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>The running effects of the view and their copied anchor nodes, by effect key.</summary>
public abstract partial class ViewAOI
{
    public readonly Dictionary<string, FxGeParam> gameEffctDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Transform> gamePointDic = new(StringComparer.Ordinal);

    /// <summary>The key of a configured game effect for a caller: "{effect id}_{caller key}".</summary>
    public static string GetGameEffectKey(int effectId, string key) => effectId + "_" + key;

    public void CloseFx(string mainKey)
    {
        if (gameEffctDic.Remove(mainKey, out var record))
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
        }
        ReturnFxRootNode(mainKey);
    }

    public void CloseAllFx()
    {
        foreach (var (key, record) in gameEffctDic)
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
            if (gamePointDic.Remove(key, out var node))
            {
                SceneObject.Destroy(node.SceneObject);
            }
        }
        gameEffctDic.Clear();
        foreach (var node in gamePointDic.Values)
        {
            SceneObject.Destroy(node.SceneObject);
        }
        gamePointDic.Clear();
    }

    public void BaseStopGameEffects(List<int> effectIds, string key)
    {
        foreach (var id in effectIds)
        {
            CloseFx(GetGameEffectKey(id, key));
        }
    }

    /// <summary>Shows or hides the particles of the running effects that follow their builder's visibility.</summary>
    public void ControllFxShowHiden(bool show)
    {
        foreach (var record in gameEffctDic.Values)
        {
            if (record.ge is { IsDestroyed: false, IsFollowBuilderHide: true } effect)
            {
                effect.ShowHideParticleRender(show);
            }
        }
    }

    /// <summary>
    /// The world position of a hang point of this view's model: the view's own position without a hang-point table,
    /// and (0, 0, 0) with a warning for a name the table does not have.
    /// </summary>
    public Vector3 GetHangPointPos(HangPoint hangPoint)
    {
        if (M_ModelOffLineData is not { } table)
        {
            return Transform.Position;
        }
        if (table.GetTransformByKey(hangPoint.ToString()) is { } point)
        {
            return point.Position;
        }
        Debuger.LogWarning("挂点: [" + hangPoint + "] 找不到!!!");
        return Vector3.Zero;
    }

    public void ReturnFxRootNode(string key)
    {
        if (gamePointDic.Remove(key, out var node))
        {
            SceneObject.Destroy(node.SceneObject);
        }
    }
}
