using System.Diagnostics.CodeAnalysis;

namespace LittleBakery.Art.Pictures;

/// <summary>Every picture the game can paint, found by sheet and name. Safe to read from several threads.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<(string Sheet, string Name), PictureRecipe> _recipes = [];
    private readonly List<(string Sheet, string Name)> _order = [];
    private readonly Lock _lock = new();

    /// <summary>A library holding all the sheets in <see cref="StandardSheets"/>.</summary>
    public static PictureLibrary CreateStandard()
    {
        var library = new PictureLibrary();
        foreach (var sheet in StandardSheets.All)
        {
            library.Register(sheet);
        }

        return library;
    }

    public int Count
    {
        get
        {
            lock (_lock)
            {
                return _order.Count;
            }
        }
    }

    /// <summary>Every registered picture, in registration order (a snapshot).</summary>
    public IEnumerable<(string Sheet, string Name)> All
    {
        get
        {
            lock (_lock)
            {
                return [.. _order];
            }
        }
    }

    public IEnumerable<string> Sheets => All.Select(key => key.Sheet).Distinct(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">The picture is already registered: two painters for one name is a mistake.</exception>
    public void Register(string sheet, string name, PictureRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sheet);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(recipe);
        lock (_lock)
        {
            if (!_recipes.TryAdd((sheet, name), recipe))
            {
                throw new ArgumentException($"picture {sheet}/{name} is registered twice", nameof(name));
            }

            _order.Add((sheet, name));
        }
    }

    public void Register(IPictureSheet sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        foreach (var (name, recipe) in sheet.Pictures)
        {
            Register(sheet.Sheet, name, recipe);
        }
    }

    public bool TryGet(string sheet, string name, [MaybeNullWhen(false)] out PictureRecipe recipe)
    {
        lock (_lock)
        {
            return _recipes.TryGetValue((sheet, name), out recipe);
        }
    }

    public PictureRecipe Get(string sheet, string name) =>
        TryGet(sheet, name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"no picture {sheet}/{name}");
}
