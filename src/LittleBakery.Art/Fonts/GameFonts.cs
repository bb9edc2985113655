namespace LittleBakery.Art.Fonts;

/// <summary>Where the shipped font files sit: next to the assembly, in a Fonts folder.</summary>
public static class GameFonts
{
    public const string BoldFileName = "Quicksand-Bold.ttf";

    public const string RegularFileName = "Quicksand-Regular.ttf";

    public const string LicenceFileName = "OFL.txt";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static string BoldPath => Path.Combine(Folder, BoldFileName);

    public static string RegularPath => Path.Combine(Folder, RegularFileName);
}
