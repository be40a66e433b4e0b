using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>Places two test bullets at the model offset plus their simulated offsets.</summary>
[TemplateComponent]
public sealed class TestSimulateMove : Component
{
    public Tween? simulatMoveTween;
    public Vector3 SimulateOffset;
    public Vector3 SimulateOffset1;
    public float hMax = 2f;
    public Vector3 modelOffset;
    public Vector3 direction;
    public float speed;
    public float totalTime = 2f;
    public float startTime;
    public Transform? bullet;
    public Transform? bullet1;
    public Vector2 tStart;
    public Vector2 tEnd;
    public Vector2 tMid;
    public double a;
    public double b;
    public double c;

    public void StartSimulateThrowBullet() { }

    /// <summary>Reads the left and right mouse buttons; the test scene does nothing with them yet.</summary>
    public void Test()
    {
        _ = Input.GetMouseButton(0);
        _ = Input.GetMouseButton(1);
    }

    protected override void OnUpdate() => Test();

    public void UpdatePos()
    {
        if (bullet is not null)
        {
            bullet.LocalPosition = modelOffset + SimulateOffset;
        }
    }

    public void UpdatePos1()
    {
        if (bullet1 is not null)
        {
            bullet1.LocalPosition = modelOffset + SimulateOffset1;
        }
    }
}
