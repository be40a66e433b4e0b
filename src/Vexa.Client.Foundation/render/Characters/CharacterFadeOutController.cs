using System.Collections;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Shows a unit see-through: the renderer on its object gains two copies of a fade-out material whose alpha and ring
/// range pulse in a loop, one behind the other, while its body material turns half-transparent without an outline.
/// The views raise <see cref="IfBeginVFX"/> and <see cref="IfStopVFX"/>; the next frame serves them.
/// </summary>
[TemplateComponent]
public sealed class CharacterFadeOutController : Component
{
    public const string CharacterAlphaName = "_CharacterAlpha";
    public const string CharacterOutRangeName = "_CharacterOutRange";
    public const string RingColorName = "_RingColor";
    public const string StencilCompName = "_StencilComp";
    public const string StencilOpName = "_StencilOp";
    public const string OutLineStencilCompName = "_OutLineStencilComp";
    private const string OutLineWidthName = "_OutLineWidth";
    private const float StepSeconds = 0.05f;

    public float OriginalAlpha = 0.7f;
    public float InitialAlpha = 0.4f;
    public float FadeOutTime = 1.3f;

    /// <summary>Growth of the ring range per step, in hundredths, scaled by <see cref="InitialAlpha"/> ÷ <see cref="FadeOutTime"/>.</summary>
    public float FadeOutSpeed = 0.5f;

    public Material? FadeOutMat;
    public bool IfBeginVFX;
    public bool IfStopVFX;

    /// <summary>Seconds the second pulse runs behind the first.</summary>
    public float WaitTime = 1f;

    public Color32 FirstColor = Color32.White;
    public Color32 SecondColor = Color32.White;

    // The body material's own settings, saved at the begin and put back at the stop.
    public int StencilComp = 8;
    public int StencilOp;
    public int OutLineStencilComp = 8;
    public float CharOutLineRange = 0.1f;

    private Routine? fadeTask1;
    private Routine? fadeTask2;

    public Renderer? CharRenderer { get; private set; }

    /// <summary>The renderer's material count on the first frame: more means the fade is on.</summary>
    public int OriginalMatCount { get; private set; }

    protected override void OnEnable() => CharRenderer = SceneObject.GetComponent<Renderer>();

    protected override void OnStart()
    {
        CharRenderer = SceneObject.GetComponent<Renderer>();
        OriginalMatCount = CharRenderer?.sharedMaterials.Length ?? 0;
    }

    protected override void OnUpdate()
    {
        if (IfBeginVFX && FadeOutMat is not null && CharRenderer is not null)
        {
            if (CharRenderer.materials.Length == OriginalMatCount)
            {
                Begin(CharRenderer, FadeOutMat);
            }
            IfBeginVFX = false;
        }

        if (IfStopVFX)
        {
            StopPulses();
            if (CharRenderer is not null)
            {
                RemoveCopies(CharRenderer);
                RestoreBody(CharRenderer);
            }
            Debuger.Internal_Log("122");
            IfStopVFX = false;
        }
    }

    protected override void OnDisable()
    {
        if (CharRenderer is not null && CharRenderer.sharedMaterials.Length > OriginalMatCount)
        {
            // A disabled component's routines would go on pulsing copies nobody shows.
            StopPulses();
            RestoreBody(CharRenderer);
            RemoveCopies(CharRenderer);
        }
    }

    private void StopPulses()
    {
        StopRoutine(fadeTask1);
        StopRoutine(fadeTask2);
        fadeTask1 = fadeTask2 = null;
    }

    public IEnumerator Fade1(Material material) => Pulse(material, FirstColor);

    public IEnumerator Fade2(Material material, float waitTime)
    {
        yield return new WaitSeconds(waitTime);
        var pulse = Pulse(material, SecondColor);
        while (pulse.MoveNext())
        {
            yield return pulse.Current;
        }
    }

    /// <summary>Waits one pulse in short steps and asks for the fade again; nothing in the game starts it.</summary>
    public IEnumerator VFXControl()
    {
        for (float waited = 0f; waited < FadeOutTime; waited += StepSeconds)
        {
            yield return new WaitSeconds(StepSeconds);
        }
        IfBeginVFX = true;
    }

    private void Begin(Renderer renderer, Material fadeOut)
    {
        var list = new List<Material>(renderer.materials) { Copy(fadeOut, 3002), Copy(fadeOut, 3003) };
        var materials = list.ToArray();
        renderer.materials = materials;
        fadeTask1 = StartRoutine(Fade1(materials[^1]));
        fadeTask2 = StartRoutine(Fade2(materials[^2], WaitTime));

        var body = materials[0];
        body.renderQueue = 2450;
        StencilComp = body.GetInt(StencilCompName);
        StencilOp = body.GetInt(StencilOpName);
        OutLineStencilComp = body.GetInt(OutLineStencilCompName);
        CharOutLineRange = body.GetFloat(OutLineWidthName);
        body.SetFloat(OutLineWidthName, 0f);
        body.SetInt(StencilCompName, 3);
        body.SetInt(StencilOpName, 6);
        body.SetInt(OutLineStencilCompName, 8);
        body.SetFloat("_Alpha", OriginalAlpha);
        body.SetFloat("_OutlineAlpha", 0f);
    }

    private Material Copy(Material fadeOut, int queue)
    {
        var copy = new Material(fadeOut) { renderQueue = queue };
        copy.SetFloat(CharacterOutRangeName, 0f);
        copy.SetFloat(CharacterAlphaName, InitialAlpha);
        return copy;
    }

    private void RemoveCopies(Renderer renderer)
    {
        var materials = renderer.materials;
        if (materials.Length <= OriginalMatCount)
        {
            return;
        }
        materials[^1].SetFloat(CharacterAlphaName, InitialAlpha);
        materials[^2].SetFloat(CharacterOutRangeName, 0f);
        renderer.materials = materials[..^2];
    }

    private void RestoreBody(Renderer renderer)
    {
        if (renderer.materials is not [var body, ..])
        {
            return;
        }
        body.renderQueue = Material.GeometryQueue;
        body.SetFloat("_Alpha", 1f);
        body.SetFloat("_OutlineAlpha", 1f);
        body.SetInt(StencilCompName, StencilComp);
        body.SetInt(StencilOpName, StencilOp);
        body.SetInt(OutLineStencilCompName, OutLineStencilComp);
        body.SetFloat(OutLineWidthName, CharOutLineRange);
    }

    private IEnumerator Pulse(Material material, Color32 ringColour)
    {
        float alpha = InitialAlpha, range = 0f, left = FadeOutTime;
        while (true)
        {
            float k = InitialAlpha / FadeOutTime;
            float frame = GameTime.DeltaTime;
            alpha = MathF.Max(0f, alpha - frame * k);
            range += k * FadeOutSpeed / 100f;
            material.SetFloat(CharacterAlphaName, alpha);
            material.SetFloat(CharacterOutRangeName, range);
            material.SetColor(RingColorName, ringColour);
            left -= frame;
            if (left <= 0f)
            {
                left = FadeOutTime;
                alpha = InitialAlpha;
                range = 0f;
                material.SetFloat(CharacterAlphaName, InitialAlpha);
                material.SetFloat(CharacterOutRangeName, 0f);
            }
            yield return null;
        }
    }
}
