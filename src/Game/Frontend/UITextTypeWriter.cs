using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>Types its label's text out character by character with a tick, in real time (also while the game stands still).</summary>
public sealed class UITextTypeWriter : Behaviour
{
    /// <summary>Real seconds per character at a slowness of 1.</summary>
    public const float SecondsPerCharacter = 0.055f;

    public Label txt = null!;
    private string story = "";
    public float slow = 1f;
    public AudioSource? tiktikAudioSource;
    public AudioClip? tiktikClip;

    private const string Sequence = "PlayText";

    protected override void OnActivated()
    {
        story = txt.Text;
        txt.Text = "";
        StartSequence(Sequence, PlayText());
    }

    protected override void OnDeactivated() => StopSequence(Sequence);

    private IEnumerator<SequenceWait> PlayText()
    {
        for (var i = 0; i < story.Length; i++)
        {
            PlayTikSound();
            txt.Text += story[i];
            yield return SequenceWait.RealSeconds(slow * SecondsPerCharacter);
        }
    }

    private void PlayTikSound()
    {
        if (tiktikAudioSource is not null && tiktikClip is not null) tiktikAudioSource.PlayOneShot(tiktikClip);
    }
}
