using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a player character, tagged "Player"; the main player's view is tagged "MainPlayer" and becomes the
/// target of the game camera and of camera shakes and the sound service's main-player object.
/// </summary>
public class ViewVitalHeroNormal : ViewVitalNPCNormal
{
    /// <summary>The view's local position as entity coordinates, as last handed to the entity.</summary>
    public Vector3 m_TempPos;

    /// <summary>The shown entity as a hero, or null.</summary>
    public new HeroEntityBase? M_EntityBase => m_entity as HeroEntityBase;

    private bool IsMainPlayerView => M_EntityBase is { IsMainPlayer: true } && !HeroEntityBase.g_testModel;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        if (M_EntityBase is null)
        {
            return;
        }

        if (!IsMainPlayerView)
        {
            SceneObject.Tag = "Player";
            return;
        }

        SceneObject.Tag = "MainPlayer";
        SoundManager.Instance.MainPlayer = SceneObject;
        var angles = GameManager.Instance.GetMapSubType() == GameConfig.INSTANCE_PLOT_FIRST ? new Vector3(10, 0, 0) : new Vector3(43, 0, 0);
        CameraManager.Instance.SetBattlePos(angles, m_entity?.Position() ?? Vector3.Zero);
        CameraManager.Instance.SetPlayerFlowTarget(Transform);
        CameraShakeManager.Instance.SetMainPlayerTransfom(Transform);
    }

    public override void Release()
    {
        if (IsMainPlayerView)
        {
            CameraManager.Instance.ReleasePlayerFlowTarget();
            CameraShakeManager.Instance.SetMainPlayerTransfom(null);
        }

        base.Release();
        m_entity = null;
        m_context = null;
    }
}
