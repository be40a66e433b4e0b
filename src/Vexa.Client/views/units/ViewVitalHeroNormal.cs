using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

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

    /// <summary>Each fixed step: the main player moves by what its entity gathered; other heroes move as every unit does.</summary>
    public override void OnEnterFixFrame(Vector3 skillMove)
    {
        if (M_EntityBase is null)
        {
            return;
        }

        if (IsMainPlayerView)
        {
            MainPlayerControl(skillMove);
        }
        else
        {
            base.OnEnterFixFrame(skillMove);
        }
    }

    /// <summary>
    /// Moves the main player's character controller by the step's motion when the target point lies on the navigation
    /// mesh, and hands the reached position to the entity, which decides whether to tell the server.
    /// </summary>
    public void MainPlayerControl(Vector3 skillMove)
    {
        if (!m_IsSyncPos || skillMove.LengthSquared() >= 1e-10f || M_EntityBase is not { } hero)
        {
            return;
        }

        if (hero.Is___JoySitckStop && !hero.InBlackHole)
        {
            if (hero.Is___SkillJoyStick)
            {
                if (!hero.ForbidDir)
                {
                    OnAngelChangeMove(hero.EulerAngles.Y, true, 0f, false);
                }
            }
            else if (!hero.ForbidMove)
            {
                HandPositionToEntity(hero);
            }

            return;
        }

        if (hero.ForbidMove)
        {
            return;
        }

        Vector3 motion;
        if (hero.InBlackHole)
        {
            var raw = hero.M_EntityServerFrameMoveDir;
            motion = hero.M_EntitySmoothMoveV3.UpdateMoveData(raw).CurMoveData;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " [黑洞] [平滑] M_EntityServerFrameMoveDir: {0} ---> {1}  ", raw, motion));
            hero.ClearServerFrameMoveDir();
        }
        else
        {
            motion = hero.M_EntityMoveDir;
            hero.M_EntityMoveDir = Vector3.Zero;
        }

        if (m_CharacterController is { } controller && GameManager.Instance.IsPointOnNavMesh(controller.Transform.Position + motion))
        {
            Move(motion);
        }

        HandPositionToEntity(hero);
        m_EntityPosition = Transform.LocalPosition;
    }

    private void HandPositionToEntity(HeroEntityBase hero)
    {
        m_TempPos = Transform.LocalPosition;
        hero.SetCollY_FilterSSPData(m_TempPos, false);
    }

    /// <summary>Plays the event on the view's object; the bank is the middleware's business.</summary>
    public override void PlayAnimSound(string soundBank, string eventName) => AudioEvents.Post(eventName, SceneObject);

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
