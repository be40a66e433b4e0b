using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Framework.Save;

/// <summary>A fresh data folder with save services over "Vexas/", as the launch sets them up.</summary>
internal sealed class SaveBed : IDisposable
{
    private readonly DataFolderScope _folder = new();

    public SaveBed() => _ = SaveManager.Instance;

    public string Root => _folder.Root;

    /// <summary>A new service over the same files, as after a restart.</summary>
    public static SaveManager NewService()
    {
        var saves = new SaveManager();
        saves.Init("Vexas/");
        return saves;
    }

    /// <summary>The full path of the save file of that folder and name.</summary>
    public string FileOf(string childPath, string fileName) => Path.Combine(Root, "Vexas", childPath, fileName);

    /// <summary>Puts raw bytes in a save file, as a crash, a disk fault or a player's edit would leave it.</summary>
    public string Plant(string childPath, string fileName, byte[] content)
    {
        var file = FileOf(childPath, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }

    public void Dispose() => _folder.Dispose();
}
