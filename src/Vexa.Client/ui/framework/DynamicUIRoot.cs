using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Marks the root of the dynamic UI, the active scene object "DUIRoot", and finds its layers: the entity layer
/// (overhead pendants), the damage-number layer with one container per draw order, the message layers. Names are
/// compared exactly.
/// </summary>
[TemplateComponent]
public sealed class DynamicUIRoot : Component
{
    public const string uniRootDef = "UniRoot";
    public const string sceneWidgetDef = "SceneWidgetRoot";
    public const string uniPageDef = "PageRoot";
    public const string uniWindowDef = "WindowRoot";
    public const string uniWidgetDef = "WidgetRoot";
    public const string uniTopWidgetDef = "TopWidgetRoot";
    public const string BlurImageDef = "BlurImage";
    public const string EntityUIRootDef = "EntityUIRoot";
    public const string DamageUIRootDef = "DamageUIRoot";
    public const string systemMessageRootDef = "SystemMessageRoot";
    public const string specialMessageRootDef = "SpecialMessageRoot";
    public const string battleMessageRootDef = "BattleMessageRoot";

    private const string LogTag = "DUIRoot";

    private static SceneObject? _uiRoot;
    private static readonly UILayerCache Layers = new(FindTinyUIRoot);

    /// <summary>The containers of damage numbers by draw order.</summary>
    public static Dictionary<int, Transform> DamageUILayerDic { get; } = [];

    public static SceneObject? UIROOT => UILayerLookup.Cached(ref _uiRoot, FindSubUIRoot);

    public static SceneObject? UniRoot
    {
        get => Layers.Get(uniRootDef);
        set => Layers.Set(uniRootDef, value);
    }

    public static SceneObject? SceneWidgetRoot => Layers.Get(sceneWidgetDef);

    public static SceneObject? UiPageRoot => Layers.Get(uniPageDef);

    public static SceneObject? UiWindowRoot => Layers.Get(uniWindowDef);

    public static SceneObject? UiWidgetRoot => Layers.Get(uniWidgetDef);

    public static SceneObject? UiTopWidgetRoot => Layers.Get(uniTopWidgetDef);

    /// <summary>The layer of the overhead pendants; its canvas group fades the HUD's world parts.</summary>
    public static SceneObject? EntityUIRoot => Layers.Get(EntityUIRootDef);

    public static SceneObject? DamageUIRoot => Layers.Get(DamageUIRootDef);

    public static SceneObject? SystemMsgRoot
    {
        get => Layers.Get(systemMessageRootDef);
        set => Layers.Set(systemMessageRootDef, value);
    }

    public static SceneObject? SpecMsgRoot
    {
        get => Layers.Get(specialMessageRootDef);
        set => Layers.Set(specialMessageRootDef, value);
    }

    public static SceneObject? BattleMsgRoot
    {
        get => Layers.Get(battleMessageRootDef);
        set => Layers.Set(battleMessageRootDef, value);
    }

    public static Image? BlurImage => Layers.ImageOf(BlurImageDef);

    public static SceneObject? FindSubUIRoot() => UILayerLookup.FindRoot<DynamicUIRoot>("DUIRoot", LogTag);

    public static SceneObject? FindTinyUIRoot(string name) => UILayerLookup.Child(UIROOT, name, StringComparison.Ordinal);

    /// <summary>The first direct child of <paramref name="root"/> with exactly that name; null for a null root.</summary>
    public static SceneObject? Find(string name, SceneObject? root) => UILayerLookup.Child(root, name, StringComparison.Ordinal);

    public static SceneObject? GetRoot<K>(bool isTopWidget = false) where K : UIPanel => typeof(K).Name switch
    {
        nameof(UIWidget) => isTopWidget ? UiTopWidgetRoot : UiWidgetRoot,
        nameof(UIWindow) => UiWindowRoot,
        nameof(UIPage) => UiPageRoot,
        _ => UniRoot,
    };

    public static void AddChild<K>(K? child, Transform? parent = null, bool isTopWidget = false) where K : UIPanel =>
        UILayerLookup.AddChild(child, parent?.SceneObject ?? GetRoot<K>(isTopWidget));

    public static K? Find<K>(bool isTopWidget = false) where K : UIPanel => Find<K>(typeof(K).Name, isTopWidget);

    public static K? Find<K>(string name, bool isTopWidget = false) where K : UIPanel => Find(name, GetRoot<K>(isTopWidget))?.GetComponent<K>();

    /// <summary>
    /// Puts a damage number into the container of its draw order, made on first use under the damage layer (named by
    /// the order, at the order's place among the containers, on the "UI" layer), as the container's last child.
    /// </summary>
    public static void SetDamagePartnt(int order, Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        if (DamageUILayerDic.TryGetValue(order, out Transform? container) && !container.SceneObject.IsDestroyed)
        {
            t.SetParent(container, keepWorld: true);
        }
        else
        {
            var made = new SceneObject(order.ToString(System.Globalization.CultureInfo.InvariantCulture));
            made.AddComponent<RectTransform>();
            if (DamageUIRoot is { } layer)
            {
                made.Transform.SetParent(layer.Transform, keepWorld: false);
            }
            made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            made.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            made.Transform.SetSiblingIndex(order);
            UIUtilsFrameWork.ChangeLayer(made.Transform, "UI");
            DamageUILayerDic[order] = made.Transform;
            t.SetParent(made.Transform, keepWorld: false);
        }
        t.SetSiblingIndex(int.MaxValue);
    }

    /// <summary>Destroys every damage container and forgets them (a restart of the world game).</summary>
    public static void ReleaseDamageRoot()
    {
        foreach (var container in DamageUILayerDic.Values)
        {
            SceneObject.Destroy(container.SceneObject);
        }
        DamageUILayerDic.Clear();
    }

}
