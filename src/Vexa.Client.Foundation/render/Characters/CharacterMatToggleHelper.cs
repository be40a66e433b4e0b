/*
 * Switches materials between two opposite shader keywords and sets one depth-write float on them.
 * The dissolve methods all end in SetDissolve, which enables one keyword and disables the other,
 * so a call leaves exactly one of the pair on. The material list is public and only read here, so
 * it must be filled from outside; while it is empty, the calls change nothing.
 */
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Switches the dissolve and depth-write settings of character materials; animation events and cutscene signals call it.</summary>
[TemplateComponent]
public sealed class CharacterMatToggleHelper : Component
{
    public const string DissolveOnKeyword = "_DISSOLVE_ON";
    public const string DissolveOffKeyword = "_DISSOLVE_OFF";
    public const string ZWriteName = "_ZwriteOp_Char";

    public List<Material> CharMats = [];

    /// <summary>Dissolve on where the material's "_Dissolve" is 0, off elsewhere.</summary>
    public void CheckDissolve()
    {
        foreach (var material in CharMats)
        {
            // The float is only read, so repeated calls give the same result; the comparison is
            // exact, so 0 turns dissolve on while 0.01 or 1 turns it off.
            SetDissolve(material, material.GetFloat("_Dissolve") == 0f);
        }
    }

    public void DissolveON()
    {
        if (CharMats.Count == 0)
        {
            return;
        }
        Debuger.Internal_Log("DissolveON");
        CharMats.ForEach(material => SetDissolve(material, true));
    }

    public void DissolveOFF()
    {
        if (CharMats.Count == 0)
        {
            return;
        }
        Debuger.Internal_Log("DissolveOFF");
        CharMats.ForEach(material => SetDissolve(material, false));
    }

    public void ZWriteInOn() => CharMats.ForEach(material => material.SetFloat(ZWriteName, 1f));

    public void ZWriteInOff() => CharMats.ForEach(material => material.SetFloat(ZWriteName, 0f));

    public static void SetDissolve(Material material, bool on)
    {
        if (on)
        {
            material.EnableKeyword(DissolveOnKeyword);
            material.DisableKeyword(DissolveOffKeyword);
        }
        else
        {
            material.EnableKeyword(DissolveOffKeyword);
            material.DisableKeyword(DissolveOnKeyword);
        }
    }
}
