namespace LittleBakery.Desktop.Options;

/// <summary>What the command line asked of the game; defaults are what a player gets.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Null: the default data folder of the user.</summary>
    public string? DataDir { get; init; }

    /// <summary>Null: a fresh seed every run.</summary>
    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Whether --window was given: then the size asked for wins over the one remembered.</summary>
    public bool WindowGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Quit cleanly after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DumpTreePath { get; init; }

    public bool Perf { get; init; }

    public string? LogPath { get; init; }

    public bool ShowFps { get; init; }

    /// <summary>Null: the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Open the gallery of every catalogue picture and customer instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>The scene the window opens on.</summary>
    public string StartScene => Gallery ? Game.Content.GalleryScene.Name : Scene ?? Game.GameSetup.FirstScene;
}
