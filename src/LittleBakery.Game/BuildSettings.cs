namespace LittleBakery.Game;

/// <summary>Settings of the build: addresses the game opens and developer switches, all off for players.</summary>
public sealed record BuildSettings
{
    /// <summary>The game's page in the app store, opened by the rate prompt.</summary>
    public string StorePageAddress { get; init; } = "https://littlebakery.example/store";

    /// <summary>The maker's developer page, opened from the home scene.</summary>
    public string DeveloperPageAddress { get; init; } = "https://littlebakery.example/developer";

    /// <summary>Address of the advert configuration document; empty takes the document shipped with the game.</summary>
    public string AdsLink { get; init; } = "";

    /// <summary>The address the reachability check asks; empty (the default) asks nothing, so the game sends nothing.</summary>
    public string NetworkCheckAddress { get; init; } = "";

    /// <summary>Seconds between reachability checks.</summary>
    public float NetworkCheckSeconds { get; init; } = 30f;

    /// <summary>Show the run's one interstitial card on the map when the player comes from the home scene.</summary>
    public bool HouseInterstitialOnMap { get; init; }

    /// <summary>Serve a cake as a perfect match straight from the customer scene (for trying the customer loop).</summary>
    public bool DeveloperServeButton { get; init; }

    /// <summary>Show the frames-per-second counter (the executable's --fps).</summary>
    public bool ShowFps { get; init; }

    /// <summary>The version of the build, shown small in the settings pop-up; empty shows none.</summary>
    public string Version { get; init; } = "";

    /// <summary>Use the reduced map controller instead of the full one.</summary>
    public bool ReducedMapController { get; init; }

    /// <summary>What the preview scenes open by themselves once ready, for screenshots; all off for players.</summary>
    public PreviewOpens PreviewOpens { get; init; } = new();
}

/// <summary>What a preview scene opens by itself (the host fills it in; the game reads nothing of the machine).</summary>
public sealed record PreviewOpens
{
    /// <summary>"DecoratingPreview" opens the order window with its ticks once the cake is done.</summary>
    public bool DecoratingOrder { get; init; }

    /// <summary>"DecoratingPreview" opens the buy pop-up of a locked sticker once the cake is done.</summary>
    public bool DecoratingBuy { get; init; }

    /// <summary>"ShellPreview" opens this pop-up ("PopUpSettings" or "PopUpMessage") half a second after start.</summary>
    public string? ShellPopUp { get; init; }

    /// <summary>"PlayKitPreview" opens the pause pop-up shortly after start.</summary>
    public bool PlayKitPause { get; init; }
}
