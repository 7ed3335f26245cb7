using System.Collections.Concurrent;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Common;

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

    /// <summary>Every story's texts as it is typed out, made once in the process (a story typed again makes no new strings).</summary>
    private static readonly ConcurrentDictionary<string, string[]> Typed = new();

    private static readonly Func<string, string[]> MakeTyped = Prefixes;

    private string[] typed = [];

    /// <summary>Makes a story's typed-out texts ahead of time (while a scene is built), so typing it out allocates nothing.</summary>
    public static void Prepare(string story) => Typed.GetOrAdd(story, MakeTyped);

    protected override void OnActivated()
    {
        story = txt.Text;
        typed = Typed.GetOrAdd(story, MakeTyped);
        txt.Text = "";
        StartSequence(Sequence, PlayText());
    }

    protected override void OnDeactivated() => StopSequence(Sequence);

    private IEnumerator<SequenceWait> PlayText()
    {
        for (var i = 0; i < story.Length; i++)
        {
            PlayTikSound();
            txt.Text = typed[i];
            yield return SequenceWait.RealSeconds(slow * SecondsPerCharacter);
        }
    }

    private static string[] Prefixes(string story)
    {
        var texts = new string[story.Length];
        for (var i = 0; i < texts.Length; i++) texts[i] = story[..(i + 1)];
        return texts;
    }

    private void PlayTikSound()
    {
        if (tiktikAudioSource is not null && tiktikClip is not null) tiktikAudioSource.PlayOneShot(tiktikClip);
    }
}
