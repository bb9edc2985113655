/*
 * Turns the JSON text that the game writes to its --dump-tree path into a snapshot that window
 * tests query by object path. WaitFor polls the file, passes each reading to Parse and returns the
 * first snapshot its condition accepts. A snapshot doesn't follow the game, so a test needs a new
 * reading to see the effect of its input.
 */
using System.Diagnostics;
using System.Text.Json;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>One reading of the game's --dump-tree file.</summary>
internal sealed class ObjectDump
{
    private readonly Dictionary<string, DumpedObject> _objects;

    private ObjectDump(string scene, RectangleF window, Dictionary<string, DumpedObject> objects)
    {
        Scene = scene;
        Window = window;
        _objects = objects;
    }

    public string Scene { get; }

    /// <summary>Whether the game was in the background (minimised or unfocused).</summary>
    public bool Paused { get; private init; }

    /// <summary>The game's clock, in seconds.</summary>
    public double Time { get; private init; }

    /// <summary>
    /// Bounds are relative to this rectangle's corner, so the drag helpers add its X and Y: with X
    /// at 100, a point at 50 puts the pointer at 150.
    /// </summary>
    public RectangleF Window { get; }

    public IReadOnlyCollection<DumpedObject> Objects => _objects.Values;

    /// <summary>
    /// WaitFor catches this KeyNotFoundException, so a condition may index an object that hasn't
    /// appeared yet.
    /// </summary>
    public DumpedObject this[string path] =>
        _objects.TryGetValue(path, out var o) ? o : throw new KeyNotFoundException($"no object '{path}' in the dump of scene '{Scene}'");

    public bool Has(string path) => _objects.ContainsKey(path);

    public static ObjectDump Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var objects = new Dictionary<string, DumpedObject>(StringComparer.Ordinal);
        foreach (var o in root.GetProperty("objects").EnumerateArray())
        {
            var path = o.GetProperty("path").GetString()!;
            // An object without "rect" gets null here, and only reading its Bounds throws.
            RectangleF? rect = o.TryGetProperty("rect", out var r) ? Rect(r) : null;
            var text = o.TryGetProperty("text", out var t) ? t.GetString() : null;
            var picture = o.TryGetProperty("picture", out var p) ? p.GetString() : null;
            // If a path occurs twice, the later object replaces the earlier one.
            objects[path] = new DumpedObject(path, rect, o.GetProperty("touch").GetBoolean(), text) { Picture = picture };
        }

        return new ObjectDump(root.GetProperty("scene").GetString()!, Rect(root.GetProperty("window")), objects)
        {
            Paused = root.TryGetProperty("paused", out var paused) && paused.GetBoolean(),
            Time = root.TryGetProperty("time", out var time) ? time.GetDouble() : 0,
        };
    }

    /// <summary>Reads the dump until it satisfies the condition; the last reading is in the failure message.</summary>
    public static ObjectDump WaitFor(string path, Func<ObjectDump, bool> condition, TimeSpan timeout, GameProcess? game = null)
    {
        var clock = Stopwatch.StartNew();
        string? last = null;
        while (clock.Elapsed < timeout)
        {
            // Checked before each read, so an exited game ends the wait at once instead of using
            // up the timeout.
            if (game is { HasExited: true })
            {
                throw new InvalidOperationException($"the game exited while a dump was awaited; it wrote:\n{game.StandardError}");
            }

            try
            {
                if (File.Exists(path))
                {
                    // Stored before parsing, so the timeout message can show even text that Parse
                    // rejects.
                    last = File.ReadAllText(path);
                    var dump = Parse(last);
                    // Runs inside the try: a missing path means another attempt, but the
                    // InvalidOperationException from Bounds isn't caught and ends the wait.
                    if (condition(dump))
                    {
                        return dump;
                    }
                }
            }
            catch (Exception ex) when (ex is IOException or JsonException or KeyNotFoundException)
            {
                // Replaced while we read it: read again.
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"the dump at {path} never matched within {timeout.TotalSeconds} s; last reading:\n{last}\ngame log:\n{game?.StandardError}");
    }

    /// <summary>
    /// The order is x, y, width, height: [10, 20, 30, 40] reaches from x 10 to 40 and from y 20 to
    /// 60.
    /// </summary>
    private static RectangleF Rect(JsonElement a) =>
        new(a[0].GetSingle(), a[1].GetSingle(), a[2].GetSingle(), a[3].GetSingle());
}

internal sealed record DumpedObject(string Path, RectangleF? Rect, bool Touch, string? Text)
{
    /// <summary>The picture it draws, as "sheet/name".</summary>
    public string? Picture { get; init; }

    public RectangleF Bounds => Rect ?? throw new InvalidOperationException($"'{Path}' has no rectangle on screen");
}
