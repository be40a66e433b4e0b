using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The view of a gateway out of a secret area.</summary>
[TemplateComponent]
public sealed class GatewayView : ViewInterctive;
