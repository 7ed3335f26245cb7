namespace StuntDrive.Logic.Editor;

/// <summary>How a value of the editor is typed: a number, or a colour in hex digits.</summary>
public enum ValueKind
{
    Number,
    Colour,
}
