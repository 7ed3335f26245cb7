/*
 * Checks the store, more-apps and share commands of the ad coordinator, both called directly and
 * through the main menu buttons. AdsHost applies the designer's values before start-up, and the
 * tests then read which addresses were opened, what the on-screen notice says and what reached the
 * clipboard. Store commands act at once, whereas a share waits until the frame has run, so share
 * tests run a frame before looking.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class StoreAndShareTests
{
    private const string Store = "https://store.example/store/apps/details";

    [Fact]
    public void Without_store_addresses_the_store_commands_say_so_on_screen_and_open_nothing()
    {
        var world = new AdsHost();

        world.Ads.RateMyGame();
        Assert.Equal(AdsControl.StoreUnavailableText, world.Engine.Toast.Text);
        // The first notice must run out before the second command; otherwise its text would still
        // be there and MoreApps would seem to have spoken.
        world.Host.RunSeconds(ToastNotice.Seconds + 0.1f);
        Assert.Null(world.Engine.Toast.Text);

        world.Ads.MoreApps();
        Assert.Equal(AdsControl.StoreUnavailableText, world.Engine.Toast.Text);
        Assert.Empty(world.Host.Urls.Opened);
        Assert.Equal(world.Engine.Application.Identifier, world.Ads.Android_Package_Name);
    }

    /// <summary>
    /// An empty designer package falls back to the application's own identifier, while a filled one
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("", "https://store.example/store/apps/details?id=com.stuntdrive.game&hl=en")]
    [InlineData("org.example.other", "https://store.example/store/apps/details?id=org.example.other&hl=en")]
    public void Rating_opens_the_details_page_of_the_stored_or_designer_package_name(string designerPackage, string expected)
    {
        var world = new AdsHost(ads =>
        {
            ads.Store_Details_Link_Android = Store;
            ads.Android_Package_Name = designerPackage;
        });

        world.Ads.RateMyGame();
        // The package name is settled at start-up, so a later change of identifier does not alter
        // the second address.
        world.Engine.Application.Identifier = "changed.later";
        world.Ads.RateMyGame();

        Assert.Equal([expected, expected], world.Host.Urls.Opened.Select(u => u.AbsoluteUri));
        Assert.Null(world.Engine.Toast.Text);
    }

    /// <summary>
    /// A web address is opened, while a file address opens nothing. OriginalString is compared
    /// because AbsoluteUri may be a normalised form, which would hide a change to the text.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/store/apps/developer?id=Maker", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void More_apps_opens_its_address_unchanged_and_only_over_http(string address, int opened)
    {
        var world = new AdsHost(ads => ads.More_Apps_Link_Android = address);

        world.Ads.MoreApps();

        Assert.Equal(opened, world.Host.Urls.Opened.Count);
        if (opened == 1) Assert.Equal(address, world.Host.Urls.Opened[0].OriginalString);
    }

    /// <summary>
    /// Subject and text are joined by a line break. With an empty subject the break is left out
    /// too, so the clipboard holds the address alone.
    /// </summary>
    [Theory]
    [InlineData("Try StuntDrive", "https://example.org/stuntdrive", "Try StuntDrive\nhttps://example.org/stuntdrive")]
    [InlineData("", "https://example.org/stuntdrive", "https://example.org/stuntdrive")]
    public void Sharing_after_the_frame_shows_the_share_dialog_and_copies_the_subject_and_text(string title, string url, string copied)
    {
        var world = new AdsHost(ads => ads.GiftTitle = title);
        var clipboard = new MemoryClipboard();
        // An in-memory clipboard keeps the test off the system's own and lets it read the copied
        // text.
        world.Engine.Share.Clipboard = clipboard;

        world.Ads.OnGiftSharingClick(url);
        Assert.False(world.Engine.Share.IsOpen);
        world.Host.RunFrames(1);

        Assert.True(world.Engine.Share.IsOpen);
        Assert.Equal(copied, clipboard.Text);
        // The dialog lives among the persistent objects, not in the active scene. It captures
        // input until its close button is pressed.
        var dialog = world.Engine.Scenes.Persistent.Find(ShareSheet.DialogName)!;
        Assert.Equal(AdsControl.ShareChooserTitle, dialog.FindChild("Title")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.Equal(title, dialog.FindChild("Subject")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.True(world.Engine.Ui.IsInputCaptured);

        world.Host.Press(ShareSheet.CloseButtonName);
        Assert.False(world.Engine.Share.IsOpen);
        Assert.False(world.Engine.Ui.IsInputCaptured);
    }

    /// <summary>
    /// Neither request is lost or merged. The second runs last, so its text is on the clipboard and
    /// in the dialog, and a single overlay root remains.
    /// </summary>
    [Fact]
    public void Two_shares_in_one_frame_both_run_after_it_and_the_second_stays_on_screen()
    {
        var world = new AdsHost(ads => ads.GiftTitle = "Gift");
        var clipboard = new MemoryClipboard();
        world.Engine.Share.Clipboard = clipboard;

        world.Ads.OnGiftSharingClick("first");
        world.Ads.OnGiftSharingClick("second");
        world.Host.RunFrames(1);

        Assert.Equal("Gift\nsecond", clipboard.Text);
        Assert.Single(world.Engine.Scenes.Persistent.Roots, r => r.Name == Platform.Ui.SystemOverlay.RootName);
        Assert.Equal("second", world.Engine.Scenes.Persistent.Find(ShareSheet.DialogName)!.FindChild("Text")!.GetComponent<Platform.Ui.Label>()!.Text);
    }

    [Theory]
    [InlineData("RateUs", Store + "?id=com.stuntdrive.game&hl=en")]
    [InlineData("MoreApp", "https://store.example/store/apps/developer?id=Maker")]
    public void The_main_menu_store_buttons_open_their_pages(string button, string page)
    {
        // Both addresses are set in each case, so a button wired to the wrong command would open
        // the other page and fail.
        var world = new AdsHost(ads =>
        {
            ads.Store_Details_Link_Android = Store;
            ads.More_Apps_Link_Android = "https://store.example/store/apps/developer?id=Maker";
        });

        world.Host.Press(button);

        Assert.Equal([page], world.Host.Urls.Opened.Select(static u => u.AbsoluteUri));
    }
}
