using System.Collections;

namespace StuntDrive.Platform.Input;

/// <summary>
/// The bound actions in their order, read-only. A <c>foreach</c> over it takes the list's own enumerator, a value, so
/// the controls can walk it every frame without allocating; as a plain list it serves queries too.
/// </summary>
public readonly struct ActionList : IReadOnlyList<string>
{
    private readonly List<string> actions;

    public ActionList(List<string> actions) => this.actions = actions;

    public int Count => actions.Count;

    public string this[int index] => actions[index];

    public List<string>.Enumerator GetEnumerator() => actions.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
