using System.Text;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

/// <summary>The README's control table is the game's default bindings, each named as the options screen names it.</summary>
public sealed class ReadmeControlsTests
{
    [Fact]
    public void The_readmes_control_table_lists_every_action_with_its_default_keys_and_buttons()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md")).ReplaceLineEndings("\n");
        var table = Table(ControlSettings.Defaults());

        Assert.True(readme.Contains(table, StringComparison.Ordinal), "README.md's Controls section should hold this table, from the default bindings:\n" + table);
    }

    private static string Table(ActionBindings bindings)
    {
        var table = new StringBuilder("| Action | Keyboard | Gamepad |\n|---|---|---|\n");
        foreach (var action in bindings.Actions)
            table.Append("| ").Append(ControlNames.Action(action))
                .Append(" | ").Append(ControlNames.Bound(bindings, action, BindingDevice.Keyboard))
                .Append(" | ").Append(ControlNames.Bound(bindings, action, BindingDevice.Gamepad)).Append(" |\n");
        return table.ToString();
    }
}
