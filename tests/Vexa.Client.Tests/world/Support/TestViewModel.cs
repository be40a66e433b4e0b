using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A model-carrying view with no behaviour of its own.</summary>
public sealed class TestViewModel : ViewModel;
