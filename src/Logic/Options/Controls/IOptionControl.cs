namespace StuntDrive.Logic.Options.Controls;

/// <summary>A control of the options screen that shows a stored value; it shows it again after any change.</summary>
public interface IOptionControl
{
    void Refresh();
}
