using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a player character, tagged "Player"; the main player's view is tagged "MainPlayer" and becomes the
/// target of the game camera and of camera shakes and the sound service's main-player object.
/// </summary>
public class ViewVitalHeroNormal : ViewVitalNPCNormal, ITriggerListener
{
    /// <summary>The footstep surface switch now applied to the view's object.</summary>
    public AudioSwitch? m_Switches;

    /// <summary>The surface triggers the main player stands in, with their switches; kept for the view's lifetime.</summary>
    public readonly Dictionary<SceneObject, AudioSwitch> switches = [];

    /// <summary>The view's local position as entity coordinates, as last shown from the entity.</summary>
    public Vector3 m_TempPos;

    /// <summary>The shown entity as a hero, or null.</summary>
    public new HeroEntityBase? M_EntityBase => m_entity as HeroEntityBase;

    private bool IsMainPlayerView => M_EntityBase is { IsMainPlayer: true } && !HeroEntityBase.g_testModel;

    // The main player whose position this view shows; none for other heroes and for the GM panel's still copies.
    private HeroEntityBase? ShownMainPlayer => IsMainPlayerView && m_IsSyncPos ? M_EntityBase : null;

    /// <summary>A copy of the main player's view, made for the GM panel: the hero's position is never its business.</summary>
    protected override bool IsStillCopy => M_EntityBase is { IsMainPlayer: true } && ShownMainPlayer is null;

    public override E_OutlineEntityType OutlineKind => M_EntityBase is { IsMainPlayer: true } ? E_OutlineEntityType.MainPlayer : E_OutlineEntityType.Hero;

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

