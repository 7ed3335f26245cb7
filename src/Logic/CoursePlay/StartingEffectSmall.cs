/*
 * Activation types the first objective and schedules a call that, camTime later, swaps text and
 * camera; both texts share the one typewriter on TextShow.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>The two-shot intro: one camera and a typed objective, then a second camera and a second typed text.</summary>
public sealed class StartingEffectSmall : Behaviour
{
    /// <summary>
    /// Must already be on when the intro starts, since this class only ever switches it off.
    /// </summary>
    public SceneObject cam1 = null!;
    public SceneObject cam2 = null!;
    public SceneObject TextShow = null!;
    public string obj1 = "";
    public string obj2 = "";
    public float camTime;
    public float objective_speed1 = 1f;
    public float objective_speed2 = 1f;

    protected override void OnActivated()
    {
        Type(obj1, objective_speed1);
        TextShow.SetActive(true);
        Invoke(nameof(ChangeCamera), camTime);
    }

    protected override void OnDeactivated() => TextShow.SetActive(false);

    private void ChangeCamera()
    {
        // An intro switched off before the delay ends must not bring its text back.
        if (!Object.ActiveSelf) return;
        // Hidden during the swap, so it is activated anew with the second text and pace already
        // set.
        TextShow.SetActive(false);
        Type(obj2, objective_speed2);
        TextShow.SetActive(true);
        cam1.SetActive(false);
        cam2.SetActive(true);
    }

    private void Type(string text, float slowness)
    {
        var writer = TextShow.RequireComponent<UITextTypeWriter>();
        writer.txt.Text = text;
        writer.slow = slowness;
    }
}
