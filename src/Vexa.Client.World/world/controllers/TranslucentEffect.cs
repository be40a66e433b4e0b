/*
 * Moves curAlpha from the start to the end opacity of the buff's settings and passes itself to the
 * owner's controller on entry, on each change and on exit; without an owner nothing happens.
 */
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>Fades the owner's model from one opacity to another while the buff runs; the newest translucency shows.</summary>
public sealed class TranslucentEffect : BaseTypeEffect
{
    /// <summary>The current opacity factor, 0 to 1.</summary>
    public float curAlpha;

    public Tween? translucentTween;

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        var settings = EffectTypeSerialize.BUFF_TransChange;
        // Percent to factor: 40 becomes 0.4. Set before the controller is told, as it receives
        // this object.
        curAlpha = settings.StartTrans / 100f;
        ctrl.StartTranslucentEffect(this);
        float end = settings.EndTrans / 100f;
        // No duration means no tween: the end opacity applies at once.
        if (settings.ChangeTime <= 0)
        {
            SetAlpha(end);
            return;
        }

        translucentTween = Tween.Float(curAlpha, end, settings.ChangeTime / 1000f, SetAlpha);
    }

    public override void OnExit()
    {
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        translucentTween?.Kill(true);
        translucentTween = null;
        ctrl.StopTranslucentEffect(this);
    }

    private void SetAlpha(float alpha)
    {
        curAlpha = alpha;
        OwnerCtrl?.UpdateTranslucent(this);
    }
}
