using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using Google.Protobuf.Collections;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The server data of one entity: its id and kind, its current and previous attribute values, its battle-state bits,
/// and the registries through which the client learns of changes. A property list is applied by storing every value
/// ("State" first, the rest by attribute index) before announcing each one through script handlers, attribute
/// handlers, data-change listeners and the global <see cref="GlobalEvent.OnPropChange"/>.
/// </summary>
public abstract class EntityBaseData : DynamicDataObject
{
    private const string PositionName = "Position";
    private const int Vector3Cmd = (int)MsgIDEnum.Vector3ID;

    // The stored bytes that pbPos was parsed from: stored values are never written in place, so the same array
    // means the same position.
    private object? _pbPosBytes;
    private string? _tagFlag;
    private ulong _tagFlagId;

    private static readonly HashSet<string> WhiteList = new(StringComparer.Ordinal)
    {
        "StorageDrugs", "PathPoses", "CurrPathIndex", "ExAmuletInfo", "PlayerGuildInfo", "RiskInfo",
        "WorldLineRewardData", "GVEBonus", "CurTreasure", "TreasureMonid", "WantTaskInfo", "GNGData",
    };

    public E_EntityType EntityType;

    /// <summary>The entity came from the server's area of interest.</summary>
    public bool IsServerAOI = true;

    public VitalSignAttrData? Attrs;

    /// <summary>The value each attribute held before its last change.</summary>
    public VitalSignAttrData? OldAttrs;

    public GameContext? m_context;

    public E_BattleStateType serverBattleStateType;
    public E_BattleStateType clientBattleStateType;
    public E_BattleStateType mixBattleStateType;
    // The count tables below are made at their first write: most units never register a state, a script handler
    // or a hidden control.
    private Dictionary<E_BattleStateType, int>? _clientBattleStateCounts;
    private Dictionary<string, Dictionary<string, OnAttributeSyncDelegate?>>? _attributeLuaHandlers;
    private Dictionary<string, int>? _uiHiddenCounts;

    public Dictionary<E_BattleStateType, int> clientBattleStateRegisterCountDic => _clientBattleStateCounts ??= [];

    /// <summary>Called with the old and the new mixed set after every recomputation of it.</summary>
    public Action<E_BattleStateType, E_BattleStateType>? ActionOnBattleStateChange;

    /// <summary>Called on every server change while the dead bit is set.</summary>
    public Action? ActionOnBattleStateDead;

    /// <summary>The position from the attribute "Position".</summary>
    public Vector3 Pos = new(-999, 0, 0);

    public ProtoMsg.Vector3? pbPos = new();

    /// <summary>The working list of the property list being applied.</summary>
    public readonly List<SyncBaseInfo> PropList = [];

    // The entity's comparer orders by attribute index alone: a long list is sorted by the same rule through this
    // shared delegate, so that no entity makes one of its own.
    private static readonly SyncBaseInfoComparor IndexOrder = new();
    private static readonly Comparison<Applying> ApplyingOrder = static (x, y) => IndexOrder.Compare(x.Value, y.Value);

    // The values of a list being applied with their attributes, looked up once for the contrast, the store and the
    // announcement, are kept on the stack up to this many; a longer list takes a pooled array. A handler may apply
    // another list, which takes a buffer of its own.
    private const int ShortList = 8;

    // Up to this many values are sorted by insertion, which a short list needs no more than; a longer one by the
    // library's sort, which keeps a list of any length quick.
    private const int InsertionSortLength = 16;

    public readonly SyncBaseInfoComparor m_AttrComparor = new();

    /// <summary>Attributes that always count as changed and keep no previous value.</summary>
    public IReadOnlyCollection<string> m_AttrWhiteList => WhiteList;

    // Every attribute handler with the number of its name (AttributeNameIds) in registration order: a unit listens to a
    // handful of names, and one short array costs a crowd of thousands far less memory than a map of lists; the walk
    // of an announcement compares numbers. A plain array, since a list of pairs is read through shared generic code.
    private (int NameId, OnAttributeSyncDelegate? Handler)[] _attributeHandlers = [];
    private int _attributeHandlerCount;

    // While handlers run, a removed one is blanked instead, so the pairs after it keep their places in the walk; the
    // blanked pairs go once the walk ends.
    private int _announcing;
    private bool _blanked;

    public Dictionary<string, Dictionary<string, OnAttributeSyncDelegate?>> AttributeChangeLuaActionDic => _attributeLuaHandlers ??= new(StringComparer.Ordinal);

    /// <summary>The forbid-move and forbid-direction notices of the main player: (state, flag, source 1 server / 0 client).</summary>
    public Action<E_BattleStateType, bool, int>? ActionStateChange;

