/*
 * Reads the language once, on creation, and applies that answer whenever the object is enabled, so
 * a later change of language does not alter it.
 */
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace VexaProject.UI.LanguageUI;

/// <summary>Shows its object only while the language it was created in is not English.</summary>
[TemplateComponent]
public sealed class LocalizationActive : Component
{
    private LanguageType _LanguageType;
    private SceneObject? _Go;
    private bool _ActiveState;

    protected override void OnCreate()
    {
        _LanguageType = LanguageManager.Instance.CurLanguageType;
        _Go = SceneObject;
        _ActiveState = SceneObject.ActiveSelf;
    }

    protected override void OnEnable()
    {
        _ActiveState = SceneObject.ActiveSelf;
        bool wanted = _LanguageType != LanguageType.English;
        // SetActive is called only on a difference; in English this switches the object off again
        // while it is being enabled.
        if (_ActiveState != wanted)
        {
            _Go?.SetActive(wanted);
            _ActiveState = wanted;
        }
    }
}
