using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A model-carrying view with no behaviour of its own.</summary>
[TemplateComponent]
public sealed class TestViewModel : ViewModel;