        InitMlayerDefaultFootSound();
        SceneObject.Tag = "MainPlayer";
        SoundManager.Instance.MainPlayer = SceneObject;
        var angles = GameManager.Instance.GetMapSubType() == GameConfig.INSTANCE_PLOT_FIRST ? new Vector3(10, 0, 0) : new Vector3(43, 0, 0);
        CameraManager.Instance.SetBattlePos(angles, m_entity?.Position() ?? Vector3.Zero);
        CameraManager.Instance.SetPlayerFlowTarget(Transform);
        CameraShakeManager.Instance.SetMainPlayerTransfom(Transform);
    }

    /// <summary>The main player's footsteps start on the current map's surface.</summary>
    public void InitMlayerDefaultFootSound()
    {
        if (M_EntityBase is { IsMainPlayer: true } && MapDefaultSwitch() is { } surface)
        {
            m_Switches = surface;
            surface.SetValue(SceneObject);
        }
    }

    /// <summary>
    /// The main player entered or left a surface trigger: entering applies its switch; leaving re-applies the surfaces
    /// still underfoot in turn (the last one stays), or the map's surface when none is left.
    /// </summary>
    public void RegFootSound(AudioSwitch surface, SceneObject trigger, bool entering)
    {
        if (M_EntityBase is not { IsMainPlayer: true })
        {
            return;
        }

        if (entering)
        {
            if (!switches.TryAdd(trigger, surface) || GameManager.Instance.CurrentMap is null)
            {
                return;
            }

            m_Switches = surface;
            surface.SetValue(SceneObject);
            return;
        }

        switches.Remove(trigger);
        if (switches.Count == 0)
        {
            m_Switches = MapDefaultSwitch();
            m_Switches?.SetValue(SceneObject);
            return;
        }

        foreach (var (place, remaining) in switches)
        {
            if (!place.IsDestroyed)
            {
                m_Switches = remaining;
                remaining.SetValue(SceneObject);
            }
        }
    }

    public void OnTriggerEnter(Collider trigger)
    {
        if (trigger.SceneObject.GetComponent<SoundSwitchMaterial>() is { Switch: { } surface })
        {
            RegFootSound(surface, trigger.SceneObject, true);
        }
    }

    public void OnTriggerExit(Collider trigger)
    {
        if (trigger.SceneObject.GetComponent<SoundSwitchMaterial>() is { Switch: { } surface })
        {
            RegFootSound(surface, trigger.SceneObject, false);
        }
    }

    private static AudioSwitch? MapDefaultSwitch() =>
        GameManager.Instance.MapRootHelper?.@switch;

    /// <summary>Each fixed step: the main player's view shows where its entity's step took it; other heroes move as every unit does.</summary>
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
    /// Shows the main player where its entity stands: the entity's step has already moved it through its body.
    /// While a skill is aimed with the stopped joystick the model turns to the entity's facing.
    /// </summary>
    public void MainPlayerControl(Vector3 skillMove)
    {
        if (!m_IsSyncPos || skillMove.LengthSquared() >= 1e-10f || M_EntityBase is not { } hero)
        {
            return;
        }

        if (hero.Is___JoySitckStop && !hero.InBlackHole && hero.Is___SkillJoyStick && !hero.ForbidDir)
        {
            OnAngelChangeMove(hero.EulerAngles.Y, true, 0f, false);
        }

        ShowEntityPosition(hero);
    }

    /// <summary>
    /// The main player's view moves nothing itself: a move of its path walks, skill moves or ground keeping goes
    /// through the hero's body in the world, and the view then stands where the body reached. A flash passes
    /// everything in its way.
    /// </summary>
    public override void Move(Vector3 motion)
    {
        if (ShownMainPlayer is { } hero)
        {
            if (IsFlashing)
            {
                var from = hero.Position();
                hero.SetCurrentPos(from.X + motion.X, from.Y + motion.Y, from.Z + motion.Z, false);
            }
            else
            {
                hero.MoveBody(motion, false);
            }

            ShowEntityPosition(hero);
            return;
        }

        base.Move(motion);
    }

    /// <summary>The main player's body takes the shape the model gave the view's character controller.</summary>
    public override void OnActionOnViewCreateFinifh()
    {
        base.OnActionOnViewCreateFinifh();
        if (ShownMainPlayer is { } hero && m_CharacterController is { } controller)
        {
            hero.Body.Capsule.CopyShapeFrom(controller.Capsule);
        }
    }

    /// <summary>
    /// The main player's timed move ends with the rest of the way to its end through the body, so that a wall that
    /// stopped the move still stops the hero; a flash lands on its end.
    /// </summary>
    protected override void ArriveAt(Vector3 end, bool notify)
    {
        if (ShownMainPlayer is { } hero)
        {
            var at = hero.Position();
            if (IsFlashing)
            {
                hero.SetCurrentPos(end.X, at.Y, end.Z, notify);
            }
            else
            {
                hero.MoveBody(new Vector3(end.X - at.X, 0f, end.Z - at.Z), notify);
            }

            ShowEntityPosition(hero);
            return;
        }

        base.ArriveAt(end, notify);
    }

    /// <summary>
    /// The main player is placed by the world, its body putting it on the ground; the view then stands there. A still
    /// copy is placed alone.
    /// </summary>
    protected override void PlaceUnit(Vector3 p)
    {
        if (ShownMainPlayer is { } hero)
        {
            hero.PlaceBody(p, onGround: !M_IsStayInAir);
            ShowEntityPosition(hero);
            return;
        }

        if (IsStillCopy)
        {
            var at = PlacedPoint(p);
            Transform.Position = at;
            m_EntityPosition = at;
            return;
        }

        base.PlaceUnit(p);
    }

    /// <summary>A still copy stops its move without putting the hero where the copy stands or breaking the hero's path.</summary>
    public override void KillLerpMover_StopInPlace(bool force)
    {
        if (IsStillCopy)
        {
            LerpMover1?.Kill();
            return;
        }

        base.KillLerpMover_StopInPlace(force);
    }

    /// <summary>The main player's lift out of the ground places its entity, which the view then shows.</summary>
    protected override void LiftOutOfGround(Vector3 local)
    {
        if (ShownMainPlayer is { } hero)
        {
            hero.SetCurrentPos(local.X, local.Y, local.Z, false);
            ShowEntityPosition(hero);
            return;
        }

        base.LiftOutOfGround(local);
    }

    // Puts the view at the entity's position; through the character controller, when there is one, so that the
    // triggers it enters and leaves hear of it.
    private void ShowEntityPosition(HeroEntityBase hero)
    {
        var position = hero.Position();
        if (m_CharacterController is { IsActiveAndEnabled: true } controller)
        {
            controller.Place(position);
        }
        else
        {
            Transform.Position = position;
        }

        m_TempPos = Transform.LocalPosition;
        m_EntityPosition = m_TempPos;
    }

    /// <summary>Plays the event on the view's object; the bank is the middleware's business.</summary>
    public override void PlayAnimSound(string soundBank, string eventName) =>
        SoundManager.Instance.PlayEventAudio(eventName, false, E_SoundNTFtype.Target, SceneObject);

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
