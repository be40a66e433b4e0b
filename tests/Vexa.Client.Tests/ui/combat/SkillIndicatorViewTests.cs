using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class SkillIndicatorViewTests : IDisposable
{
    private readonly SkillInputBed _bed = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Binding_to_no_unit_warns_and_leaves_the_view_untouched()
    {
        var view = new SceneObject("aim").AddComponent<SkillIndicatorView>();
        view.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        view.Init(null);

        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.EndsWith("[SkillIndicatorView] Init m_entityCtrl=null", StringComparison.Ordinal));
        Assert.Equal(new Vector3(1f, 2f, 3f), view.Transform.LocalPosition);
        Assert.Null(view.m_entityCtrl);
    }
}
