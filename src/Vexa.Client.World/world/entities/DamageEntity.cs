using System.Globalization;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.World;

/// <summary>
/// One damage or healing number: its display is taken from the pool, shown for five seconds of game time, and the entity
/// then releases itself through the entity factory.
/// </summary>
public class DamageEntity : EntityRemoteStatic
{
    public const string TagFlag = "[DamageEntity]";
    public const string DisplayPath = "Effects/Damage/DamageViewNew";
    private const float ShowSeconds = 5f;

    public DamageData? DamageData;
    public HurtData? hurtData;
    public List<string>? addEffectFly;
    public int damageTextId;
    public string damageText = string.Empty;
    public EntityCtrlBase? attackerCtrlBase;
    public EntityCtrlBase? buildCtrlBase;
    public EntityCtrlBase? attackedCtrlBase;
    public E_StageType StageType = E_StageType.None;

    /// <summary>The display on the pooled object, while one is held.</summary>
    public IDamageDisplay? damageViewNew;

    private SceneObject? _displayObject;

    /// <summary>The number's serial index.</summary>
    public ulong Index;

    /// <summary>The delayed-call group of the removal.</summary>
    public string key = string.Empty;

    public void InitIndex(ulong index)
    {
        Index = index;
        key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", TagFlag, index);
    }

    public void Create(HurtData hurtData, List<string>? addEffectFly, EntityCtrlBase? attackedCtrlBase, EntityCtrlBase? attackerCtrlBase,
        EntityCtrlBase? buildCtrlBase, int damageTextId, E_StageType stageType)
    {
        this.hurtData = hurtData;
        Store(addEffectFly, attackedCtrlBase, attackerCtrlBase, buildCtrlBase, damageTextId, stageType);
        RequestDisplay();
    }

    public void Create(DamageData damageData, List<string>? addEffectFly, EntityCtrlBase? attackedCtrlBase, EntityCtrlBase? attackerCtrlBase,
        EntityCtrlBase? buildCtrlBase, int damageTextId, E_StageType stageType)
    {
        DamageData = damageData;
        Store(addEffectFly, attackedCtrlBase, attackerCtrlBase, buildCtrlBase, damageTextId, stageType);
        RequestDisplay();
    }

    public void Create(string damageText, int damageTextId, EntityCtrlBase? attackedCtrlBase, EntityCtrlBase? attackerCtrlBase, EntityCtrlBase? buildCtrlBase)
    {
        this.damageText = damageText;
        this.damageTextId = damageTextId;
        this.attackedCtrlBase = attackedCtrlBase;
        this.attackerCtrlBase = attackerCtrlBase;
        this.buildCtrlBase = buildCtrlBase;
        RequestDisplay();
    }

    public void OnRemove() => EntityFactory.ReleaseEntity(this);

    /// <summary>Clears the number, cancels the pending removal and gives the display back to its pool.</summary>
    public override void Release()
    {
        base.Release();
        hurtData = null;
        DamageData = null;
        addEffectFly = null;
        attackedCtrlBase = null;
        attackerCtrlBase = null;
        buildCtrlBase = null;
        damageTextId = 0;
        damageText = string.Empty;
        StageType = E_StageType.None;
        DelayInvoker.CancelInvoke(key);

        Index = 0;
        if (damageViewNew is not null)
        {
            damageViewNew.Reset();
            ResourceFormalManager.Instance.PushSceneObject(DisplayPath, _displayObject, SceneObjectPoolType.CanvasGroupType);
            damageViewNew = null;
            _displayObject = null;
        }
    }

    private void Store(List<string>? addEffectFly, EntityCtrlBase? attackedCtrlBase, EntityCtrlBase? attackerCtrlBase, EntityCtrlBase? buildCtrlBase,
        int damageTextId, E_StageType stageType)
    {
        this.addEffectFly = addEffectFly;
        this.attackedCtrlBase = attackedCtrlBase;
        this.attackerCtrlBase = attackerCtrlBase;
        this.buildCtrlBase = buildCtrlBase;
        this.damageTextId = damageTextId;
        StageType = stageType;
    }

    // A display that arrives after this number was released (or its entity object handed out again) belongs to no
    // number any more: it goes straight back to its pool.
    private void RequestDisplay()
    {
        var use = UseCount;
        ResourceFormalManager.Instance.PopSceneObject(DisplayPath, instance =>
        {
            if (instance is null)
            {
                return;
            }

            if (IsReleased || UseCount != use)
            {
                ResourceFormalManager.Instance.PushSceneObject(DisplayPath, instance, SceneObjectPoolType.CanvasGroupType);
                return;
            }
            if (instance.GetComponent<IDamageDisplay>() is not { } display)
            {
                ResourceFormalManager.Instance.PushSceneObject(DisplayPath, instance, SceneObjectPoolType.CanvasGroupType);
                return;
            }
            _displayObject = instance;
            damageViewNew = display;
            display.Alpha = 1;
            // The removal is armed before binding: a display that removes the number while binding then cancels it
            // with the release, so no stale removal can end this entity's next number early.
            DelayInvoker.DelayInvoke(key, ShowSeconds, _ => OnRemove());
            display.BindDamageEntity(this);
        });
    }
}
