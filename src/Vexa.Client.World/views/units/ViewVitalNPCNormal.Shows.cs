/*
 * Turns buff, hit and state notices into changes of the model's materials, its character state and
 * its animation player. Looks that can overlap are tracked in two ways: freezes, shader kinds and
 * pauses by counts that stop at zero, colour-shader shows by a list whose last entry is the
 * visible one. Enter and exit calls must therefore come in pairs, or a look stays on or ends
 * early. The hit flash keeps its own records by material name, filled by the first hit and reused
 * until they are reset.
 */
using SGF;
using SkillEditor;
using Vexa.Client.Render;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// How buffs, hits and states change the look of a living unit's model: the hit flash, the frozen look, counted
/// shader changes, the stacked show switching, the edge light, translucency, the character-state materials and the
/// animation pause.
/// </summary>
public partial class ViewVitalNPCNormal
{
    private const float FlashSeconds = 0.1f;
    private const int TranslucentQueue = 3200;

    /// <summary>
    /// Running shows by kind, in the order they entered, so the last entry is the newest.
    /// </summary>
    public readonly Dictionary<GlobalShowType, List<BaseTypeEffect>> ShaderEffects = [];
    /// <summary>
    /// How many requests of each shader kind are open; an entry stays at 0 after its last exit.
    /// </summary>
    public readonly Dictionary<ShaderEnum, int> ShaderEffectDic = [];

    /// <summary>The frozen keyword is on.</summary>
    public bool Freezed { get; private set; }

    /// <summary>
    /// Puts the model in a character state, or back to normal; a state that ends while the unit is about to die
    /// stays, so the death shows in it.
    /// </summary>
    public void OnCharStateChange(int state, bool show)
    {
        if (!show && M_EntityBase is { IsReadyDead: true })
        {
            return;
        }

        charStateController?.SetCharState(show ? (CharacterState)state : CharacterState.Normal);
    }

    /// <summary>
    /// Goes back to normal even when the unit is about to die, unlike an ending state in
    /// OnCharStateChange.
    /// </summary>
    public void ResetDefaultCharState() => charStateController?.SetCharState(CharacterState.Normal);

    /// <summary>Starts or stops the fade effect of every fade-out controller of the view.</summary>
    public void Translucent(bool start)
    {
        // Only raises the start or stop flag on each controller; neither flag is lowered here.
        foreach (var fadeOut in m_CharacterFadeOuts)
        {
            if (start)
            {
                fadeOut.IfBeginVFX = true;
            }
            else
            {
                fadeOut.IfStopVFX = true;
            }
        }
    }

    /// <summary>Restarts a 0.1 s ramp of "_ColorChange" on every own material of the model.</summary>
    public void PlayBeAttackFlashColor()
    {
        // The first hit collects the materials and starts their ramps; later hits skip the
        // renderers and restart the ramps from the records.
        if (m_PlayBeAttackFlashColorDic.Count == 0)
        {
            foreach (var renderer in m_SkinMeshRender)
            {
                if (renderer.IsDestroyed)
                {
                    continue;
                }
                foreach (var material in renderer.materials)
                {
                    AddFlashColorMatDic(material.Name, material, Flash(material));
                }
            }
            return;
        }
        foreach (var (name, record) in m_PlayBeAttackFlashColorDic)
        {
            if (record.tweener is { IsPlaying: true } running)
            {
                // The old ramp is ended before the new one starts, so that two tweens do not write
                // the same property.
                running.Kill(complete: true);
            }
            // Changes the tween inside the existing record; no dictionary entry is added or
            // removed, so the enumeration can go on.
            SetFlashColorMatDic(name, Flash(record.mat));
        }
    }

    public void AddFlashColorMatDic(string name, Material material, Tween tween)
    {
        // The name is the key, so the first material of a name keeps the record and a second one
        // is only logged.
        if (!m_PlayBeAttackFlashColorDic.TryAdd(name, new BeAttackFlashColor(material, tween)))
        {
            Debuger.LogWarning("ViewVitalNPCNormal AddFlashColorMatDic() name=" + name + " err!!!");
        }
    }

