using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The gameplay scene's buttons: commands by name through the general controller, and hold-to-drive pedals.</summary>
public sealed class GamePlayWidgets
{
    private readonly Game game;

    public GamePlayWidgets(MenuUi ui, Game game)
    {
        Ui = ui;
        this.game = game;
    }

    public MenuUi Ui { get; }

    /// <summary>A button named after its command: it clicks and passes its own name to the dispatcher.</summary>
    public Button Command(string name, SceneObject parent, UiPlace place, Sprite sprite, string caption, string? key = null)
    {
        var general = game.controller.general;
        Button? button = null;
        button = Action(name, parent, place, sprite, caption, () => general.btnEvents(button!.Name), key);
        return button;
    }

    /// <summary>A button that clicks and runs its own action.</summary>
    public Button Action(string name, SceneObject parent, UiPlace place, Sprite sprite, string caption, Action onClick, string? key = null)
    {
        var sound = game.controller.sound;
        var button = Ui.Button(name, parent, place, sprite, caption, sound.ButtonClick);
        button.OnClick.AddPersistentListener(onClick);
        if (key is not null) MenuUi.Key(button, key);
        return button;
    }

    /// <summary>Three medal marks over their empty places, so a lost medal still shows where it was.</summary>
    public static IEnumerable<SceneObject> MedalRow(MenuUi ui, SceneObject parent, string name, float y, float size, float spacing)
    {
        var marks = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var place = UiPlace.Top((i - 1) * spacing, y, size, size);
            ui.Image(name + "Place" + (i + 1), parent, place, GameSprites.MedalEmpty);
            marks.Add(ui.Image(name + (i + 1), parent, place, GameSprites.MedalGold).Object);
        }
        return marks;
    }

    /// <summary>A control that acts while held: one call on press and one on release, driven by a key too.</summary>
    public HoldButton Hold(string name, SceneObject parent, UiPlace place, Sprite sprite, Action down, Action up, string key)
    {
        var hold = Control(name, parent, place, sprite, key);
        hold.OnDown.AddPersistentListener(down);
        hold.OnUp.AddPersistentListener(up);
        return hold;
    }

    /// <summary>A control that acts as far as it is pressed (a key or the pointer fully, a trigger by its pull): the amount on every change.</summary>
    public HoldButton Pedal(string name, SceneObject parent, UiPlace place, Sprite sprite, Action<float> amount, string key)
    {
        var hold = Control(name, parent, place, sprite, key);
        hold.OnAmount.AddListener(amount);
        return hold;
    }

    private HoldButton Control(string name, SceneObject parent, UiPlace place, Sprite sprite, string key)
    {
        var image = Ui.Image(name, parent, place, sprite);
        image.Object.AddComponent(new InputBinding { Action = key });
        return image.Object.AddComponent<HoldButton>();
    }
}
