using System.Text.Encodings.Web;
using System.Text.Json;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// The scene as outside tools see it: every active object with its path, its screen rectangle
/// (pixels from the window's top-left; left out for objects with no place on screen), whether a
/// touch at its centre would reach it, the text it shows and the picture ("sheet/name") it draws, if any.
/// <code>
/// {"scene": "Fixture", "window": [x, y, w, h], "paused": false, "time": 12.5,
///  "objects": [{"path": "Canvas/TapButton", "rect": [x, y, w, h], "touch": true},
///              {"path": "Canvas/TapCount", "rect": [...], "touch": false, "text": "Taps: 0"},
///              {"path": "Left1/ColliderWireStart1", "rect": [...], "touch": true, "picture": "MiniGame1/PlugRed"}]}
/// </code>
/// "window" is where the window's drawing area is on the desktop, so a tool can aim real input; "paused"
/// says whether the game is in the background and "time" is the game's clock in seconds.
/// </summary>
public static class TreeDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(World world, Stream into, RectangleF window)
    {
        ArgumentNullException.ThrowIfNull(world);
        using var json = new Utf8JsonWriter(into, Options);
        json.WriteStartObject();
        json.WriteString("scene", world.CurrentSceneName);
        json.WritePropertyName("window");
        WriteRect(json, window);
        json.WriteBoolean("paused", world.IsPaused);
        json.WriteNumber("time", Math.Round(world.Time.Time, 3));
        json.WriteStartArray("objects");
        foreach (var root in world.AllRoots())
        {
            WriteTree(json, world, root);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteTree(Utf8JsonWriter json, World world, SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        json.WriteStartObject();
        json.WriteString("path", obj.Path);
        if (ScreenPoints.ScreenRect(world, obj) is { } rect)
        {
            json.WritePropertyName("rect");
            WriteRect(json, rect);
        }

        json.WriteBoolean("touch", ScreenPoints.TakesTouch(world, obj));
        var text = obj.GetComponent<UiText>()?.Text ?? obj.GetComponent<TextRenderer>()?.Text;
        if (text is not null)
        {
            json.WriteString("text", text);
        }

        var picture = obj.GetComponent<SpriteRenderer>()?.Sprite ?? obj.GetComponent<UiImage>()?.Sprite;
        if (picture is not null)
        {
            json.WriteString("picture", picture.Key);
        }

        json.WriteEndObject();
        foreach (var child in obj.Children)
        {
            WriteTree(json, world, child);
        }
    }

    private static void WriteRect(Utf8JsonWriter json, RectangleF r)
    {
        json.WriteStartArray();
        json.WriteNumberValue(Math.Round(r.X, 1));
        json.WriteNumberValue(Math.Round(r.Y, 1));
        json.WriteNumberValue(Math.Round(r.Width, 1));
        json.WriteNumberValue(Math.Round(r.Height, 1));
        json.WriteEndArray();
    }
}
