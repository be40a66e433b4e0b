/*
 * Shows one damage or heal record at a time as sprite tags in a label, and is built to be bound
 * again and again. BindDamageEntity drives it: Reset wipes the previous number, the record's flags
 * and table row are picked, and SetDamageDataText builds the text, places the view and starts its
 * clip. The text goes through two builders, first plain digits with separators, then the sprite
 * tags made from them. The sheet load begun in OnCreate runs beside this and may finish before or
 * after a bind, so both paths end in ShowWhenSpritesAreIn. From then on OnLateUpdate keeps the
 * view on its stored world point until OnAnimFinish asks the entity to remove itself.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SGF;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using VexaProject.OffLine;

namespace Vexa.Client.UI;

/// <summary>
/// The floating number over a hurt or healed unit: digit sprites of the row's colour block with optional partner,
/// critical and absorb marks, or the row's single word sprite when there is no number. It follows its world point
/// each frame and asks its damage entity for removal when its clip ends. The label gets its text only once its sprite
/// sheet is in place, so that a number bound before the sheet has loaded never shows its sprite tags as text.
/// </summary>
[TemplateComponent]
public sealed class DamageViewNew : Component, IDamageDisplay
{
    public const string LOG_TAG = "[DamageViewNew]";
    /// <summary>
    /// AppendSeparated joins with this and AppendRichText splits on it, so the two must agree, and
    /// it must not be a digit.
    /// </summary>
    public const string separator = "=";
    private const string AbsorbKey = "SkillAbsorb";
    private const int RenderOrderBase = 10100;
    /// <summary>
    /// A colour block has the digits at offsets 0 to 9, the partner mark at 10, the critical mark
    /// at 11 and the absorb mark at 12. ColorIndex 2 therefore starts at sprite 40, and its
    /// critical mark is sprite 51.
    /// </summary>
    private const int SpritesPerColour = 20;

    public RectTransform? parent;
    public Transform? animGod;
    public Image? statusIcon;
    public Label? Text;

    /// <summary>The clips of the template by name; each ends with the finish event.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    public float Offsetx = 36f;
    /// <summary>
    /// Both bounds are kept positive; OffsetXRange negates and swaps them for left labels, giving
    /// -72 to -7.2 with these defaults.
    /// </summary>
    public float OffsetX_min = 7.2f;
    public float OffsetX_max = 72f;
    public float OffsetY_min = 50.4f;
    public float OffsetY_max = 64.8f;

    /// <summary>
    /// Holds the separated pieces, such as 3=0=5, before any sprite is chosen.
    /// </summary>
    private readonly StringBuilder sb = new();
    /// <summary>
    /// Holds the finished sprite tags. It must outlive the bind call, because a sheet that arrives
    /// later reads the text from here.
    /// </summary>
    private readonly StringBuilder sb2 = new();
    private AnimPlayer? m_animation;
    private RectTransform? rect;
    private Canvas? canvas;
    private CanvasGroup? _group;
    private DamageEntity? m_damageEntity;
    private DamageTextDataCell? damageTextDataCell;
    private bool isCrit;
    private bool isMainPlayer;
    private bool isAttackerPartner;
    /// <summary>
    /// Taken once when the number is placed, so the number stays where the blow landed even if the
    /// unit walks on.
    /// </summary>
    private Vector3 pointWorldPos;
    /// <summary>
    /// True only once a number has been fully set up; a bind that gives up early leaves it false,
    /// and OnLateUpdate then leaves the view alone.
    /// </summary>
    private bool isMove;

    /// <summary>
    /// Without a canvas group this reads as 1 and a write has no effect.
    /// </summary>
    public float Alpha
    {
        get => _group?.Alpha ?? 1f;
        set
        {
            if (_group is not null)
            {
                _group.Alpha = value;
            }
        }
    }

    public DamageTextDataCell? Row => damageTextDataCell;

    public Vector3 PointWorldPos => pointWorldPos;

    public bool IsMove => isMove;

    /// <summary>The clip started for the current number, if any.</summary>
    public string? PlayingClip { get; private set; }

    // Pooled copies are cloned from the pool's first instance, so the parts are found again by their place in the tree.
    protected override void OnCreate()
    {
        parent ??= Part<RectTransform>("parent");
        animGod ??= Transform.Find("parent/animGod");
        statusIcon ??= Part<Image>("parent/animGod/statusIcon");
        Text ??= Part<Label>("parent/animGod/Text");
        m_animation = SceneObject.GetComponent<AnimPlayer>();
        rect = SceneObject.GetComponent<RectTransform>();
        canvas = SceneObject.GetComponent<Canvas>();
        _group = SceneObject.GetComponent<CanvasGroup>();
        if (Text is not null)
        {
            LoadSpriteSheet(Text);
        }
    }

    /// <summary>
    /// The copy shares the same clip list, so a change to that list shows in both. Scene parts and
    /// the state of the current number are left out: the copy finds its own parts in OnCreate and
    /// gets its state from a bind.
    /// </summary>
    protected override void CopyTo(Component copy)
    {
        var view = (DamageViewNew)copy;
        view.Clips = Clips;
        view.Offsetx = Offsetx;
        view.OffsetX_min = OffsetX_min;
        view.OffsetX_max = OffsetX_max;
        view.OffsetY_min = OffsetY_min;
        view.OffsetY_max = OffsetY_max;
    }

    protected override void OnLateUpdate()
    {
        // The conversion is repeated each frame because the same world point lands elsewhere on
        // the canvas when the camera moves.
        if (isMove && rect is not null)
        {
            rect.AnchoredPosition = PositionConvert.ConvertWorldToCanvasPosition(pointWorldPos);
        }
    }

    public void BindDamageEntity(DamageEntity entity)
    {
        // Comes before anything else so that no flag, row or text of the previous number leaks
        // into this one. With a null entity this is the whole effect.
        Reset();
        m_damageEntity = entity;
        if (entity is null)
        {
            return;
        }

        // The ids, the partner mark and the main player check below all read these two sides, so a
        // record lacking either is removed at once, with no clip started.
        if (entity.attackedCtrlBase?.EntityData is null || entity.attackerCtrlBase?.EntityData is null)
        {
            Debuger.LogWarning("[DamageViewNew] Create : not find attackID or attackerID, direct remove!!!");
            entity.OnRemove();
            return;
        }

        SceneObject.Name = ViewName(entity.attackerCtrlBase.EntityData.M_EntityID, entity.attackedCtrlBase.EntityData.M_EntityID);
        // The mark is earned by a partner's own blow or by one whose buildCtrlBase is a partner.
        isAttackerPartner = entity.attackerCtrlBase.EntityType == E_EntityType.Partner
            || entity.buildCtrlBase?.EntityType == E_EntityType.Partner;
        isMainPlayer = entity.attackedCtrlBase.EntityData.M_EntityID == GameManager.Instance.mainPlayerId;
        isCrit = entity.DamageData?.IsCrit ?? false;
        // May give no row; SetDamageDataText then picks one from the record itself.
        damageTextDataCell = LocalDataManager.Instance.GetDamageTextDataCell(entity.damageTextId);
        SetDamageDataText(entity.DamageData);
    }

    /// <summary>
    /// Returns the view to its unbound state. The label's sprites, the clips and the offset ranges
    /// are kept, so a reused view need not load its sheet again.
    /// </summary>
    public void Reset()
    {
        if (Text is not null)
        {
            Text.Value = string.Empty;
            Text.Transform.LocalScale = Vector3.One;
        }
        if (parent is not null)
        {
            parent.Transform.LocalPosition = Vector3.Zero;
        }
        statusIcon?.SceneObject.SetActive(false);
        if (m_animation?.Current is { IsPlaying: true })
        {
            m_animation.Stop();
        }
        PlayingClip = null;
        m_damageEntity = null;
        damageTextDataCell = null;
        isCrit = isMainPlayer = isAttackerPartner = false;
        pointWorldPos = Vector3.Zero;
        isMove = false;
        // Clearing both builders also means that a sheet arriving between two binds finds no old
        // number to show.
        sb.Clear();
        sb2.Clear();
        if (IsAttached)
        {
            Transform.LocalScale = Vector3.One;
        }
        if (animGod is not null)
        {
            animGod.LocalScale = Vector3.One;
        }
    }

    /// <summary>The end event of every clip.</summary>
    public void OnAnimFinish() => m_damageEntity?.OnRemove();

    /// <summary>The number's decimal digits joined by the separator: 12345 gives 1=2=3=4=5.</summary>
    public static string AddSeparator(long number)
    {
        // Zero gives a single 0. A minus sign counts as a piece of its own, so -12 gives -=1=2.
        var builder = new StringBuilder();
        AppendSeparated(builder, number);
        return builder.ToString();
    }

    /// <summary>The <c>DamageText</c> row for a record that names none: by hurt kind, the hurt unit and the critical mark.</summary>
    public static int GetDamageTextDataCell(DamageData data, bool isMainPlayer, bool isCrit)
    {
        int type = (int)data.HurtType;
        int crit = isCrit ? 1 : 0;
        // Kind 3 with a critical hit on another unit gives 4000 + 30 + 1 = 4031. On the main
        // player kinds 0 to 8 all give 3000, critical or not, while kinds 100 to 102 ignore who
        // was hurt. Kind 0 on others has no critical row.
        return type switch
        {
            0 => isMainPlayer ? 3000 : 4010,
            >= 1 and <= 8 => isMainPlayer ? 3000 : 4000 + (10 * type) + crit,
            100 => 4100 + crit,
            101 => 4200 + crit,
            102 => 4300 + crit,
            _ => 4010,
        };
    }

    /// <summary>The clip of a move type.</summary>
    public static string ClipName(E_TextMoveType moveType) => moveType switch
    {
        E_TextMoveType.LeftParabola => "DamageLeft",
        E_TextMoveType.LeftParabolaCrit => "Crit_L",
        E_TextMoveType.LeftParabolaNew => "Attribute_L",
        E_TextMoveType.RightParabola => "DamageRight",
        E_TextMoveType.RightParabolaCrit => "Crit_R",
        E_TextMoveType.Floating => "Buff",
        E_TextMoveType.FloatingNew => "Heal0001",
        E_TextMoveType.CommonDamage => "Damage",
        E_TextMoveType.Crit => "Crit",
        E_TextMoveType.Common => "Harm",
        E_TextMoveType.Crit2 => "Critical Hits",
        _ => "Heal",
    };

    /// <summary>The random horizontal offset range of a move type: left labels, right labels, or centred.</summary>
    public (float Min, float Max) OffsetXRange(E_TextMoveType moveType) => moveType switch
    {
        E_TextMoveType.LeftParabola or E_TextMoveType.LeftParabolaCrit or E_TextMoveType.LeftParabolaNew => (-OffsetX_max, -OffsetX_min),
        E_TextMoveType.RightParabola or E_TextMoveType.RightParabolaCrit => (OffsetX_min, OffsetX_max),
        _ => (-Offsetx, Offsetx),
    };

    /// <summary>"attacker->attacked", each id cut to its last four decimal digits.</summary>
    public static string ViewName(ulong attackerId, ulong attackedId) => LastFour(attackerId) + "->" + LastFour(attackedId);

    private void SetDamageDataText(DamageData? data)
    {
        // The fallback needs the record for its hurt kind; with neither row nor record there is
        // nothing to show and the entity is removed.
        if (data is not null && damageTextDataCell is null)
        {
            damageTextDataCell = LocalDataManager.Instance.GetDamageTextDataCell(GetDamageTextDataCell(data, isMainPlayer, isCrit));
        }
        if (damageTextDataCell is not { } row)
        {
            Debuger.LogWarning("[DamageViewNew] SetDamageText : damageTextDataCell == null");
            m_damageEntity?.OnRemove();
            return;
        }

        // A missing record or a hurt below 1 leaves the builder empty, which AppendRichText takes
        // as the sign to show the row's word sprite.
        if (data is { Hurt: >= 1 })
        {
            if (data.HurtType == E_HurtType.ShieldValue)
            {
                sb.Append(LanguageManager.Instance.GetLanguageByKey(AbsorbKey)).Append(separator);
            }
            AppendSeparated(sb, data.Hurt);
        }

        Place(row);
        if (Text is not null)
        {
            Text.FontSize = row.FontSize;
            AppendRichText(sb2, sb.ToString(), row, data is not null && isAttackerPartner, isCrit);
            ShowWhenSpritesAreIn(Text);
        }
        // Set after Place, so that OnLateUpdate never uses a point that has not been worked out
        // yet.
        isMove = true;
        Play(ClipName((E_TextMoveType)row.ActionType));
    }

    private void Place(DamageTextDataCell row)
    {
        // This call also sets the random offset of the parent part, so it does more than return
        // the point.
        pointWorldPos = GetModelPointPos(row.DisplayArea == 1 ? "Hurt_D" : "UnitInfo_D", (E_TextMoveType)row.ActionType);
        int order = WorldItemChecker.GetOverlayRenderGroupDistOrder(pointWorldPos, RenderOrderBase);
        DynamicUIRoot.SetDamagePartnt(order, Transform);
        if (canvas is not null)
        {
            canvas.SortingOrder = order;
        }
        // Read after the SetDamagePartnt call so that the current x and y are kept and only the
        // depth is flattened.
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        if (rect is not null)
        {
            // Positions the view now, since isMove is still false and OnLateUpdate has not taken
            // over.
            rect.AnchoredPosition = PositionConvert.ConvertWorldToCanvasPosition(pointWorldPos);
        }
    }

    private Vector3 GetModelPointPos(string anchor, E_TextMoveType moveType)
    {
        var (min, max) = OffsetXRange(moveType);
        float x = Between(min, max);
        // The point is looked for in three steps: the named anchor, then 2 units above the model's
        // Root, then the world origin. The random height is applied only when one of the first two
        // is found; the sideways offset applies in every case.
        var model = m_damageEntity?.attackedCtrlBase?.Container?.GetComponentInChildren<ModelOffLineData>(true);
        Vector3? point = model?.GetTransformByKey(anchor)?.Position
            ?? (model?.GetTransformByKey("Root") is { } root ? root.Position + new Vector3(0, 2f, 0) : null);
        if (point is { } found)
        {
            SetParentOffset(new Vector2(x, Between(OffsetY_min, OffsetY_max)));
            return found;
        }
        SetParentOffset(new Vector2(x, 0f));
        return Vector3.Zero;
    }

    private void SetParentOffset(Vector2 offset)
    {
        if (parent is not null)
        {
            parent.AnchoredPosition = offset;
        }
    }

    private void Play(string clipName)
    {
        // Recorded before the lookup, so it names the requested clip even when there is no player
        // or no clip of that name.
        PlayingClip = clipName;
        if (m_animation is null || Clips.Find(c => c.Name == clipName) is not { } clip)
        {
            return;
        }
        m_animation.Play(clip).OnEnd = _ => OnAnimFinish();
    }

    private static void AppendRichText(StringBuilder builder, string numberText, DamageTextDataCell row, bool partnerMark, bool isCrit)
    {
        // For 305 with ColorIndex 2, a partner and a critical hit, the sprites are 50, 43, 40, 45
        // and 51: partner mark, digits, critical mark.
        int colourBase = SpritesPerColour * row.ColorIndex;
        if (string.IsNullOrWhiteSpace(numberText))
        {
            // TextIndex counts from the start of the sheet, not from the colour block, and the
            // partner and critical marks are skipped.
            AppendSprite(builder, row.TextIndex);
            return;
        }
        if (partnerMark)
        {
            AppendSprite(builder, colourBase + 10);
        }
        // The absorb piece is known only by matching the text that SetDamageDataText put in, so
        // both must read the same language key. A piece that is neither this text nor a number is
        // dropped.
        string absorb = LanguageManager.Instance.GetLanguageByKey(AbsorbKey);
        foreach (string piece in numberText.Split(separator))
        {
            if (piece == absorb)
            {
                builder.Append(' ');
                AppendSprite(builder, colourBase + 12);
            }
            else if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int digit))
            {
                AppendSprite(builder, colourBase + digit);
            }
        }
        if (isCrit)
        {
            AppendSprite(builder, colourBase + 11);
        }
    }

    private static void AppendSprite(StringBuilder builder, int index) =>
        builder.Append("<sprite=").Append(index.ToString(CultureInfo.InvariantCulture)).Append('>');

    /// <summary>
    /// One character per piece keeps a parsed value within 0 to 9, and so inside the digits of its
    /// colour block.
    /// </summary>
    private static void AppendSeparated(StringBuilder builder, long number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(separator);
            }
            builder.Append(digits[i]);
        }
    }

    private static string LastFour(ulong id)
    {
        string text = id.ToString(CultureInfo.InvariantCulture);
        // The cut is made on the text, so leading zeros survive: 10007 gives 0007.
        return text.Length <= 4 ? text : text[^4..];
    }

    private T? Part<T>(string path) where T : class => Transform.Find(path)?.SceneObject.GetComponent<T>();

    private static float Between(float min, float max) => min + ((float)Random.Shared.NextDouble() * (max - min));

    // Until the sheet has arrived the label stays empty; its arrival shows the number laid out meanwhile.
    private void ShowWhenSpritesAreIn(Label label)
    {
        // Called by the bind and by the sheet's arrival; whichever comes second finds both text
        // and sprites and fills the label.
        if (label.Sprites.Count > 0)
        {
            label.Value = sb2.ToString();
        }
    }

    // The sheet's sprites are named by their index; the label's inline sprites are indexed the same way.
    private void LoadSpriteSheet(Label label) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<SpriteAtlas>(BattleManager.CurLanguageBattleSprite, atlas =>
        {
            // The load may end after the label has been destroyed. A missing atlas leaves the
            // label empty.
            if (atlas is null || label.IsDestroyed)
            {
                return;
            }
            var sprites = new List<Sprite>();
            // The list's length is the next name to look for, which keeps list position and sprite
            // name equal. The first missing number ends the search, so a gap in the names would
            // leave out every sprite after it.
            while (atlas.GetSprite(sprites.Count.ToString(CultureInfo.InvariantCulture)) is { } sprite)
            {
                sprites.Add(sprite);
            }
            // Must be set before the call below, which checks the label's sprite count.
            label.Sprites = sprites;
            ShowWhenSpritesAreIn(label);
        });
}
