namespace LittleBakery.Art.Pictures.Shell.Play;

/// <summary>The play scenes' own controls: the pause button and the pause pop-up's play, home and replay buttons.</summary>
public sealed class PlaySheet : IPictureSheet
{
    public const string SheetName = "Shell/Play";

    public const string ButtonPause = "ButtonPause";
    public const string ButtonResume = "ButtonResume";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (ButtonPause, PlayButtonPictures.Pause),
        (ButtonResume, PlayButtonPictures.Resume),
        (ButtonHome, PlayButtonPictures.Home),
        (ButtonReplay, PlayButtonPictures.Replay),
    ];
}
