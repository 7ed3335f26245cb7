using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options.Controls;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// Builds the rows of one options tab into its scrolling list, one under another: a caption on the left and the
/// control on the right, each row as tall as the text size asks (see <see cref="RowStack"/>). Every control can be
/// reached with the keys and the gamepad: left and right step a choice or a slider.
/// </summary>
public sealed class OptionRows
{
    public const float RowHeight = 56f;
    public const float CaptionWidth = 440f;
    public const float ControlX = 480f;
    public const float ControlWidth = 688f;
    private const float Arrow = 72f;
    private const float SlotWidth = 160f;
    private const float SlotGap = 12f;

    private readonly MenuUi ui;
    private readonly OptionsMenu menu;
    private readonly RowStack stack;
    private readonly SceneObject content;

    /// <summary>The list of a tab, filling the tab's area.</summary>
    public OptionRows(MenuUi ui, OptionsMenu menu, SceneObject tab, string name)
    {
        this.ui = ui;
        this.menu = menu;
        var viewport = ui.Rect(name + "List", tab, UiPlace.Fill);
        var view = viewport.AddComponent(new ScrollView { Vertical = true });
        content = ui.Rect(name + "Rows", viewport, UiPlace.Row(0f));
        view.Content = content.RequireComponent<UiRect>();
        var thumb = ui.Image(name + "Thumb", viewport, UiPlace.TopRight(-2f, 0f, 6f, 40f), GameSprites.BarFill);
        thumb.RaycastTarget = false;
        stack = viewport.AddComponent(new RowStack { content = view.Content, view = viewport, thumb = thumb.Object.RequireComponent<UiRect>() });
    }

    /// <summary>An empty row of the list, laid out with the rest.</summary>
    public SceneObject Row(string name, float height = RowHeight)
    {
        var row = ui.Rect(name, content, UiPlace.Row(height));
        stack.Add(row.RequireComponent<UiRect>(), height);
        return row;
    }

    /// <summary>A choice among a stored option's values, each called by its name.</summary>
    public ChoiceControl Choice(string id, string caption, ChoiceOption option, Func<int, string> nameOf)
    {
        var options = PlayerOptions.Of(ui.Scene.Engine);
        return Choice(id, caption, () => option.Values, () => options.Get(option), v => options.Set(option, v), nameOf);
    }

    /// <summary>A choice among values: a step back, the value (a click steps on), a step on.</summary>
    public ChoiceControl Choice(string id, string caption, Func<IReadOnlyList<int>> values, Func<int> read, Action<int> write,
        Func<int, string> nameOf, Func<bool>? enabled = null)
    {
        var row = Row(id + "Row");
        Caption(row, id, caption);
        var control = ui.Rect(id + "Control", row, UiPlace.Column(ControlX, ControlWidth, 4f));
        var choice = control.AddComponent<ChoiceControl>();
        choice.values = values;
        choice.read = read;
        choice.write = v =>
        {
            menu.Click();
            write(v);
            menu.Changed();
        };
        choice.nameOf = nameOf;
        if (enabled is not null) choice.enabled = enabled;
        var back = ui.Button(id + "Previous", control, UiPlace.Column(0f, Arrow), GameSprites.ButtonSecondary, "◀", () => choice.Step(-1), MenuPalette.SmallSize);
        var value = ui.Button(id + "Value", control, UiPlace.Column(Arrow + 12f, ControlWidth - 2f * (Arrow + 12f)), GameSprites.ButtonSecondary, "",
            () => choice.Step(1));
        var on = ui.Button(id + "Next", control, UiPlace.Column(ControlWidth - Arrow, Arrow), GameSprites.ButtonSecondary, "▶", () => choice.Step(1), MenuPalette.SmallSize);
        choice.valueText = ui.Label(id + "Text", value.Object, UiPlace.Stretch(8f), "", MenuPalette.BodySize, Palette.White, bold: true);
        choice.buttons.AddRange([back, value, on]);
        value.Object.AddComponent(new Focusable { OnStep = choice.Step });
        menu.controls.Add(choice);
        return choice;
    }