    public bool isClientForbidMove;
    public bool isClientForbidDir;
    public bool isServerForbidMove;
    public bool isServerForbidDir;

    /// <summary>The animation overrides in force, oldest first.</summary>
    public readonly List<ChangeAnimsData> changeAnimsDatas = [];

    /// <summary>Called with the newest override (or none) whenever it changes.</summary>
    public Action<ChangeAnimsData?>? ActionRefreshCurChangeAnims;

    /// <summary>Bound by the unit's view to refresh its current animation.</summary>
    public Action? ActionRefreshCurAnims;

    public readonly DataChangeListeners dataChangeHandles = new();

    public Dictionary<string, int> uiConfigHiddenCount => _uiHiddenCounts ??= new(StringComparer.Ordinal);

    /// <summary>The log tag of this entity, made once per entity id: every announced value passes it on.</summary>
    public string TagFlag
    {
        get
        {
            if (_tagFlag is null || _tagFlagId != M_EntityID)
            {
                (_tagFlag, _tagFlagId) = (string.Format(CultureInfo.InvariantCulture, "[{0}] [EntityBaseData]", M_EntityID), M_EntityID);
            }

            return _tagFlag;
        }
    }

    public int CurAttackSpeed => Attrs?.GetAoiValue<int>(EnumAOIType.Int, "TruthAttackSpeed") ?? 0;

    public int CurEnergySpeed => Attrs?.GetAoiValue<int>(EnumAOIType.Int, "TruthEnergySpeed") ?? 0;

    public uint ActMark => Attrs?.GetAoiValue<uint>(EnumAOIType.Uint, "ActMark") ?? 0;

    public override void Create(ulong entityId)
    {
        M_EntityID = entityId;
        m_context = GameManager.Instance.Context;
        Attrs = VitalSignAttrData.For(entityId, previous: false);
        OldAttrs = VitalSignAttrData.For(entityId, previous: true);
    }

    public virtual void Create(ulong entityId, E_EntityType entityType, bool isServerAOI)
    {
        Create(entityId);
        EntityType = entityType;
        IsServerAOI = isServerAOI;
    }

    /// <summary>
    /// Drops the handlers, both stores and the context, and empties the working and override lists. The battle-state
    /// bits and their callbacks, the data-change listeners and the hidden-UI counters stay.
    /// </summary>
    public override void Release()
    {
        ClearAttribute();
        ClearAttributeLua();
        M_EntityID = 0;
        Attrs = null;
        OldAttrs = null;
        m_context = null;
        Pos = Vector3.Zero;
        PropList.Clear();
        changeAnimsDatas.Clear();
        ActionStateChange = null;
        ActionRefreshCurChangeAnims = null;
        ActionRefreshCurAnims = null;
        base.Release();
    }

    // Property sync.

    /// <summary>Makes missing stores, then applies the list when it holds a value.</summary>
    public void UpdateWithAttr(PropBaseSyncList list, bool contrast)
    {
        _ = Current;
        _ = Previous;
        if (list.Prop.Count > 0)
        {
            UpdatePropList(list, contrast);
        }
    }

    /// <summary>
    /// Applies a property list: with contrast, unchanged values are first removed from the list itself; then every
    /// known value is stored ("State" first, the others by attribute index) and only then announced in that order.
    /// A handler that fails is logged with the attribute's name; the others and the later attributes still run.
    /// </summary>
    public void UpdatePropList(PropBaseSyncList list, bool contrast)
    {
        PropList.Clear();
        var values = list.Prop;
        var length = values.Count;
        if (length <= ShortList)
        {
            var buffer = new ShortApplying();
            Apply(values, contrast, buffer);
            return;
        }

        var rented = ArrayPool<Applying>.Shared.Rent(length);
        try
        {
            Apply(values, contrast, rented.AsSpan(0, length));
        }
        finally
        {
            Array.Clear(rented, 0, length);
            ArrayPool<Applying>.Shared.Return(rented);
        }
    }

    private void Apply(RepeatedField<SyncBaseInfo> values, bool contrast, Span<Applying> buffer)
    {
        var applying = buffer[..(contrast ? RemoveUnchanged(values, buffer) : ResolveAll(values, buffer))];

        // Each "State" goes to the front as it is met, the others keep the list's order until sorted by index.
        var hasState = false;
        for (var i = 0; i < applying.Length; i++)
        {
            if (applying[i].Slot.IsState)
            {
                var state = applying[i];
                applying[..i].CopyTo(applying[1..(i + 1)]);
                applying[0] = state;
                hasState = true;
            }
        }

        SortByIndex(hasState ? applying[1..] : applying);
        foreach (var item in applying)
        {
            PropList.Add(item.Value);
        }

        foreach (ref var item in applying)
        {
            Store(ref item);
        }

        foreach (ref readonly var item in applying)
        {
            AnnounceSafely(item);
        }
    }