    public void SetFlashColorMatDic(string name, Tween tween)
    {
        if (m_PlayBeAttackFlashColorDic.TryGetValue(name, out var record))
        {
            record.tweener = tween;
        }
    }

    public void ResetPlayBeAttackFlashColor()
    {
        foreach (var record in m_PlayBeAttackFlashColorDic.Values)
        {
            if (record.tweener is { IsPlaying: true } running)
            {
                running.Kill(complete: true);
            }
            // Written for idle records too, so that no material keeps a flash value once its
            // record is gone.
            record.mat.SetFloat("_ColorChange", 0f);
        }
        m_PlayBeAttackFlashColorDic.Clear();
    }

    /// <summary>Counts freeze requests; the frozen look shows while any is left.</summary>
    public void Freez(bool freeze)
    {
        // Two freezes and one unfreeze leave 1, so the model stays frozen; an unfreeze at 0 stays
        // at 0 and does not cancel the next freeze.
        FreeCount = Math.Max(0, FreeCount + (freeze ? 1 : -1));
        DoFree(FreeCount > 0);
    }

    public void DoFree(bool freeze)
    {
        // Without renderers Freezed keeps its old value, so a later call can still apply the look;
        // an unchanged state touches no material.
        if (m_SkinMeshRender.Count == 0 || freeze == Freezed)
        {
            return;
        }
        Freezed = freeze;
        SetFrozenKeyword(freeze);
    }

    public void ShaderChange(ShaderEnum kind, bool enter) => UpdateShaderCount(kind, enter);

    public void UpdateShaderCount(ShaderEnum kind, bool enter)
    {
        int old = ShaderEffectDic.GetValueOrDefault(kind);
        // An exit without an enter gives 0 from 0, which UpdateShaderModel sees as no change.
        int count = Math.Max(0, old + (enter ? 1 : -1));
        ShaderEffectDic[kind] = count;
        UpdateShaderModel(kind, count, old);
    }

    public void UpdateShaderModel(ShaderEnum kind, int count, int old)
    {
        if (count != old && kind == ShaderEnum.Freeze)
        {
            // Going from 1 to 2 enables the keyword again without visible effect; only the step
            // from 1 to 0 disables it.
            SetFrozenKeyword(count >= 1);
        }
    }

    /// <summary>The entity controller's stack notice: only the newest show of a kind is visible.</summary>
    public void OnActionStackShowTypeChange(TypeEffectUpdateType updateType, BaseTypeEffect? updateEffect, BaseTypeEffect? curEffect)
    {
        switch (updateType)
        {
            case TypeEffectUpdateType.OnEnter:
                // The current show leaves before the new one enters, so that its clean-up cannot
                // undo what the new one sets.
                curEffect?.OnShowExit();
                updateEffect?.OnShowEnter();
                break;
            case TypeEffectUpdateType.OnUpdate:
                updateEffect?.OnShowUpdate();
                break;
            case TypeEffectUpdateType.OnExit:
                updateEffect?.OnShowExit();
                break;
        }
    }

    public void ShaderChange2(bool enter, BaseTypeEffect effect) => UpdateShaderEffects(enter, effect);

    /// <summary>The newest colour-shader show of the unit is shown; when it ends the next newest, or the model's defaults.</summary>
    public void UpdateShaderEffects(bool enter, BaseTypeEffect effect)
    {
        var kind = effect.ShowType;
        if (enter)
        {
            if (!ShaderEffects.TryGetValue(kind, out var shows))
            {
                ShaderEffects[kind] = shows = [];
            }
            shows.Add(effect);
            UpdateCurShaderEffect(kind, effect);
            return;
        }
        if (!ShaderEffects.TryGetValue(kind, out var list))
        {
            return;
        }
        // Must be read before the removal, which makes another show the last. With A then B
        // running, the end of A changes nothing visible, while the end of B brings A back.
        bool wasShown = list.Count > 0 && list[^1] == effect;
        list.Remove(effect);
        if (!wasShown || kind != GlobalShowType.BUFF_ChangeColorShader)
        {
            return;
        }
        if (list.Count == 0)
        {
            ResetDefaultEdgeLight();
        }
        else
        {
            EdgeLight(list[^1], true);
        }
    }