    /// <summary>A stored amount on a slider, its value beside it.</summary>
    public RangeControl Range(string id, string caption, RangeOption option, Func<float, string> format)
    {
        var options = PlayerOptions.Of(ui.Scene.Engine);
        var row = Row(id + "Row");
        Caption(row, id, caption);
        var control = ui.Rect(id + "Control", row, UiPlace.Column(ControlX, ControlWidth, 4f));
        var range = control.AddComponent<RangeControl>();
        range.option = option;
        range.read = () => options.Get(option);
        range.write = v =>
        {
            options.Set(option, v);
            menu.Changed();
        };
        range.format = format;
        range.slider = ui.Rect(id + "Slider", control, UiPlace.Left(8f, 0f, ControlWidth - 200f, 40f)).AddComponent<Slider>();
        range.slider.OnValueChanged.AddListener(range.Slid);
        range.slider.Object.AddComponent(new Focusable { OnStep = range.Step });
        range.valueText = ui.Label(id + "Text", control, UiPlace.Column(ControlWidth - 172f, 172f), "", MenuPalette.BodySize, Palette.White, TextAlign.Right, bold: true);
        menu.controls.Add(range);
        return range;
    }

    /// <summary>A line of explanation across the row; shown only while <paramref name="shown"/> says so.</summary>
    public Label Note(string id, string text, Func<bool> shown)
    {
        var row = Row(id, RowHeight * 0.75f);
        var note = ui.Label(id + "Text", row, UiPlace.Inset(16f, 0f, 16f, 0f), text, MenuPalette.SmallSize, Palette.Gold, TextAlign.Left);
        menu.controls.Add(new NoteShown(row, shown));
        return note;
    }

    /// <summary>The titles over the binding slots: two for the keyboard, two for the gamepad.</summary>
    public void BindingTitles()
    {
        var row = Row("BindingTitles", RowHeight * 0.7f);
        ui.Label("ActionTitle", row, UiPlace.Column(16f, CaptionWidth), "Action", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left, bold: true);
        ui.Label("KeyboardTitle", row, UiPlace.Column(ControlX, 2f * SlotWidth + SlotGap), "Keyboard", MenuPalette.SmallSize, Palette.TextMuted, bold: true);
        ui.Label("GamepadTitle", row, UiPlace.Column(ControlX + 2f * (SlotWidth + SlotGap), 2f * SlotWidth + SlotGap), "Gamepad",
            MenuPalette.SmallSize, Palette.TextMuted, bold: true);
    }

    /// <summary>One action's row: its name and its four slots, named as the settings keys of the slots ("KeyAccelerate1").</summary>
    public void Binding(string action, BindingCapture capture, ActionBindings bindings)
    {
        var row = Row("Bind" + action);
        Caption(row, "Bind" + action, ControlNames.Action(action));
        var i = 0;
        foreach (var device in ActionBindings.Devices)
            for (var slot = 0; slot < ActionBindings.Slots; slot++, i++)
            {
                var where = new BindingSlot(action, device, slot);
                var name = ControlSettings.KeyOf(where);
                BindingSlotControl control = null!;
                var button = ui.Button(name, row, UiPlace.Column(ControlX + i * (SlotWidth + SlotGap), SlotWidth, 4f), GameSprites.ButtonSecondary, "", () =>
                {
                    menu.Click();
                    capture.Begin(control);
                });
                control = button.Object.AddComponent(new BindingSlotControl { slot = where, bindings = bindings });
                control.caption = ui.Label(name + "Text", button.Object, UiPlace.Stretch(6f), "", MenuPalette.SmallSize, Palette.White, bold: true);
                button.Object.AddComponent<Focusable>();
                menu.controls.Add(control);
            }
    }

    private void Caption(SceneObject row, string id, string text) =>
        ui.Label(id + "Caption", row, UiPlace.Column(16f, CaptionWidth, 4f), text, MenuPalette.BodySize, Palette.White, TextAlign.Left);

    /// <summary>Switches a note's row on while its condition holds.</summary>
    private sealed class NoteShown(SceneObject row, Func<bool> shown) : IOptionControl
    {
        public void Refresh() => row.SetActive(shown());
    }
}
