using MessagePack;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.App;

/// <summary>The built-in start-up texts of one content folder, read on first use and kept.</summary>
internal sealed class StartupTextTable
{
    private PreCSTextData? _data;
    private bool _isRead;

    /// <summary>The text of <paramref name="key"/> in the current language; empty when there is none.</summary>
    public string GetTipsTextByKey(string key)
    {
        var row = Data?.StaticPreCSTextDatas?.GetValueOrDefault(key);
        if (row is null)
        {
            return string.Empty;
        }

        return (LanguageManager.Instance.CurLanguageType == LanguageType.English ? row.En : row.Cn) ?? string.Empty;
    }

    private PreCSTextData? Data
    {
        get
        {
            if (!_isRead)
            {
                _isRead = true;
                _data = Read();
            }

            return _data;
        }
    }

    private static PreCSTextData? Read()
    {
        var path = Path.Combine(ContentFolder.Path, StartupTexts.preExcel + ".bytes");
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            Debuger.Log("首场景 111111111  加载首个配置");
            return MessagePackSerializer.Deserialize<PreCSTextData>(File.ReadAllBytes(path), ConfigMessagePack.Options);
        }
        catch (Exception e) when (e is MessagePackSerializationException or IOException)
        {
            Debuger.LogError("[GameUpdate] LoadPreCSTextDataCfg MessagePack Deserialize 发生异常: " + e.Message);
            return null;
        }
        finally
        {
            // The texts are read beside the asset loader; a copy it may hold of the same path is not needed.
            ResourceFormalManager.Instance.ReleaseTextAssetCache(StartupTexts.preExcel);
        }
    }
}
