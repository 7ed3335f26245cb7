namespace StuntDrive.Logic.Core;

/// <summary>All data and interface references of the gameplay scene.</summary>
public sealed class Model : GameElements
{
    public GeneralModel general = null!;
    public UIModel ui = null!;
    public LevelModel level = null!;
    public SoundModel sounds = null!;
    public HintModel hints = null!;
}