    private void SortByIndex(Span<Applying> items)
    {
        if (items.Length > InsertionSortLength)
        {
            items.Sort(ApplyingOrder);
            return;
        }

        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && m_AttrComparor.Compare(items[j].Value, item.Value) > 0; j--)
            {
                items[j + 1] = items[j];
            }

            items[j + 1] = item;
        }
    }

    /// <summary>Whether a value differs from the stored one; a whitelisted name, or a name without a value yet, always does.</summary>
    public bool GetAttrIsChanage(SyncBaseInfo value)
    {
        var definition = GetVitalSignAOIClientAttrsByIndex(value.Index);
        if (definition is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " {0} GetAttrIsChanage() id=>{1},属性id={2}],值={3} error!!! 属性id客户端不认识",
                TagFlag, M_EntityID, value.Index, value));
            return false;
        }

        var item = new Applying(value, SlotOf(value, definition));
        return IsChanged(ref item);
    }

    /// <summary>Stores one value, keeping the value it replaces (unless whitelisted) in <see cref="OldAttrs"/>.</summary>
    public void HandleProperty(SyncBaseInfo value)
    {
        var definition = GetVitalSignAOIClientAttrsByIndex(value.Index);
        if (definition is null)
        {
            LogUnknown("HandleProperty", value);
            return;
        }

        var item = new Applying(value, SlotOf(value, definition));
        Store(ref item);
    }

    /// <summary>Announces one stored value: a "State" value updates the battle-state bits first.</summary>
    public void InvokeAttrChange(SyncBaseInfo value)
    {
        var definition = GetVitalSignAOIClientAttrsByIndex(value.Index);
        if (definition is null)
        {
            LogUnknown("InvokeAttrChange", value);
            return;
        }

        Announce(new Applying(value, SlotOf(value, definition)));
    }

    /// <summary>The change chain of one attribute: script handlers, attribute handlers, then data-change listeners.</summary>
    public void SetValueById(VitalSignAOIClientAttrs definition, object? value)
    {
        var name = definition.Name ?? string.Empty;
        OnAttributeChangeLua(name, value);
        OnAttributeChange(name, value);
        TriggerChange(name, value);
    }

    // The chain of a synced value, whose slot knows the number of its name.
    private void SetValueBySlot(AttributeSlot slot, object? value)
    {
        var name = slot.Name;
        OnAttributeChangeLua(name, value);
        OnAttributeChange(name, slot.NameId, slot.IsPosition, value);
        TriggerChange(name, value);
    }

    /// <summary>Stores one value by its value case (a double narrowed to a float); a value with no case writes nothing.</summary>
    public void CacheAttrValueByVitalSignAOIClientAttrs(VitalSignAOIClientAttrs definition, SyncBaseInfo value) =>
        Current.Store(definition.Name ?? string.Empty, value, previous: null);

    /// <summary>Stores an untyped value by the definition's type (the write scripts use), keeping the previous value; announces nothing.</summary>
    public void CacheAttrValueByVitalSignAOIClientAttrs(VitalSignAOIClientAttrs definition, object? value)
    {
        var attrs = Current;
        if (!WhiteList.Contains(definition.Name ?? string.Empty) && attrs.CheckCacheAttrName(definition))
        {
            Previous.CacheValueByKey(definition, attrs.GetLuaAoiValue(definition));
        }

        attrs.CacheValueByKey(definition, value);
    }

    public VitalSignAOIClientAttrs? GetVitalSignAOIClientAttrsByIndex(uint index) =>
        index > ushort.MaxValue ? null : LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)index);

    // Attribute handlers.

    public void RegisterAttribute(string name, OnAttributeSyncDelegate handler)
    {
        if (_attributeHandlerCount == _attributeHandlers.Length)
        {
            Array.Resize(ref _attributeHandlers, Math.Max(8, _attributeHandlers.Length * 2));
        }

        _attributeHandlers[_attributeHandlerCount++] = (AttributeNameIds.IdOf(name), handler);
    }

    /// <summary>Removes the name's first registration of the handler.</summary>
    public void UnRegisterAttribute(string name, OnAttributeSyncDelegate handler)
    {
        if (!AttributeNameIds.TryFind(name, out var nameId))
        {
            return;
        }

        for (var i = 0; i < _attributeHandlerCount; i++)
        {
            var (registered, registeredHandler) = _attributeHandlers[i];
            if (registered == nameId && Equals(registeredHandler, handler))
            {
                if (_announcing > 0)
                {
                    _attributeHandlers[i] = (registered, null);
                    _blanked = true;
                }
                else
                {
                    Array.Copy(_attributeHandlers, i + 1, _attributeHandlers, i, _attributeHandlerCount - i - 1);
                    _attributeHandlers[--_attributeHandlerCount] = default;
                }

                return;
            }
        }
    }

    public void ClearAttribute()
    {
        if (_announcing > 0)
        {
            for (var i = 0; i < _attributeHandlerCount; i++)
            {
                _attributeHandlers[i].Handler = null;
            }

            _blanked = _attributeHandlerCount > 0;
        }
        else
        {
            Array.Clear(_attributeHandlers, 0, _attributeHandlerCount);
            _attributeHandlerCount = 0;
        }
    }

    /// <summary>
    /// The position parsed from these stored "Position" bytes when they are the ones last announced, so that the
    /// entity's handlers take it instead of parsing the same bytes again; null for any other value.
    /// </summary>
    public ProtoMsg.Vector3? ParsedPosition(object? bytes) =>
        bytes is not null && ReferenceEquals(bytes, _pbPosBytes) ? pbPos : null;

    /// <summary>Decodes a "Position" value into <see cref="Pos"/> first, then calls the name's handlers in registration order.</summary>
    public void OnAttributeChange(string key, object? value) =>
        OnAttributeChange(key, AttributeNameIds.TryFind(key, out var nameId) ? nameId : 0, key == PositionName, value);

    // The same, told the number of the name (0: a name no handler listens to) and whether it is the position.
    private void OnAttributeChange(string key, int nameId, bool isPosition, object? value)
    {
        if (isPosition && value is byte[] bytes)
        {
            DecodePosition(bytes);
        }

        if (nameId == 0)
        {
            return;
        }

        _announcing++;
        try
        {
            // By live index over the live array: a handler registered meanwhile runs in this walk.
            for (var i = 0; i < _attributeHandlerCount; i++)
            {
                var (registered, handler) = _attributeHandlers[i];
                if (registered == nameId && handler is not null)
                {
                    RunHandler(handler, key, value);
                }
            }
        }
        finally
        {
            if (--_announcing == 0 && _blanked)
            {
                _blanked = false;
                RemoveBlankedHandlers();
            }
        }
    }

    private void RemoveBlankedHandlers()
    {
        var kept = 0;
        for (var i = 0; i < _attributeHandlerCount; i++)
        {
            if (_attributeHandlers[i].Handler is not null)
            {
                _attributeHandlers[kept++] = _attributeHandlers[i];
            }
        }

        Array.Clear(_attributeHandlers, kept, _attributeHandlerCount - kept);
        _attributeHandlerCount = kept;
    }

    private void RunHandler(OnAttributeSyncDelegate handler, string key, object? value)
    {
        try
        {
            handler(key, value);
        }
        catch (Exception e)
        {
            Debuger.LogError(TagFlag, $"attribute handler of {key} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // The common form is read into the vector kept from the last decode, so a moving crowd makes no new messages;
    // any other form goes through the full parser, which logs what does not decode.
    private void DecodePosition(byte[] bytes)
    {
        var kept = pbPos ?? new ProtoMsg.Vector3();
        pbPos = Vector3Bytes.TryReadInto(bytes, kept) ? kept : ProtoUtils.Deserialize(Vector3Cmd, bytes) as ProtoMsg.Vector3;
        _pbPosBytes = pbPos is null ? null : bytes;
        if (pbPos is not null)
        {
            ProtoUtils.CopyPbPos2V3(ref Pos, pbPos);
        }
    }

    public void AddAttributeChangeLuaAction(string name, string handlerKey, OnAttributeSyncDelegate handler)
    {
        if (!AttributeChangeLuaActionDic.TryGetValue(name, out var handlers))
        {
            AttributeChangeLuaActionDic[name] = handlers = new Dictionary<string, OnAttributeSyncDelegate?>(StringComparer.Ordinal);
        }

        handlers[handlerKey] = handler;
    }

    public void DelAttributeChangeLuaAction(string name, string handlerKey)
    {
        if (_attributeLuaHandlers is not null && _attributeLuaHandlers.TryGetValue(name, out var handlers))
        {
            handlers.Remove(handlerKey);
        }
    }

    public void ClearAttributeLua() => _attributeLuaHandlers?.Clear();

    /// <summary>The script handlers of the name; the first that fails is logged and ends this level for the name.</summary>
    public void OnAttributeChangeLua(string key, object? value)
    {
        if (_attributeLuaHandlers is null || !_attributeLuaHandlers.TryGetValue(key, out var handlers))
        {
            return;
        }

        try
        {
            foreach (var handler in handlers.Values)
            {
                handler?.Invoke(key, value);
            }
        }
        catch (Exception e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "只是日志 属性同步LUA 报错 key={0},value={1},e={2}", key, value, e));
        }
    }

    // Data-change listeners.

    public void RegChangeListener(string key, OnDatatChangeDelegate listener, string tag) => dataChangeHandles.Add(key, listener, tag);

    public void UnRegChangeListener(string key, OnDatatChangeDelegate listener, string tag) => dataChangeHandles.Remove(key, listener, tag);

    public void UnRegChangeListeners(string key, string tag) => dataChangeHandles.RemoveTag(key, tag);

    public void UnRegChangeListenersByRegKey(string key) => dataChangeHandles.RemoveKey(key);

    public void UnRegAllTagChangeListeners(string tag) => dataChangeHandles.RemoveTagEverywhere(tag);

    /// <summary>Calls the key's listeners and then raises <see cref="GlobalEvent.OnPropChange"/>; nothing at all for a key without listeners.</summary>
    public void TriggerChange(string key, object? data)
    {
        // The tag only names a failing listener: a key without listeners does not make it.
        if (dataChangeHandles.HasKey(key) && dataChangeHandles.Trigger(key, data, TagFlag))
        {
            GlobalEvent.OnPropChange.Invoke(M_EntityID, key, data);
        }
    }

    // Battle-state bits: the server's set OR the client's reference-counted set.

    public bool IsDead => Has(E_BattleStateType.BattleState_Dead);

    public bool Is___ForbidMove => Has(E_BattleStateType.BattleState_ForbidMove);

    public bool Is___ForbidDir => Has(E_BattleStateType.BattleState_ForbidDir);

    public bool IsForbidAttack => Has(E_BattleStateType.BattleState_ForbidAttack);

    public bool IsForbidSkill => Has(E_BattleStateType.BattleState_ForbidSkill);

    public bool IsForbidSelect => Has(E_BattleStateType.BattleState_ForbidSelect);

    public bool IsBattleState_BlackHole => Has(E_BattleStateType.BattleState_BlackHole);

    public bool IsBattleStateNormal => Has(E_BattleStateType.BattleState_NormalState);

    public bool IsBattleStateServer => Has(E_BattleStateType.BattleState_BattleState);

    public bool CheckStateIsForbid(E_BattleStateType states) => (mixBattleStateType & states) == states;

    public bool CheckStateIsMixForbid(E_BattleStateType states) => (mixBattleStateType & states) == states;

    public bool CheckStateIsServerForbid(E_BattleStateType states) => (serverBattleStateType & states) == states;

    public bool CheckStateIsClientForbid(E_BattleStateType states) => (clientBattleStateType & states) == states;

    public static bool CheckState(E_BattleStateType set, E_BattleStateType bits, bool expected) => ((set & bits) == bits) == expected;

    /// <summary>Applies the server's set from the attribute "State"; an unchanged set does nothing.</summary>
    public void HandleOnStateChange(E_BattleStateType newSet)
    {
        if (newSet == serverBattleStateType)
        {
            return;
        }

        serverBattleStateType = newSet;
        UpdateMixBattleStates(fromServer: true);
        if (M_EntityID == GameManager.Instance.mainPlayerId)
        {
            CheckServerStateTest();
        }
    }

    /// <summary>Registers or unregisters client states that skill data names by bit number.</summary>
    public void HandleClientBattleStates(IReadOnlyList<int> cfgStates, bool register)
    {
        foreach (var cfgState in cfgStates)
        {
            HandleItemClientBattleState(BattleStateUtils.GetBattleStateTypeByCfgState(cfgState), register);
        }

        AfterClientStatesChanged();
    }

    public void HandleClientBattleStates(IReadOnlyList<E_BattleStateType> states, bool register)
    {
        foreach (var state in states)
        {
            HandleItemClientBattleState(state, register);
        }

        AfterClientStatesChanged();
    }

    /// <summary>Removes the states whatever their counts; no main-player notice follows.</summary>
    public void ClearClientBattleStates(IReadOnlyList<E_BattleStateType> states)
    {
        foreach (var state in states)
        {
            _clientBattleStateCounts?.Remove(state);
        }

        UpdateClientBattleStates();
    }

    public void HandleItemClientBattleState(E_BattleStateType state, bool register)
    {
        var count = clientBattleStateRegisterCountDic.GetValueOrDefault(state) + (register ? 1 : -1);
        if (count < 1)
        {
            clientBattleStateRegisterCountDic.Remove(state);
        }
        else
        {
            clientBattleStateRegisterCountDic[state] = count;
        }
    }

    public void UpdateClientBattleStates()
    {
        var set = E_BattleStateType.BattleStateType;
        if (_clientBattleStateCounts is not null)
        {
            foreach (var state in _clientBattleStateCounts.Keys)
            {
                set |= state;
            }
        }

        clientBattleStateType = set;
        UpdateMixBattleStates(fromServer: false);
    }

    /// <summary>Recomputes the mixed set and reports it (also when unchanged); a server change while dead raises "HeroDie".</summary>
    public void UpdateMixBattleStates(bool fromServer)
    {
        var old = mixBattleStateType;
        mixBattleStateType = serverBattleStateType | clientBattleStateType;
        ActionOnBattleStateChange?.Invoke(old, mixBattleStateType);
        if (fromServer && Has(E_BattleStateType.BattleState_Dead))
        {
            GlobalEvent.AutoBattleEvent.Invoke("HeroDie", M_EntityID);
            ActionOnBattleStateDead?.Invoke();
        }
    }

    public void CheckServerStateTest() =>
        NotifyForbids(serverBattleStateType, ref isServerForbidMove, ref isServerForbidDir, source: 1);

    public void CheckClientStateTest() =>
        NotifyForbids(clientBattleStateType, ref isClientForbidMove, ref isClientForbidDir, source: 0);

    // Keyed notices: buffs, hidden controls and animation overrides.

    public void RegBuffListener(int buffId, OnDatatChangeDelegate listener, string tag) => RegChangeListener(BuffKey(buffId), listener, tag);

    public void UnRegBuffListeners(int buffId, string tag) => UnRegChangeListeners(BuffKey(buffId), tag);

    /// <summary>Notifies the buff's listeners; nothing at all, not even the global event, without listeners.</summary>
    public void TriggerBuffChange(int buffId, string eventName, object? value)
    {
        var key = BuffKey(buffId);
        if (dataChangeHandles.HasKey(key))
        {
            TriggerChange(key, new BuffEventData(buffId, eventName, value));
        }
    }

    public void TriggerHiddenUIChange(IEnumerable<string> keys, bool entering) => RefreshUIHiddenCount(keys, entering);

    /// <summary>Counts the buffs hiding each control: the first entry hides it, the last exit (count 0) shows it again.</summary>
    public void RefreshUIHiddenCount(IEnumerable<string> keys, bool entering)
    {
        foreach (var key in keys)
        {
            var count = uiConfigHiddenCount.GetValueOrDefault(key) + (entering ? 1 : -1);
            uiConfigHiddenCount[key] = count;
            if ((entering && count > 0) || (!entering && count == 0))
            {
                TriggerChange(key, new TriggerTypeEffectData("hidden_ui_event", entering));
            }
        }
    }

    public void RegisterChangeAnim(string tag, List<ChangeAnim> changeAnims)
    {
        if (FindChangeAnimsData(tag) >= 0)
        {
            return;
        }

        var data = new ChangeAnimsData();
        data.Init(tag, changeAnims);
        changeAnimsDatas.Add(data);
        ActionRefreshCurChangeAnims?.Invoke(CurChangeAnim());
    }

    public void UnRegisterChangeAnim(string tag, List<ChangeAnim>? changeAnims)
    {
        var index = FindChangeAnimsData(tag);
        if (index < 0)
        {
            return;
        }

        changeAnimsDatas.RemoveAt(index);
        ActionRefreshCurChangeAnims?.Invoke(CurChangeAnim());
    }

    public int FindChangeAnimsData(string tag) => changeAnimsDatas.FindIndex(data => string.Equals(data.Tag, tag, StringComparison.Ordinal));

    public ChangeAnimsData? CurChangeAnim() => changeAnimsDatas.Count > 0 ? changeAnimsDatas[^1] : null;

    // Helpers.

    // The stores, made plain when a released object is written again before its next creation.
    private VitalSignAttrData Current => Attrs ??= new VitalSignAttrData();

    private VitalSignAttrData Previous => OldAttrs ??= new VitalSignAttrData();

    private bool Has(E_BattleStateType bit) => (mixBattleStateType & bit) == bit;

    private void AfterClientStatesChanged()
    {
        UpdateClientBattleStates();
        if (M_EntityID == GameManager.Instance.mainPlayerId)
        {
            CheckClientStateTest();
        }
    }

    private static string BuffKey(int buffId) => "buff_" + buffId.ToString(CultureInfo.InvariantCulture);

    private void NotifyForbids(E_BattleStateType set, ref bool forbidMove, ref bool forbidDir, int source)
    {
        var move = (set & E_BattleStateType.BattleState_ForbidMove) != 0;
        if (move != forbidMove)
        {
            forbidMove = move;
            ActionStateChange?.Invoke(E_BattleStateType.BattleState_ForbidMove, move, source);
        }
        var dir = (set & E_BattleStateType.BattleState_ForbidDir) != 0;
        if (dir != forbidDir)
        {
            forbidDir = dir;
            ActionStateChange?.Invoke(E_BattleStateType.BattleState_ForbidDir, dir, source);
        }
    }

    // One value of the list being applied with its attribute; a message value also with the cell it is kept in, once
    // found, so the contrast, the store and the read-back look its name up once.
    private record struct Applying(SyncBaseInfo Value, AttributeSlot Slot)
    {
        public AttributeCell? Cell;
    }

    [InlineArray(ShortList)]
    private struct ShortApplying
    {
        private Applying _first;
    }

    private static AttributeSlot SlotOf(SyncBaseInfo value, VitalSignAOIClientAttrs definition) =>
        AttributeSlot.Of((ushort)value.Index, definition, WhiteList);

    // Every value with a definition, in the list's order; one whose lookup fails is logged and left out. Answers how many.
    private int ResolveAll(RepeatedField<SyncBaseInfo> values, Span<Applying> applying)
    {
        var count = 0;
        for (var i = 0; i < values.Count; i++)
        {
            var value = values[i];
            try
            {
                if (GetVitalSignAOIClientAttrsByIndex(value.Index) is { } definition)
                {
                    applying[count++] = new Applying(value, SlotOf(value, definition));
                }
            }
            catch (Exception)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " {0} UpdatePropList() id=>{1},属性id={2},值={3} error!!! 属性id客户端不认识",
                    TagFlag, M_EntityID, value.Index, value));
            }
        }

        return count;
    }

    // Removes the unchanged and the unknown values from the list itself; the others are applied, in the list's order.
    // Answers how many.
    private int RemoveUnchanged(RepeatedField<SyncBaseInfo> values, Span<Applying> applying)
    {
        var count = 0;
        for (var i = values.Count - 1; i >= 0; i--)
        {
            var value = values[i];
            if (GetVitalSignAOIClientAttrsByIndex(value.Index) is not { } definition)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " {0} GetAttrIsChanage() id=>{1},属性id={2}],值={3} error!!! 属性id客户端不认识",
                    TagFlag, M_EntityID, value.Index, value));
                values.RemoveAt(i);
                continue;
            }

            var item = new Applying(value, SlotOf(value, definition));
            if (IsChanged(ref item))
            {
                applying[count++] = item;
            }
            else
            {
                values.RemoveAt(i);
            }
        }

        applying[..count].Reverse();
        return count;
    }

    // A value whose case is the map its definition names: one read of that map tells whether it is there and what it holds.
    private static bool StoredInOwnKind(SyncBaseInfo value, AttributeSlot slot) => VitalSignAttrData.KindOfCase(value.PropValueCase) == slot.Kind;

    private bool IsChanged(ref Applying item)
    {
        var (value, slot) = item;
        var attrs = Current;
        if (slot.WhiteListed)
        {
            return true;
        }

        if (StoredInOwnKind(value, slot))
        {
            if (slot.Kind == EnumAOIType.Proto)
            {
                return VitalSignAttrData.DiffersFromStored(CellOf(ref item, attrs), value);
            }

            return attrs.DiffersFromStored(slot.Name, value);
        }

        var definition = slot.Definition;
        if (!attrs.CheckCacheAttrName(definition))
        {
            return true;
        }

        return value.PropValueCase switch
        {
            SyncBaseInfo.PropValueOneofCase.Int32Value => attrs.GetValIsChanageByAttr(definition, value.Int32Value),
            SyncBaseInfo.PropValueOneofCase.Uint32Value => attrs.GetValIsChanageByAttr(definition, value.Uint32Value),
            SyncBaseInfo.PropValueOneofCase.Int64Value => attrs.GetValIsChanageByAttr(definition, value.Int64Value),
            SyncBaseInfo.PropValueOneofCase.Uint64Value => attrs.GetValIsChanageByAttr(definition, value.Uint64Value),
            SyncBaseInfo.PropValueOneofCase.FloatValue => attrs.GetValIsChanageByAttr(definition, value.FloatValue),
            SyncBaseInfo.PropValueOneofCase.DoubleValue => attrs.GetValIsChanageByAttr(definition, (float)value.DoubleValue),
            SyncBaseInfo.PropValueOneofCase.StringValue => attrs.GetValIsChanageByAttr(definition, value.StringValue),
            SyncBaseInfo.PropValueOneofCase.BoolValue => attrs.GetValIsChanageByAttr(definition, value.BoolValue),
            SyncBaseInfo.PropValueOneofCase.MsgValue => attrs.GetValIsChanageByAttr(definition, value.MsgValue.Span),
            _ => true,
        };
    }

    // The cell of a message value in the store, found once per value and store.
    private static AttributeCell CellOf(ref Applying item, VitalSignAttrData attrs)
    {
        if (item.Cell is not { } cell || !ReferenceEquals(cell.Store, attrs))
        {
            item.Cell = cell = attrs.MessageCell(item.Slot.Name);
        }

        return cell;
    }

    private void Store(ref Applying item)
    {
        var (value, slot) = item;
        var name = slot.Name;
        if (EntityType == E_EntityType.Partner)
        {
            LogPartnerValue(name, value);
        }

        var attrs = Current;
        if (StoredInOwnKind(value, slot))
        {
            var previous = slot.WhiteListed ? null : Previous;
            if (slot.Kind == EnumAOIType.Proto)
            {
                attrs.StoreMessage(CellOf(ref item, attrs), name, value, previous, slot.Decoded);
                return;
            }

            attrs.Store(name, value, previous, slot.Decoded);
            return;
        }

        if (!slot.WhiteListed && attrs.CheckCacheAttrName(slot.Definition))
        {
            KeepPrevious(name, value.PropValueCase, attrs, Previous);
        }

        attrs.Store(name, value, previous: null, slot.Decoded);
    }

    private void LogPartnerValue(string name, SyncBaseInfo value)
    {
        var amount = value.PropValueCase == SyncBaseInfo.PropValueOneofCase.Int64Value ? value.Int64Value : 0;
        if (name == "Atk")
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "伙伴属性 id={0} 攻击力={1}", M_EntityID, amount));
        }
        else if (name == "TruthHp")
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "伙伴属性 id={0} 最大生命值={1}", M_EntityID, amount));
        }
    }

    private void Announce(in Applying item)
    {
        var (value, slot) = item;
        var attrs = Current;

        // The cell is the name's for as long as its store lives, so it reads what a lookup of the name would, also
        // after an earlier handler wrote the name.
        var stored = item.Cell is { } cell && ReferenceEquals(cell.Store, attrs)
            ? cell.Value
            : ReadBack(slot.Name, value.PropValueCase, attrs);
        if (slot.IsState && value.PropValueCase == SyncBaseInfo.PropValueOneofCase.Uint32Value)
        {
            HandleOnStateChange((E_BattleStateType)unchecked((int)(uint)stored!));
        }

        SetValueBySlot(slot, stored);
    }

    // One announcement; whatever fails in it beyond the handlers (battle-state callbacks, global listeners) is logged.
    private void AnnounceSafely(in Applying item)
    {
        try
        {
            Announce(item);
        }
        catch (Exception e)
        {
            Debuger.LogError(TagFlag, $"announcing attribute {item.Slot.Definition.Name} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private void LogUnknown(string operation, SyncBaseInfo value) =>
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " {0} {1}() id=>{2},属性id={3},值={4} error!!! 属性id客户端不认识",
            TagFlag, operation, M_EntityID, value.Index, value));

    private static void KeepPrevious(string name, SyncBaseInfo.PropValueOneofCase kind, VitalSignAttrData attrs, VitalSignAttrData old)
    {
        switch (kind)
        {
            case SyncBaseInfo.PropValueOneofCase.Int32Value: old.CacheIntMap(name, attrs.GetIntValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.Uint32Value: old.CacheUIntMap(name, attrs.GetUIntValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.Int64Value: old.CacheLongMap(name, attrs.GetLongValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.Uint64Value: old.CacheULongMap(name, attrs.GetULongValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.FloatValue:
            case SyncBaseInfo.PropValueOneofCase.DoubleValue: old.CacheFloatMap(name, attrs.GetFloatValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.StringValue: old.CacheStrMap(name, attrs.GetStrValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.BoolValue: old.CacheBoolMap(name, attrs.GetBoolValue(name)); break;
            case SyncBaseInfo.PropValueOneofCase.MsgValue: old.CacheProtoMap(name, attrs.GetProtoValue(name)); break;
        }
    }

    private static object? ReadBack(string name, SyncBaseInfo.PropValueOneofCase kind, VitalSignAttrData attrs) => kind switch
    {
        SyncBaseInfo.PropValueOneofCase.Int32Value => SmallBoxes.Of(attrs.GetIntValue(name)),
        SyncBaseInfo.PropValueOneofCase.Uint32Value => SmallBoxes.Of(attrs.GetUIntValue(name)),
        SyncBaseInfo.PropValueOneofCase.Int64Value => attrs.GetLongValue(name),
        SyncBaseInfo.PropValueOneofCase.Uint64Value => attrs.GetULongValue(name),
        SyncBaseInfo.PropValueOneofCase.FloatValue or SyncBaseInfo.PropValueOneofCase.DoubleValue => attrs.GetFloatValue(name),
        SyncBaseInfo.PropValueOneofCase.StringValue => attrs.GetStrValue(name),
        SyncBaseInfo.PropValueOneofCase.BoolValue => SmallBoxes.Of(attrs.GetBoolValue(name)),
        SyncBaseInfo.PropValueOneofCase.MsgValue => attrs.GetProtoValue(name),
        _ => null,
    };
}
