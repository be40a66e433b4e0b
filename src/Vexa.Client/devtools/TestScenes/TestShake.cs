using SGF;
using System.Globalization;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// Shakes its own object's position: a timed shake along a direction by a curve, or an endless random one. The mouse
/// buttons start and switch shakes; <see cref="PlayShake"/> takes text commands ("skonce(x,y,z)", "sklong0.1",
/// "skover."). The object goes back to its start when the shake ends or the component is disabled.
/// </summary>
[TemplateComponent]
public sealed class TestShake : Component
{
    public const int CommandHead = 6;

    public float duration = 0.2f;
    public Vector3 directionStrength = new(0, 1, 0);
    public float strength = 0.05f;
    public Curve curve = new((0f, 0f), (0.13f, 0.4f), (0.28f, -0.33f), (0.45f, 0.4f), (0.63f, -0.3f), (0.84f, 0.35f), (1f, 0f));
    public bool shakeForever;
    public Vector3 thisPosition;
    public Vector3 shakePosition;
    public Vector3 startPos;
    public bool shaking;
    public float shakeTime;
    public int limit = 3;

    protected override void OnEnable() => startPos = Transform.LocalPosition;

    protected override void OnDisable() => Transform.LocalPosition = startPos;

    protected override void OnFixedUpdate()
    {
        Test();
        if (!shaking || duration <= 0f)
        {
            return;
        }
        shakeTime += GameTime.FixedDeltaTime;
        if (shakeForever)
        {
            Transform.LocalPosition = startPos + RandomPoints.InsideUnitSphere() * strength;
        }
        else if (shakeTime < duration)
        {
            // The object stands at the start, less the last offset, plus the new one.
            thisPosition = startPos - shakePosition;
            float c = curve.Evaluate(shakeTime % 1f / duration);
            shakePosition = c * directionStrength;
            Transform.LocalPosition = thisPosition + shakePosition;
        }
        else
        {
            ShutShake();
        }
    }

    /// <summary>The mouse: left starts a 0.2 s shake, right a 0.3 s one, middle switches the endless shake.</summary>
    public void Test()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Start(0.2f);
        }
        if (Input.GetMouseButtonDown(1))
        {
            Start(0.3f);
        }
        if (Input.GetMouseButtonDown(2))
        {
            shakeForever = !shakeForever;
            Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "shakeForever ---> {0}", shakeForever));
        }
    }

    public void ShutShake()
    {
        Transform.LocalPosition = startPos;
        shaking = false;
        shakeTime = 0f;
    }

    public void PlayShake(string command)
    {
        if (command.Length <= CommandHead)
        {
            return;
        }
        if (shaking)
        {
            ShutShake();
        }
        startPos = Transform.LocalPosition;
        string rest = command[CommandHead..];
        switch (command[..CommandHead])
        {
            case "skonce":
                duration = 0.2f;
                shakeForever = false;
                if (rest[0] == '(')
                {
                    var parts = rest.Replace("(", string.Empty, StringComparison.Ordinal).Replace(")", string.Empty, StringComparison.Ordinal).Split(',');
                    directionStrength = new Vector3(Number(parts, 0), Number(parts, 1), Number(parts, 2));
                }
                break;
            case "sklong":
                strength = float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : strength;
                shakeForever = true;
                break;
            case "skover":
                duration = 0f;
                shakeForever = false;
                break;
        }
        shaking = true;
    }

    private void Start(float seconds)
    {
        shaking = true;
        duration = seconds;
        shakeTime = 0f;
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "duration ---> {0}", duration));
    }

    private static float Number(string[] parts, int index) =>
        index < parts.Length && float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
}
