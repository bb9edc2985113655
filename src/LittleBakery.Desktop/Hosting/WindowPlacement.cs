using System.Globalization;
using System.Text.Json;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Where the window was and how big, and whether it was full screen, kept between runs in its own small
/// file beside the save ("window.json"), never in the game's settings. A file that cannot be read is ignored.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The remembered placement, or null when there is none or it cannot be used (logged).</summary>
    public static WindowPlacement? Load(string path, ILog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var info = new FileInfo(path);
            if (info.Length > 4096)
            {
                throw new InvalidDataException("it is too big to be ours");
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var placement = new WindowPlacement(
                Int(root, "x"),
                Int(root, "y"),
                Int(root, "width"),
                Int(root, "height"),
                root.GetProperty("fullscreen").GetBoolean());
            if (placement.Width is < Options.OptionParser.MinWidth or > 16384 || placement.Height is < Options.OptionParser.MinHeight or > 16384)
            {
                throw new InvalidDataException($"a window of {placement.Width}x{placement.Height} cannot be right");
            }

            return placement;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
            or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Warning($"The remembered window in {path} could not be read ({ex.Message}); the window opens at its usual size.");
            return null;
        }
    }

    /// <summary>Writes the placement whole (a temporary file renamed over the old one); a failure is one log line.</summary>
    public void Save(string path, ILog log)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("x", X);
                json.WriteNumber("y", Y);
                json.WriteNumber("width", Width);
                json.WriteNumber("height", Height);
                json.WriteBoolean("fullscreen", Fullscreen);
                json.WriteEndObject();
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be remembered in {path}: {ex.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the old file, if any, is untouched.
            }
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} at {X},{Y}{(Fullscreen ? ", full screen" : "")}");

    private static int Int(JsonElement root, string name)
    {
        var value = root.GetProperty(name);
        return value.TryGetInt32(out var i) ? i : throw new InvalidDataException($"\"{name}\" is not a whole number");
    }
}
