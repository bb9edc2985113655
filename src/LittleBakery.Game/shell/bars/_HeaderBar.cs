/*
 * Fills three texts of the scene once, in Start, from the game's data manager. Each text is found
 * by its object name; a missing one is logged and skipped, so the others still show. A later
 * change in the data does not reach the texts from here.
 */
using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>A plain header of the level being played: day (level), coins earned and customers served.</summary>
public sealed class _HeaderBar : Component
{
    public UiText? txtDay;
    public UiText? txtCoinsHeader;
    public UiText? txtCustomerHeader;

    public void btnShowCustomerOrder() => Log.Info("_HeaderBar: btnShowCustomerOrder");

    protected override void Awake() => GameDataManager.InitDataManager(World);

    protected override void Start()
    {
        // The lookup replaces whatever the field held, even with null when it finds nothing.
        txtDay = FindText("txtDay");
        txtCoinsHeader = FindText("txtCoinsHeader");
        txtCustomerHeader = FindText("txtCustomerHeader");

        var data = GameDataManager.InitDataManager(World);
        // Without level data the total falls back to 0, so 3 customers served would read
        // "CUSTOMER: 3 / 0".
        var perLevel = data.SelectedLevelData?.CustomersPerLevel ?? 0;
        Set(txtDay, "DAY: " + data.SelectedLevel.ToString(CultureInfo.InvariantCulture));
        Set(txtCoinsHeader, data.SelectedLevelCoinsEarned.ToString(CultureInfo.InvariantCulture));
        Set(txtCustomerHeader, string.Create(CultureInfo.InvariantCulture, $"CUSTOMER: {data.SelectedLevelCustomersServed} / {perLevel}"));
    }

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == nameof(btnShowCustomerOrder))
        {
            btnShowCustomerOrder();
            return true;
        }

        return false;
    }

    private UiText? FindText(string name)
    {
        // The search that includes inactive objects runs only when the first finds nothing. An
        // object without a UiText counts as missing too.
        var text = (World.Find(name) ?? World.FindIncludingInactive(name))?.GetComponent<UiText>();
        if (text is null)
        {
            Log.Warning($"_HeaderBar: no text \"{name}\"");
        }

        return text;
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
