using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The ring on the ground under the unit that the player has targeted: its picture says how the unit stands to the
/// main player, its size follows the unit's model, and it shows while the unit is the target and not flash-hidden.
/// </summary>
[TemplateComponent]
public sealed class CheckIndicatorView : Component
{
    public const string LOG_TAG = "[CheckIndicatorView]";
    public const string TextureFolder = "UI/VexaWorld/Textures/";

    private static readonly Vector3 RingOffset = new(0f, 0.1f, 0f);

    /// <summary>The ring's picture.</summary>
    public SpriteRenderer? m_LockingBg { get; set; }

    public EntityCtrlBase? m_entityCtrl { get; private set; }

    /// <summary>The owner wants the ring shown.</summary>
    public bool m_isShow { get; private set; }

    /// <summary>The ring is hidden for a flash.</summary>
    public bool m_isFlashHide { get; private set; }

    private Action<Sprite?>? loadIcon;

    /// <summary>How a unit stands to the main player, by its entity type.</summary>
    public static E_EntityRelationType RelationOf(EntityCtrlBase controller)
    {
        var unit = controller.M_Curr;
        bool enemy = SkillUtils.GetEntityIsMainPlayerEnemy(unit);
        return controller.EntityType switch
        {
            E_EntityType.Player when unit is { IsMainPlayer: true } || ReferenceEquals(controller, GameManager.Instance.M_MainPlayerCtrlBase) => E_EntityRelationType.PlayerMain,
            E_EntityType.Player => enemy ? E_EntityRelationType.PlayerOtherHostility : E_EntityRelationType.PlayerOtherFriendly,
            E_EntityType.Npc => E_EntityRelationType.NPC,
            E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot => enemy ? E_EntityRelationType.MonsterNormal : E_EntityRelationType.MonsterOtherFriendly,
            E_EntityType.Summon => unit is { M_IsMainPlayerSummon: true } ? E_EntityRelationType.SummonMainPlayer
                : enemy ? E_EntityRelationType.SummonOtherHostility : E_EntityRelationType.SummonOtherFriendly,
            E_EntityType.RoomSpace or E_EntityType.BulletEntity or E_EntityType.Interact or E_EntityType.Partner =>
                unit is { M_IsMainPlayerSummon: true } ? E_EntityRelationType.PartnerMainPlayer
                : enemy ? E_EntityRelationType.PartnerOtherHostility : E_EntityRelationType.PartnerOtherFriendly,
            _ => E_EntityRelationType.None,
        };
    }

    public void Init(EntityCtrlBase? controller)
    {
        m_entityCtrl = controller;
        if (controller is null)
        {
            Debuger.Log(LOG_TAG + " Init m_entityCtrl=null");
            return;
        }

        Transform.LocalPosition = RingOffset;
        m_isShow = true;
        if (EntityRelationIconSet.Of(RelationOf(controller)) is not { } icons)
        {
            return;
        }

        loadIcon = OnIconLoaded;
        ResourceFormalManager.Instance.LoadSpriteAsync(TextureFolder + icons.checkCircle, sprite => loadIcon?.Invoke(sprite));
    }

    /// <summary>Each frame of the owner; the ring has nothing to do.</summary>
    public void EnterFrame(int frameIndex)
    {
    }

    public void SetFlashHide(bool hide)
    {
        m_isFlashHide = hide;
        SceneObject.SetActive(!hide && m_isShow);
    }

    public void SetCheckActive(bool show)
    {
        m_isShow = show;
        SceneObject.SetActive(show && !m_isFlashHide);
    }

    public void Release()
    {
        loadIcon = null;
        m_entityCtrl = null;
        SceneObject.Destroy(SceneObject);
    }

    private void OnIconLoaded(Sprite? sprite)
    {
        if (sprite is null || m_LockingBg is not { IsDestroyed: false } renderer || m_entityCtrl?.M_Curr is not { } unit)
        {
            return;
        }

        renderer.Sprite = sprite;
        float diameter = unit.ModelRadius * 2f;
        renderer.Size = new Vector2(diameter, diameter);
    }
}
