using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Map;

/// <summary>
/// The look of a level button: its face swaps to the locked picture while the button is not interactable
/// (as a sprite-swap button shows its disabled sprite), and the stars under it show what the level earned:
/// "Stars/Star1" … "Star3", each with a child "Earned" that is on for an earned star.
/// </summary>
public sealed class LevelButtonLook : Component
{
    public const string StarsName = "Stars";
    public const string EarnedName = "Earned";
    public const int MaxStars = 3;

    public Button? button;

    /// <summary>The face picture; its own sprite is the unlocked face.</summary>
    public UiImage? face;

    /// <summary>Shown on the face while the button is not interactable; none keeps the face.</summary>
    public Sprite? disabledSprite;

    private Sprite? _enabledSprite;
    private bool _showingDisabled;

    /// <summary>Shows <paramref name="stars"/> earned stars under the button, or no star row at all for null (a locked level).</summary>
    public static void ShowStars(SceneObject levelButton, int? stars)
    {
        var row = levelButton.Find(StarsName);
        if (row is null)
        {
            return;
        }

        row.SetActive(stars is not null);
        for (var i = 1; i <= MaxStars; i++)
        {
            row.Find("Star" + i + "/" + EarnedName)?.SetActive(stars >= i);
        }
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        _enabledSprite = face?.Sprite;
    }

    protected override void LateUpdate()
    {
        if (button is null || face is null || disabledSprite is null)
        {
            return;
        }

        var disabled = !button.Interactable;
        if (disabled == _showingDisabled)
        {
            return;
        }

        // The face may have been changed by the controller meanwhile (the full map's locked face): keep what it set.
        if (!_showingDisabled)
        {
            _enabledSprite = face.Sprite;
        }

        _showingDisabled = disabled;
        face.Sprite = disabled ? disabledSprite : _enabledSprite;
    }
}
