using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// The one place of play's messages, at the top centre: the course's hints, the split at a gate, a gate's award and
/// the wallet counting up share it instead of a stack of boxes. Each message still comes and goes on its own clock;
/// of those on, only the one first in priority shows, and the others wait behind it, hidden, their turn coming when
/// it goes (one that waits past its own time is not shown at all). Nothing shows over a pause or an end panel.
/// </summary>
public sealed class MessageSlot : Behaviour
{
    /// <summary>The messages' priorities, first first.</summary>
    public const int Hint = 0, Split = 1, Award = 2, Wallet = 3;

    private readonly List<SceneObject> messages = new();
    private readonly List<VisibilityGroup> looks = new();
    private readonly List<int> priorities = new();

    /// <summary>The panels messages show over (play's own); while none of them is open (a pause, an end panel) none shows.</summary>
    public List<SceneObject> showsOver = new();

    /// <summary>The slot of an interface's canvas, made on first use.</summary>
    public static MessageSlot On(SceneObject canvas) => canvas.GetComponent<MessageSlot>() ?? canvas.AddComponent<MessageSlot>();

    /// <summary>Adds a message box of a priority (<see cref="Hint"/> first), after those of its own priority.</summary>
    public void Add(SceneObject message, int priority)
    {
        var at = priorities.FindLastIndex(p => p <= priority) + 1;
        messages.Insert(at, message);
        looks.Insert(at, message.GetComponent<VisibilityGroup>() ?? message.AddComponent<VisibilityGroup>());
        priorities.Insert(at, priority);
    }

    protected override void OnLateFrame() => Arrange();

    /// <summary>Shows the first message on in priority and hides the rest.</summary>
    private void Arrange()
    {
        var taken = !AnyOpen();
        for (var i = 0; i < messages.Count; i++)
        {
            var on = messages[i].ActiveInHierarchy;
            looks[i].Shown = on && !taken;
            taken |= on;
        }
    }

    private bool AnyOpen()
    {
        if (showsOver.Count == 0) return true;
        foreach (var panel in showsOver)
            if (panel.ActiveInHierarchy) return true;
        return false;
    }
}
