using StuntDrive.Logic.Common;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Options.Controls;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// The leaderboard's rows, under the display options: the server's address and the player's name, each set from
/// the clipboard (the game has no text field), going offline again, and a line of how the connection stands.
/// Without a leaderboard client (a host that has none) there are no rows.
/// </summary>
public static class OnlineRows
{
    public const string None = "None: offline";
    public const string NoAddressNotice = "Copy a server address (http://… or https://…) first, then click to paste it.";
    public const string NoNameNotice = "Copy a name of 3 to 20 characters first, then click to paste it.";

    public static void Build(OptionRows rows, MenuUi ui, OptionsMenu menu)
    {
        var engine = ui.Scene.Engine;
        if (engine.Services.Get<LeaderboardClient>() is not { } client) return;
        Pasted(rows, ui, menu, "LeaderboardServer", "Leaderboard server (paste)", () => client.Profile.Server ?? None, text =>
        {
            if (!OnlineProfile.IsServerAddress(text)) return NoAddressNotice;
            client.Configure(text, client.Profile.Player);
            return "";
        });
        Pasted(rows, ui, menu, "PlayerName", "Player name (paste)", () => client.Profile.Player ?? None, text =>
        {
            if (text.Length is < 3 or > 20 || text.Any(char.IsControl)) return NoNameNotice;
            client.Configure(client.Profile.Server, text);
            return "";
        });
        var row = rows.Row("GoOfflineRow");
        var offline = ui.Button("GoOffline", row, UiPlace.Column(OptionRows.ControlX, 300f, 4f), GameSprites.ButtonSecondary, "Go offline", () =>
        {
            menu.Click();
            client.Configure(null, client.Profile.Player);
            menu.Changed();
        }, MenuPalette.SmallSize);
        offline.Object.AddComponent<Focusable>();
        var status = ui.Label("OnlineStatus", row, UiPlace.Column(16f, OptionRows.CaptionWidth, 4f), "", MenuPalette.SmallSize, Palette.Gold, TextAlign.Left);
        row.AddComponent(new OnlineStatusLine { label = status, client = client });
    }

    /// <summary>A row whose value button takes the clipboard's text; <paramref name="take"/> says what is wrong with it, or "".</summary>
    private static void Pasted(OptionRows rows, MenuUi ui, OptionsMenu menu, string id, string caption, Func<string> read, Func<string, string> take)
    {
        var row = rows.Row(id + "Row");
        ui.Label(id + "Caption", row, UiPlace.Column(16f, OptionRows.CaptionWidth, 4f), caption, MenuPalette.BodySize, Palette.White, TextAlign.Left);
        Label value = null!;
        var button = ui.Button(id + "Value", row, UiPlace.Column(OptionRows.ControlX, OptionRows.ControlWidth, 4f), GameSprites.ButtonSecondary, "", () =>
        {
            menu.Click();
            var text = ui.Scene.Engine.Share.Clipboard.GetText().Trim();
            var problem = take(text.Length > 200 ? "" : text);
            if (problem.Length > 0) menu.Say(problem);
            menu.Changed();
            value.Text = read();
        });
        value = ui.Label(id + "Text", button.Object, UiPlace.Stretch(8f), read(), MenuPalette.SmallSize, Palette.White, bold: true);
        button.Object.AddComponent<Focusable>();
    }
}
