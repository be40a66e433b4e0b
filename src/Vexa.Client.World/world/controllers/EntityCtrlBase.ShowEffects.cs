using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;

namespace Vexa.Client.World;

// Stacks of buff shows that may overlap on one unit: only the newest entry of each stack is shown, and when it ends
// the next newest is shown again (the global show types are not re-entered). Each stack is made at its first entry,
// since most units never show one.
public abstract partial class EntityCtrlBase
{
    private static readonly Dictionary<GlobalShowType, List<BaseTypeEffect>> NoGlobalShowEffects = [];
    private Dictionary<GlobalShowType, List<BaseTypeEffect>>? _globalShowEffects;
    private List<BaseTypeEffect>? _avatarChangeEffects;
    private List<BaseTypeEffect>? _spectralChangeEffects;
    private List<BaseTypeEffect>? _changeSkillEffects;
    private List<BaseTypeEffect>? _translucentEffects;

    /// <summary>The global show stacks by type; empty until the first entry.</summary>
    public IReadOnlyDictionary<GlobalShowType, List<BaseTypeEffect>> S_GlobalShowEffects => _globalShowEffects ?? NoGlobalShowEffects;

    public void HandleStackEffect(BaseTypeEffect effect, TypeEffectUpdateType updateType)
    {
        switch (updateType)
        {
            case TypeEffectUpdateType.OnEnter:
                HandleEnterStatckEffect(effect.ShowType, effect);
                break;
            case TypeEffectUpdateType.OnUpdate:
                HandleUpdateStatckEffect(effect.ShowType, effect);
                break;
            case TypeEffectUpdateType.OnExit:
                HandleExitStatckEffect(effect.ShowType, effect);
                break;
        }
    }

    public static T? GetCurShowTypeEffect<T>(List<T> list) where T : class => list.Count > 0 ? list[^1] : null;

    public static bool IsCurShowTypeEffect<T>(List<T> list, T effect) where T : class => list.Count > 0 && ReferenceEquals(list[^1], effect);

    public void HandleEnterStatckEffect(GlobalShowType showType, BaseTypeEffect effect)
    {
        var stacks = _globalShowEffects ??= [];
        if (!stacks.TryGetValue(showType, out var list))
        {
            stacks[showType] = list = [];
        }

        var previous = GetCurShowTypeEffect(list);
        list.Add(effect);
        M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnEnter, effect, previous);
    }

    public void HandleUpdateStatckEffect(GlobalShowType showType, BaseTypeEffect effect)
    {
        if (S_GlobalShowEffects.TryGetValue(showType, out var list) && IsCurShowTypeEffect(list, effect))
        {
            M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnUpdate, effect, null);
        }
    }

    /// <summary>While the unit is ready to die an exiting show stays; otherwise it leaves, and only the shown one tells the view.</summary>
    public void HandleExitStatckEffect(GlobalShowType showType, BaseTypeEffect effect)
    {
        if (!S_GlobalShowEffects.TryGetValue(showType, out var list))
        {
            return;
        }

        var wasTop = IsCurShowTypeEffect(list, effect);
        if (M_Curr?.IsReadyDead == true)
        {
            return;
        }

        if (list.Remove(effect) && wasTop)
        {
            M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnExit, effect, null);
        }
    }

    /// <summary>Exits the shown entry of every global show type once, then forgets them all.</summary>
    public void HandleOnRevive()
    {
        if (_globalShowEffects is null)
        {
            return;
        }

        foreach (var list in _globalShowEffects.Values)
        {
            M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnExit, GetCurShowTypeEffect(list), null);
        }

        _globalShowEffects.Clear();
    }

    public void StartChangeAvatarEffect(BaseTypeEffect effect) => Start(ref _avatarChangeEffects, effect, top => CurUnit?.RefreshAvatarEffect(top));

    public void StopChangeAvatarEffect(BaseTypeEffect effect) => Stop(_avatarChangeEffects, effect, top => CurUnit?.RefreshAvatarEffect(top));

    public void StartSpectralChangeEffect(BaseTypeEffect effect) => Start(ref _spectralChangeEffects, effect, top => CurUnit?.RefreshSpectralChangeEffect(top));

    public void StopSpectralChangeEffect(BaseTypeEffect effect) => Stop(_spectralChangeEffects, effect, top => CurUnit?.RefreshSpectralChangeEffect(top));

    public void StartChangSkillEffect(BaseTypeEffect effect) => Start(ref _changeSkillEffects, effect, top => CurUnit?.RefreshChangeSkillSlots(top));

    public void StopChangSkillEffect(BaseTypeEffect effect) => Stop(_changeSkillEffects, effect, top => CurUnit?.RefreshChangeSkillSlots(top));

    public void StartTranslucentEffect(BaseTypeEffect effect) => Start(ref _translucentEffects, effect, top => CurUnit?.OnTranslucentEffect(top, true));

    public void UpdateTranslucent(BaseTypeEffect effect)
    {
        if (_translucentEffects is not null && IsCurShowTypeEffect(_translucentEffects, effect))
        {
            CurUnit?.OnTranslucentEffect(effect, true);
        }
    }

    /// <summary>The next newest translucency shows as not entering; with none left the stopped one ends.</summary>
    public void StopTranslucentEffect(BaseTypeEffect effect) =>
        Stop(_translucentEffects, effect, top => CurUnit?.OnTranslucentEffect(top ?? effect, false));

    /// <summary>Hidden skill slots are not stacked by the controller.</summary>
    public void StartHiddenSkillSlotEffects(BaseTypeEffect effect) { }

    public void StopHiddenSkillSlotEffects(BaseTypeEffect effect) { }

    private static void Start<T>(ref List<T>? list, T effect, Action<T?> show) where T : class
    {
        (list ??= []).Add(effect);
        show(effect);
    }

    private static void Stop<T>(List<T>? list, T effect, Action<T?> show) where T : class
    {
        if (list is null)
        {
            return;
        }

        var wasTop = IsCurShowTypeEffect(list, effect);
        if (list.Remove(effect) && wasTop)
        {
            show(GetCurShowTypeEffect(list));
        }
    }
}
