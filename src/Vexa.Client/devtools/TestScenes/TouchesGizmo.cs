/*
 * Each update first matches the number of indicators to the touch count, cloning the template or
 * destroying from the front of the list, then moves indicator i to touch i. Pairing goes by list
 * position only, so an indicator can pass to another finger.
 */
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>Shows one indicator under each finger on the screen; lifted fingers take the oldest indicators away.</summary>
[TemplateComponent]
public sealed class TouchesGizmo : Component
{
    public RectTransform? indicatorTemplate;
    public List<RectTransform> indies = [];
    public RectTransform? rect;

    protected override void OnCreate() => rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        int touches = Input.TouchCount;
        while (indies.Count < touches && indicatorTemplate is not null)
        {
            var made = SceneObject.Instantiate(indicatorTemplate.SceneObject).GetComponent<RectTransform>()!;
            made.SceneObject.Transform.SetParent(rect?.SceneObject.Transform, keepWorld: false);
            indies.Add(made);
        }
        while (indies.Count > touches)
        {
            SceneObject.Destroy(indies[0].SceneObject);
            indies.RemoveAt(0);
        }
        // The list is now no longer than the touch count, so i is a valid touch index.
        for (int i = 0; i < indies.Count; i++)
        {
            var at = Input.GetTouch(i).Position;
            indies[i].SceneObject.Transform.Position = new Vector3(at.X, at.Y, 0f);
        }
    }
}
