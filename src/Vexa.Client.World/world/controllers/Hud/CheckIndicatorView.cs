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
        DrawnRingAs(sprite, diameter);
    }

    // The window draws the ring as the outline on the ring's object: it takes the picture's colour and size, so the ring
    // under a friend or an NPC is not drawn in an enemy's colour, nor wider than the unit.
    private void DrawnRingAs(Sprite sprite, float diameter)
    {
        if (SceneObject.GetComponent<LineRenderer>() is not { Points.Count: > 0 } outline)
        {
            return;
        }

        if (RingColour(sprite) is { } colour)
        {
            outline.Color = colour with { A = outline.Color.A };
        }

        Span<Vector3> points = stackalloc Vector3[outline.Points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var point = outline.Points[i];
            var flat = new Vector2(point.X, point.Z);
            var onRing = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) * (diameter * 0.5f) : Vector2.Zero;
            points[i] = new Vector3(onRing.X, point.Y, onRing.Y);
        }
        outline.SetPoints(points);
    }

    // The mean colour of the picture's drawn pixels (those at least half opaque); none for a picture without pixels.
    private static Color32? RingColour(Sprite sprite)
    {
        var pixels = sprite.Pixels ?? sprite.Texture?.Pixels;
        if (pixels is null)
        {
            return null;
        }

        var area = sprite.Pixels is null && sprite.Rect.Width > 0 ? sprite.Rect : new SpriteRect(0, 0, pixels.Width, pixels.Height);
        long red = 0, green = 0, blue = 0, count = 0;
        for (int y = area.Y; y < Math.Min(pixels.Height, area.Y + area.Height); y++)
        {
            for (int x = area.X; x < Math.Min(pixels.Width, area.X + area.Width); x++)
            {
                var pixel = pixels.GetPixel(x, y);
                if (pixel.A >= 128)
                {
                    (red, green, blue, count) = (red + pixel.R, green + pixel.G, blue + pixel.B, count + 1);
                }
            }
        }
        return count == 0 ? null : new Color32((byte)(red / count), (byte)(green / count), (byte)(blue / count), 255);
    }
}
