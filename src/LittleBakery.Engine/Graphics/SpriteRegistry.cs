namespace LittleBakery.Engine.Graphics;

/// <summary>Interns sprites by sheet and name and knows which pictures each sheet holds.</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<(string Sheet, string Name), Sprite> _byKey = new();
    private readonly List<Sprite> _byId = new();
    private readonly Dictionary<string, List<Sprite>> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (PixelImage Pixels, int Version)> _pixels = new();
    private readonly Lock _gate = new();
    private int _pixelVersion;

    /// <summary>
    /// Makes a picture from pixels the game has in hand (the cake's photo) rather than one the art paints;
    /// giving the same names again replaces the pixels, and the renderer takes the new ones.
    /// </summary>
    public Sprite SetPixels(string sheet, string name, PixelImage pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var sprite = Get(sheet, name);
        lock (_gate)
        {
            _pixels[sprite.Id] = (pixels, ++_pixelVersion);
        }

        return sprite;
    }

    /// <summary>The pixels of a picture made by <see cref="SetPixels"/>, and a number that changes whenever they are replaced.</summary>
    public bool TryGetPixels(int id, out PixelImage? pixels, out int version)
    {
        lock (_gate)
        {
            if (_pixels.TryGetValue(id, out var entry))
            {
                (pixels, version) = entry;
                return true;
            }
        }

        (pixels, version) = (null, 0);
        return false;
    }

    /// <summary>The sprite for a picture of a sheet; the same object for the same names.</summary>
    public Sprite Get(string sheet, string name)
    {
        lock (_gate)
        {
            if (_byKey.TryGetValue((sheet, name), out var sprite))
            {
                return sprite;
            }

            sprite = new Sprite(_byId.Count, sheet, name);
            _byKey[(sheet, name)] = sprite;
            _byId.Add(sprite);
            if (!_sheets.TryGetValue(sheet, out var list))
            {
                list = new List<Sprite>();
                _sheets[sheet] = list;
            }

            list.Add(sprite);
            return sprite;
        }
    }

    /// <summary>Declares the pictures of a sheet, in order, so that loading the sheet by path lists them.</summary>
    public void DeclareSheet(string sheet, IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            Get(sheet, n);
        }
    }

    /// <summary>Every picture of a sheet by its resource path; empty when the sheet is unknown.</summary>
    public IReadOnlyList<Sprite> LoadSheet(string sheet)
    {
        lock (_gate)
        {
            return _sheets.TryGetValue(sheet, out var list) ? list.ToArray() : Array.Empty<Sprite>();
        }
    }

    public Sprite? ById(int id)
    {
        lock (_gate)
        {
            return id >= 0 && id < _byId.Count ? _byId[id] : null;
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _byId.Count;
            }
        }
    }
}
