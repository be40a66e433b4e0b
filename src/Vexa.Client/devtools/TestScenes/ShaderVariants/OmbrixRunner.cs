using Vexa.Engine;

namespace GameDLL;

/// <summary>The shader-variant run of the build machine: it asks the application to quit once every material was drawn.</summary>
[TemplateComponent]
public sealed class OmbrixRunner : ShaderVariantRunner
{
    public override void QuitRunning()
    {
        QuitRequest.Request();
        base.QuitRunning();
    }
}
