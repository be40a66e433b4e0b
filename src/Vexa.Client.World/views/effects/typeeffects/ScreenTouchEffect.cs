using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>
/// A tap mode of the main player: while it runs, every tap on the screen comes to <see cref="OnTouchScreen"/>. Only
/// one tap mode is live at a time: entering one removes the listeners of any other.
/// </summary>
public abstract class ScreenTouchEffect : BaseTypeEffect
{
    private string Tag => GetHashCode().ToString(CultureInfo.InvariantCulture);

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        if (MainPlayerOwnerCtrl is not { EntityData: { } data } ctrl)
        {
            return;
        }

        data.UnRegChangeListenersByRegKey(GameConfig.TOUCH_EVENT);
        data.RegChangeListener(GameConfig.TOUCH_EVENT, value => OnTouchScreen(value, ctrl), Tag);
    }

    public override void OnExit()
    {
        if (MainPlayerOwnerCtrl?.EntityData is not { } data)
        {
            return;
        }

        data.UnRegChangeListenersByRegKey(GameConfig.TOUCH_EVENT);
        data.UnRegChangeListeners(GameConfig.TOUCH_EVENT, Tag);
    }

    public virtual void OnTouchScreen(object? value, EntityCtrlBase controller) => Debuger.Log("屏幕 点击了 : " + value);
}
