using SGF;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A weapon marker of the templates; a collision with it is reported as an error.</summary>
[TemplateComponent]
public sealed class WeaponTemp : Component
{
    public Tween? tr;
    public readonly Dictionary<string, Color32> S_Color = new(StringComparer.Ordinal);

    public void OnCollisionEnter(Collider other) => Debuger.LogError(string.Concat(Enumerable.Repeat("Collision", 9)));
}
