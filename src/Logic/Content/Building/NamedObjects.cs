using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>A level's objects that its lists refer to by name (props and sequences).</summary>
public sealed class NamedObjects
{
    private readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);

    public void Add(SceneObject obj) => byName.Add(obj.Name, obj);

    public SceneObject Get(string name) => byName[name];

    public List<SceneObject> All(List<string> names) => names.ConvertAll(Get);

    public List<SceneObject?> Slots(List<string> names) => names.ConvertAll(n => (SceneObject?)Get(n));
}
