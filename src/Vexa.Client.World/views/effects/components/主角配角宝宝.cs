using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A marker component of the templates; it holds no behaviour.</summary>
[TemplateComponent]
public sealed class 主角配角宝宝 : Component;
