using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// The renderer visualisation of the texture test panel: every renderer of the loaded scenes is given a material
/// that shows its mip level or its light count, and its own material back afterwards. Colour k stands for mip
/// level k and, for light counts, for k lights.
/// </summary>
[TemplateComponent]
public sealed class VisualizationMode
{
    public const int PictureSize = 2048;
    public const int MipLevels = 12;
    public const int LightCountColours = 10;

    public Vector4 m_Color0 = new(0.43529412f, 1f, 0f, 1f);
    public Vector4 m_Color1 = new(0f, 0.20784314f, 1f, 1f);
    public Vector4 m_Color2 = new(1f, 0f, 0.5137255f, 1f);
    public Vector4 m_Color3 = new(0.5137255f, 1f, 0.5921569f, 1f);
    public Vector4 m_Color4 = new(0.59607846f, 0.5058824f, 1f, 1f);
    public Vector4 m_Color5 = new(1f, 0.53333336f, 0.67058825f, 1f);
    public Vector4 m_Color6 = new(0.27058825f, 0.5764706f, 0.48235294f, 1f);
    public Vector4 m_Color7 = new(0.59607846f, 0.2901961f, 0.4f, 1f);
    public Vector4 m_Color8 = new(1f, 0.7764706f, 0.91764706f, 1f);
    public Vector4 m_Color9 = new(0.10980392f, 0.23529412f, 0.23529412f, 1f);
    public Vector4 m_Color10 = new(0.32156864f, 0.23137255f, 0.50980395f, 1f);
    public Vector4 m_Color11 = new(0.5568628f, 0.4117647f, 0.43529412f, 1f);
    public Vector4 m_Color12 = new(0.83137256f, 0.6f, 0.34117648f, 1f);

    public List<Texture2D> miptextures = [];

    /// <summary>Level 0 of the visualisation picture; <see cref="m_MipmapLevels"/> holds every level.</summary>
    public Texture2D? m_MipmapVisTex;

    /// <summary>The visualisation picture's levels, full size first, each half the one before.</summary>
    public List<Texture2D> m_MipmapLevels = [];

    public Material? m_MipmapMat;
    public Material? m_LightCountMat;
    public List<Renderer> m_AllRenderers = [];
    public List<Material> m_BackupMaterials = [];

    /// <summary>Colour <paramref name="index"/> (0 to 12) as 8-bit channels.</summary>
    public Color32 ColourOf(int index)
    {
        var c = index switch
        {
            0 => m_Color0, 1 => m_Color1, 2 => m_Color2, 3 => m_Color3, 4 => m_Color4, 5 => m_Color5, 6 => m_Color6,
            7 => m_Color7, 8 => m_Color8, 9 => m_Color9, 10 => m_Color10, 11 => m_Color11, 12 => m_Color12,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There are 13 colours."),
        };
        return Color32.FromUnit(c);
    }

    public void ReplaceMipmapRenderers()
    {
        CollectAllRenderers();
        GiveAll(m_MipmapMat);
    }

    public void ReplaceLightCountRenderers()
    {
        InitLightCountMaterial();
        CollectAllRenderers();
        GiveAll(m_LightCountMat);
    }

    /// <summary>Every collected renderer that still exists gets its own material back.</summary>
    public void RevertAllRenderers()
    {
        for (int i = 0; i < m_AllRenderers.Count && i < m_BackupMaterials.Count; i++)
        {
            if (!m_AllRenderers[i].IsDestroyed)
            {
                m_AllRenderers[i].sharedMaterial = m_BackupMaterials[i];
            }
        }
    }

    /// <summary>Puts back what an earlier collection changed, then keeps every renderer with a material and that material.</summary>
    public void CollectAllRenderers()
    {
        RevertAllRenderers();
        m_AllRenderers.Clear();
        m_BackupMaterials.Clear();
        foreach (var renderer in SceneObject.FindComponents<Renderer>())
        {
            if (renderer.sharedMaterial is { } material)
            {
                m_AllRenderers.Add(renderer);
                m_BackupMaterials.Add(material);
            }
        }
    }

    /// <summary>A 2048² picture whose level k is painted in colour k, set as the mip material's main texture.</summary>
    public void CreateTexture()
    {
        m_MipmapLevels.Clear();
        for (int level = 0, size = PictureSize; level < MipLevels && size >= 1; level++, size /= 2)
        {
            m_MipmapLevels.Add(new Texture2D(size, size));
            FillTextureColor(level, ColourOf(level));
        }
        ShowLevels();
    }

    /// <summary>
    /// A picture of the size of the last of <see cref="miptextures"/>, which is its level 0; the elements before it,
    /// from the next to last down to the second, give levels 1 on. The first element is not used.
    /// </summary>
    public void CreateMipMap()
    {
        int n = miptextures.Count;
        if (n == 0)
        {
            return;
        }
        m_MipmapLevels.Clear();
        m_MipmapLevels.Add(CopyOf(miptextures[n - 1]));
        for (int i = n - 2; i >= 1; i--)
        {
            m_MipmapLevels.Add(CopyOf(miptextures[i]));
        }
        ShowLevels();
    }

    /// <summary>The light-count material's "_Color0" to "_Color9" from colours 0 to 9.</summary>
    public void InitLightCountMaterial()
    {
        for (int k = 0; k < LightCountColours; k++)
        {
            m_LightCountMat?.SetColor("_Color" + k, ColourOf(k));
        }
    }

    /// <summary>Paints every pixel of one level of the visualisation picture.</summary>
    public void FillTextureColor(int level, Color32 colour)
    {
        if (level < 0 || level >= m_MipmapLevels.Count)
        {
            return;
        }
        var picture = m_MipmapLevels[level];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                picture.SetPixel(x, y, colour);
            }
        }
    }

    private void GiveAll(Material? material)
    {
        foreach (var renderer in m_AllRenderers)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    // The renderers draw a material's main texture from an image file, so level 0 goes there encoded.
    private void ShowLevels()
    {
        m_MipmapVisTex = m_MipmapLevels.Count > 0 ? m_MipmapLevels[0] : null;
        if (m_MipmapVisTex is { } level0 && m_MipmapMat is not null)
        {
            byte[] png = level0.EncodeToPNG();
            m_MipmapMat.SetTexture(Material.MainTextureName, new Texture("visualisation/mipmap", png, level0.Width, level0.Height));
        }
    }

    private static Texture2D CopyOf(Texture2D source)
    {
        var copy = new Texture2D(source.Width, source.Height);
        copy.LoadRawData(source.GetRawData());
        return copy;
    }
}
