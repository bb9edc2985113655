using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Shell.Play;

/// <summary>The play scenes' own controls: the pause button and the pause pop-up's play, home and replay buttons.</summary>
public sealed class PlaySheet : IPictureSheet
{
    public string Sheet => PlayPictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (PlayPictures.ButtonPause, PlayButtonPictures.Pause),
        (PlayPictures.ButtonResume, PlayButtonPictures.Resume),
        (PlayPictures.ButtonHome, PlayButtonPictures.Home),
        (PlayPictures.ButtonReplay, PlayButtonPictures.Replay),
    ];
}
