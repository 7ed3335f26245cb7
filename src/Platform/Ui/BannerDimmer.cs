using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>On a shade behind a modal panel: while it is up, the sponsor banners over the game are dimmed with it.</summary>
public sealed class BannerDimmer : Behaviour
{
    protected override void OnActivated() => Engine.Overlay.DimBanners(Object);

    protected override void OnDeactivated() => Engine.Overlay.UndimBanners(Object);
}
