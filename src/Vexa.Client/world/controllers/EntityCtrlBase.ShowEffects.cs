/*
 * Keeps overlapping buff shows in lists ordered by start, where the last entry is the one on
 * display. Global shows arrive through HandleStackEffect, have one list per show type and report
 * through the entity's ActionOnStackShowTypeChange. Avatar, spectral, skill-change and
 * translucency shows each have their own list and go through Start and Stop, which call the
 * current unit directly. In both families, ending a covered entry removes it without telling the
 * view.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;

namespace Vexa.Client.World;

// Stacks of buff shows that may overlap on one unit: only the newest entry of each stack is shown, and when it ends
// the next newest is shown again (the global show types are not re-entered).
public abstract partial class EntityCtrlBase
{
    /// <summary>
    /// A list stays under its key after its last entry leaves, so readers must expect empty lists
    /// until HandleOnRevive clears the dictionary.
    /// </summary>
    public readonly Dictionary<GlobalShowType, List<BaseTypeEffect>> S_GlobalShowEffects = [];
    protected readonly List<BaseTypeEffect> avatarChangeEffects = [];
    protected readonly List<BaseTypeEffect> hiddenSkillSlotEffects = [];
    protected readonly List<BaseTypeEffect> spectralChangeEffects = [];
    protected readonly List<BaseTypeEffect> ChangSkillEffects = [];
    protected readonly List<BaseTypeEffect> TranslucentEffects = [];

    /// <summary>
    /// The list is picked by the effect's ShowType, read anew at each call, so the type must not
    /// change between enter and exit or the exit looks in another list.
    /// </summary>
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

    /// <summary>
    /// Compares by reference, so two shows with equal settings stay distinct entries.
    /// </summary>
    public static bool IsCurShowTypeEffect<T>(List<T> list, T effect) where T : class => list.Count > 0 && ReferenceEquals(list[^1], effect);

    public void HandleEnterStatckEffect(GlobalShowType showType, BaseTypeEffect effect)
    {
        if (!S_GlobalShowEffects.TryGetValue(showType, out var list))
        {
            S_GlobalShowEffects[showType] = list = [];
        }

        // Read before the add, so the listener gets the entry being covered, or null when the new
        // one is the first of its type.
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

        // Read before the removal, because afterwards the effect could no longer be recognised as
        // the shown one.
        var wasTop = IsCurShowTypeEffect(list, effect);
        // The entry is kept, so HandleOnRevive still finds it in the list and sends the exit for
        // whichever entry is last.
        if (M_Curr?.IsReadyDead == true)
        {
            return;
        }

        // With A then B entered, ending B first sends an exit for B and leaves A listed without a
        // new enter; ending A first sends nothing.
        if (list.Remove(effect) && wasTop)
        {
            M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnExit, effect, null);
        }
    }

    /// <summary>Exits the shown entry of every global show type once, then forgets them all.</summary>
    public void HandleOnRevive()
    {
        foreach (var list in S_GlobalShowEffects.Values)
        {
            // An emptied list yields null here, so the listener is called without an effect for
            // that type.
            M_Curr?.ActionOnStackShowTypeChange?.Invoke((int)TypeEffectUpdateType.OnExit, GetCurShowTypeEffect(list), null);
        }

        S_GlobalShowEffects.Clear();
    }

    /// <summary>
    /// Start and stop share one refresh: it gets the entry now on display, or null once none is
    /// left.
    /// </summary>
    public void StartChangeAvatarEffect(BaseTypeEffect effect) => Start(avatarChangeEffects, effect, top => CurUnit?.RefreshAvatarEffect(top));

    public void StopChangeAvatarEffect(BaseTypeEffect effect) => Stop(avatarChangeEffects, effect, top => CurUnit?.RefreshAvatarEffect(top));

    public void StartSpectralChangeEffect(BaseTypeEffect effect) => Start(spectralChangeEffects, effect, top => CurUnit?.RefreshSpectralChangeEffect(top));

    public void StopSpectralChangeEffect(BaseTypeEffect effect) => Stop(spectralChangeEffects, effect, top => CurUnit?.RefreshSpectralChangeEffect(top));

    public void StartChangSkillEffect(BaseTypeEffect effect) => Start(ChangSkillEffects, effect, top => CurUnit?.RefreshChangeSkillSlots(top));

    public void StopChangSkillEffect(BaseTypeEffect effect) => Stop(ChangSkillEffects, effect, top => CurUnit?.RefreshChangeSkillSlots(top));

    public void StartTranslucentEffect(BaseTypeEffect effect) => Start(TranslucentEffects, effect, top => CurUnit?.OnTranslucentEffect(top, true));

    public void UpdateTranslucent(BaseTypeEffect effect)
    {
        if (IsCurShowTypeEffect(TranslucentEffects, effect))
        {
            CurUnit?.OnTranslucentEffect(effect, true);
        }
    }

    /// <summary>The next newest translucency shows as not entering; with none left the stopped one ends.</summary>
    public void StopTranslucentEffect(BaseTypeEffect effect) =>
        Stop(TranslucentEffects, effect, top => CurUnit?.OnTranslucentEffect(top ?? effect, false));

    /// <summary>Hidden skill slots are not stacked by the controller.</summary>
    public void StartHiddenSkillSlotEffects(BaseTypeEffect effect) { }

    public void StopHiddenSkillSlotEffects(BaseTypeEffect effect) { }

    private static void Start<T>(List<T> list, T effect, Action<T?> show) where T : class
    {
        list.Add(effect);
        show(effect);
    }

    /// <summary>
    /// With A then B started, stopping A shows nothing and stopping B then passes null; stopping B
    /// first passes A. An effect that is not in the list changes nothing.
    /// </summary>
    private static void Stop<T>(List<T> list, T effect, Action<T?> show) where T : class
    {
        var wasTop = IsCurShowTypeEffect(list, effect);
        if (list.Remove(effect) && wasTop)
        {
            show(GetCurShowTypeEffect(list));
        }
    }
}