    public void UpdateCurShaderEffect(GlobalShowType kind, BaseTypeEffect? effect)
    {
        if (kind == GlobalShowType.BUFF_ChangeColorShader)
        {
            EdgeLight(effect, effect is not null);
        }
    }

    public void EdgeLight(BaseTypeEffect? effect, bool on)
    {
        if (!on || effect is null)
        {
            ResetDefaultEdgeLight();
            return;
        }
        var values = effect.EffectTypeSerialize.BUFF_ChangeColorShader;
        // EdgePer is in thousandths, so 250 gives a rim width of 0.25.
        SetEdgeLight(values.EdgePer / 1000f, ToColor32(values.GetEdgeColor()), ToColor32(values.GetMainColor()));
    }

    private static Color32 ToColor32(System.Numerics.Vector4 colour) =>
        new(Channel(colour.X), Channel(colour.Y), Channel(colour.Z), Channel(colour.W));

    /// <summary>
    /// Clamped before the cast so that values outside 0 to 1 do not wrap around: 1.2 gives 306 and
    /// becomes 255, a negative value becomes 0.
    /// </summary>
    private static byte Channel(float unit) => (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);

    public void SetEdgeLight(float width, Color32 rim, Color32 main) =>
        HandleRenders(renderer =>
        {
            // Only the first material of a renderer takes the edge light, and only the properties
            // it has are written.
            var material = renderer.materials[0];
            if (material.HasProperty("_RimWidth"))
            {
                material.SetFloat("_RimWidth", width);
            }
            if (material.HasProperty("_RimColor"))
            {
                material.SetColor("_RimColor", rim);
            }
            if (material.HasProperty("_MainColor"))
            {
                material.SetColor("_MainColor", main);
            }
        });

    public void OnActionTranslucentEffect(TranslucentEffect? effect, bool enter) => TranslucentShaderNew(effect, enter);

    /// <summary>Makes the toon renderers translucent at the show's alpha; a renderer with any other material stays opaque.</summary>
    public void TranslucentShaderNew(TranslucentEffect? effect, bool enter)
    {
        // Tested before the effect, so leaving restores the defaults even when the effect is null.
        if (!enter)
        {
            ResetDefaultTranslucent();
            return;
        }
        // Only renderers recorded for this show type are changed; without a record nothing
        // happens.
        if (effect is null || GetGlobalShowTypeMeshRenders(GlobalShowType.BUFF_TransChange) is not { } recorded)
        {
            return;
        }
        foreach (var renderer in recorded.Keys)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }
            foreach (var material in renderer.materials)
            {
                material.renderQueue = TranslucentQueue;
                material.SetFloat("_Alpha", effect.curAlpha);
            }
        }
    }

    /// <summary>Counts pause requests; the model's clips stand still while any is left.</summary>
    public void PauseAnimation(bool pause)
    {
        // The count is kept even without a player. Two pauses and one resume leave 1, so the clips
        // still stand.
        mPauseCount = Math.Max(0, mPauseCount + (pause ? 1 : -1));
        if (AnimationPlayer is { } player)
        {
            player.Enabled = mPauseCount < 1;
        }
    }

    private Tween Flash(Material material) =>
        Tween.Float(0f, 1f, FlashSeconds, value => material.SetFloat("_ColorChange", value % 1f))
            .OnComplete(() => material.SetFloat("_ColorChange", 0f));

    private void SetFrozenKeyword(bool on)
    {
        foreach (var renderer in m_SkinMeshRender)
        {
            // The keyword goes on the first material only, so a renderer without materials must be
            // passed over before the index.
            if (renderer.IsDestroyed || renderer.materials.Length == 0)
            {
                continue;
            }
            if (on)
            {
                renderer.materials[0].EnableKeyword(ToonShading.FrozenKeyword);
            }
            else
            {
                renderer.materials[0].DisableKeyword(ToonShading.FrozenKeyword);
            }
        }
    }
}
