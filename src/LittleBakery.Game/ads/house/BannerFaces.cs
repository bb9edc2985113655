using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Ads.House;

/// <summary>
/// Turns the banner strip between its faces, the decoration of the day first whenever it is shown, each for
/// <see cref="FaceSeconds"/> of real time, so a pause or a slowed game does not hold one face. The faces fade
/// in and out by their groups rather than being switched off, so a turn costs nothing.
/// </summary>
public sealed class BannerFaces : Component
{
    public const float FaceSeconds = 10f;

    public CanvasGroup[] Faces = [];

    private double _shownSince = -1;
    private int _shown;

    /// <summary>The face on show, 0 the first.</summary>
    public int Shown => _shown;

    // Each time the banner comes back (the map again), it starts with the decoration of the day.
    protected override void OnEnable() => _shownSince = -1;

    protected override void Update()
    {
        var now = World.Time.UnscaledTime;
        if (_shownSince < 0)
        {
            Show(0, now);
        }
        else if (Faces.Length > 1 && now - _shownSince >= FaceSeconds)
        {
            Show((_shown + 1) % Faces.Length, now);
        }
    }

    private void Show(int face, double now)
    {
        _shown = face;
        _shownSince = now;
        for (var i = 0; i < Faces.Length; i++)
        {
            Faces[i].Alpha = i == face ? 1f : 0f;
        }
    }
}
