using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// Where the monkey has been and for how long (seconds of game time): each scene by its name, each open pop-up
/// as "pop-up NAME", an advert card as "advert KIND" and the grown-up check as "grown-up check".
/// </summary>
internal sealed class MonkeyVisits
{
    public const string GrownUpCheckPlace = "grown-up check";

    /// <summary>Pop-ups and adverts are looked for every few frames; a scene every frame.</summary>
    private const int LookEvery = 6;

    private readonly Dictionary<string, double> _seconds = [];
    private readonly Dictionary<string, int> _entries = [];
    private string _scene = "";
    private readonly List<GameMenu> _menus = [];
    private int _frame;

    public IReadOnlyDictionary<string, double> Seconds => _seconds;

    public static string PopUp(string name) => "pop-up " + name;

    public static string Advert(HouseAdKind kind) => "advert " + kind;

    public double SecondsIn(string place) => _seconds.GetValueOrDefault(place);

    /// <summary>How many times each scene was entered.</summary>
    public IReadOnlyDictionary<string, int> Entries => _entries;

    public void Count(World world, float frameSeconds)
    {
        if (world.CurrentSceneName != _scene)
        {
            _scene = world.CurrentSceneName;
            _entries[_scene] = _entries.GetValueOrDefault(_scene) + 1;
        }

        Add(world.CurrentSceneName, frameSeconds);
        if (_frame++ % LookEvery != 0)
        {
            return;
        }

        var seconds = frameSeconds * LookEvery;
        _menus.Clear();
        foreach (var root in world.AllRoots())
        {
            root.CollectInChildren(_menus, false);
        }

        foreach (var menu in _menus)
        {
            if (menu.IsOpen)
            {
                Add(PopUp(menu.Object.Name), seconds);
            }
        }

        if (HouseAdverts.Of(world)?.ShownCard is { } card)
        {
            Add(Advert(card.Kind), seconds);
        }

        if (GrownUpCheck.Shown(world) is not null)
        {
            Add(GrownUpCheckPlace, seconds);
        }
    }

    private void Add(string place, double seconds) => _seconds[place] = _seconds.GetValueOrDefault(place) + seconds;

    /// <summary>Each place with its seconds, and for a scene how many times it was entered ("Gameplay1 300 s in 4").</summary>
    public override string ToString() =>
        string.Join(", ", _seconds.OrderByDescending(s => s.Value).Select(s => string.Create(CultureInfo.InvariantCulture,
            $"{s.Key} {s.Value:0} s{(_entries.TryGetValue(s.Key, out var n) ? $" in {n}" : "")}")));
}
