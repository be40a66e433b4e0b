using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A marker component of the templates; it holds no behaviour.</summary>
[TemplateComponent]
public sealed class 真身幻象幻影 : Component;
