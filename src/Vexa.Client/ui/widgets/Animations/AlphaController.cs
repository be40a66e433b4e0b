/*
 * Gathers the sprites and world texts of its element and active descendants into two arrays on
 * creation, then writes the current alpha into their colours on each update. Red, green and blue
 * are left as they were.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Pushes one alpha onto every sprite and world text below it each frame, so that an animation or a script fades a
/// whole group by moving one number.
/// </summary>
[TemplateComponent]
public sealed class AlphaController : Component
{
    public float alpha { get; set; } = 1f;

    public SpriteRenderer[] sps { get; private set; } = [];

    public TextMesh[] txs { get; private set; } = [];

    public void ChangeAlpha()
    {
        if (sps.Length == 0 || txs.Length == 0)
        {
            Collect();
        }
        // Clamped before the cast so that an alpha outside 0 to 1 saturates: 1.2 gives 306, held
        // at 255, and 0.5 gives 128.
        byte a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        foreach (var sprite in sps)
        {
            sprite.Color = sprite.Color with { A = a };
        }
        foreach (var text in txs)
        {
            text.Color = text.Color with { A = a };
        }
    }

    protected override void OnCreate() => Collect();

    protected override void OnUpdate() => ChangeAlpha();

    private void Collect()
    {
        var sprites = new List<SpriteRenderer>();
        var texts = new List<TextMesh>();
        Walk(SceneObject, sprites, texts);
        sps = [.. sprites];
        txs = [.. texts];
    }

    private static void Walk(SceneObject node, List<SpriteRenderer> sprites, List<TextMesh> texts)
    {
        // An inactive node ends the walk for its whole subtree, so renderers below it are not
        // collected even if they are active themselves.
        if (!node.ActiveSelf)
        {
            return;
        }
        sprites.AddRange(node.GetComponents<SpriteRenderer>());
        texts.AddRange(node.GetComponents<TextMesh>());
        for (int i = 0; i < node.Transform.ChildCount; i++)
        {
            Walk(node.Transform.GetChild(i).SceneObject, sprites, texts);
        }
    }
}
