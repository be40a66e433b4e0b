/*
 * Opens the notice through the UI manager and steps time in frames of 0.1 s to see when its timer
 * closes it. The timer lives in DelayInvoker under a fixed key, apart from the widget, so Dispose
 * cancels it before the bed goes and no later test meets it.
 */
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The achievement notice from its layout: its text, and its close by the 3.2 s timer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AchievementTipsWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose()
    {
        DelayInvoker.CancelInvoke("[AchievementTipsWidget]");
        _bed.Dispose();
    }

    private AchievementTipsWidget Show(string text)
    {
        UIManager.Instance.OpenWidgetAsync(UIDef.AchievementTipsWidget, null, false, text, DynamicUIRoot.SystemMsgRoot?.Transform);
        return _bed.Open<AchievementTipsWidget>(UIDef.AchievementTipsWidget);
    }

    [Fact]
    public void An_opening_longer_than_3_2_seconds_is_cut_short_by_the_timer()
    {
        var tip = Show("成就达成：初出茅庐");
        Assert.Equal("成就达成：初出茅庐", tip.M_text!.Value);
        Assert.Same(DynamicUIRoot.SystemMsgRoot, tip.Transform.Parent?.SceneObject);

        // Thirty frames make 3.0 s, just short of the 3.2 s; three more make 3.3 s and pass it.
        _bed.Frames(30, 0.1f);
        Assert.True(tip.IsOpen);
        _bed.Frames(3, 0.1f);

        Assert.False(_bed.IsOpen(UIDef.AchievementTipsWidget));
    }

    [Fact]
    public void Closing_early_cancels_the_timer_so_a_later_notice_gets_its_full_time()
    {
        Show("第一条");
        _bed.Frames(10, 0.1f);
        UIManager.Instance.CloseWidget(UIDef.AchievementTipsWidget, DynamicUIRoot.SystemMsgRoot?.Transform);
        Assert.False(DelayInvoker.ContainInvoke("[AchievementTipsWidget]"));
        _bed.Frames(10, 0.1f);

        var second = Show("第二条");
        // A timer left from the first notice would end 3.2 s after that opening, about 1.2 s into
        // the second notice. Still open after 2.5 s shows that it was cancelled.
        _bed.Frames(25, 0.1f);

        Assert.True(second.IsOpen);
        Assert.Equal("第二条", second.M_text!.Value);
    }

    [Fact]
    public void The_widget_class_is_named_by_its_bare_name_outside_any_namespace()
    {
        // Assembly.GetType takes a full name, so a bare name finds the class only if it has no
        // namespace.
        Assert.Same(typeof(AchievementTipsWidget), typeof(UIWidget).Assembly.GetType(nameof(AchievementTipsWidget)));
    }
}
