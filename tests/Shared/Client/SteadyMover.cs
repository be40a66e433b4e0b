using System.Collections;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Tests.Shared;

/// <summary>A component that moves its object every frame and runs a routine that resumes every frame.</summary>
public sealed class SteadyMover : Component
{
    private int _steps;

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            _steps++;
            yield return null;
        }
    }

    protected override void OnUpdate() => Transform.Position += new Vector3(0.01f, 0f, _steps * 0f);
}
