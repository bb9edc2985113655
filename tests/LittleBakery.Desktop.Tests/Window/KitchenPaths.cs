namespace LittleBakery.Desktop.Tests.Window;

/// <summary>Where the pouring and baking scenes' objects stand in the object dump, for the window tests that play them.</summary>
internal static class KitchenPaths
{
    public const string Bowl = "CakeBowl";
    public const string Mold = "Mold";
    public const string Tray = "Tepsija";
    public const string OvenInside = "t0";
    public const string OvenSwitch = "btnOn";
    public const string SwitchOn = "btnOn/BtnOn";
    public const string Gauge = "Canvas/ProgressBG/Gauge";
    public const string Needle = Gauge + "/Indikator";
}
