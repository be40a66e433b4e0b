using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Named objects of the loaded map that the GM panel shows and hides together. Each is looked up among the active
/// objects when first needed and again once it is gone (as after a map change); a name with no match is left out.
/// </summary>
public sealed class GMSceneLayer(IReadOnlyList<string> names)
{
    private readonly SceneObject?[] _objects = new SceneObject?[names.Count];

    public void SetShown(bool shown)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (_objects[i] is null || _objects[i]!.IsDestroyed)
            {
                _objects[i] = SceneObject.Find(names[i]);
            }
            _objects[i]?.SetActive(shown);
        }
    }
}
