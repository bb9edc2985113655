namespace LittleBakery.Engine.Graphics;

/// <summary>Interns sprites by sheet and name and knows which pictures each sheet holds.</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<(string Sheet, string Name), Sprite> _byKey = new();
    private readonly List<Sprite> _byId = new();
    private readonly Dictionary<string, List<Sprite>> _sheets = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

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
