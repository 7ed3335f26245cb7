using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// The loading scene: loads the gameplay scene in the background and, once the load is well under way,
/// asks for one interstitial, alternating the networks.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>The interstitial is asked for once the progress is above this.</summary>
    public const float AdProgress = 0.7f;

    private SceneLoadOperation? async;
    private bool isAdShown;

    /// <summary>The progress of the gameplay load, 0 to 1 (for the progress bar).</summary>
    public float Progress => async?.Progress ?? 0f;

    protected override void OnFirstFrame() => async = Engine.Scenes.LoadInBackground(SceneNames.GamePlay);

    /// <summary>Shown when the course cannot be built; the player is taken back to the main menu.</summary>
    public const string LoadFailedNotice = "This course could not be loaded. Back to the main menu.";

    protected override void OnFrame()
    {
        if (async is { Failed: true })
        {
            async = null;
            Engine.Toast.Show(LoadFailedNotice);
            Engine.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        if (async is null || async.Progress <= AdProgress || isAdShown) return;
        AdsControl.ShowAlternatingInterstitial();
        isAdShown = true;
    }
}
