namespace LittleBakery.Desktop.Tests.Window;

/// <summary>A fresh folder for one test (data folder, dumps, screenshots), removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("little-bakery-desktop-").FullName;

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a dying game: the system's temp cleaning gets it.
        }
    }
}
