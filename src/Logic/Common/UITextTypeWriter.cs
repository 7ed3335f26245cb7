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

    /// <summary>The typing's steps, made once with the behaviour: typing a story out again allocates nothing.</summary>
    private readonly Typing typing;

    public UITextTypeWriter() => typing = new Typing(this);

    /// <summary>Makes a story's typed-out texts ahead of time (while a scene is built), so typing it out allocates nothing.</summary>
    public static void Prepare(string story) => Typed.GetOrAdd(story, MakeTyped);

    protected override void OnActivated()
    {
        story = txt.Text;
        typed = Typed.GetOrAdd(story, MakeTyped);
        txt.Text = "";
        StartSequence(Sequence, typing.FromStart());
    }

    protected override void OnDeactivated() => StopSequence(Sequence);

    /// <summary>One character a step, with a tick, then the wait for the next (a sequence's body kept for the next typing).</summary>
    private sealed class Typing(UITextTypeWriter writer) : IEnumerator<SequenceWait>
    {
        private int next;

        public SequenceWait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        /// <summary>Starts again at the story's first character (the typing before it has been stopped).</summary>
        public Typing FromStart()
        {
            next = 0;
            return this;
        }

        public bool MoveNext()
        {
            if (next >= writer.story.Length) return false;
            writer.PlayTikSound();
            writer.txt.Text = writer.typed[next++];
            Current = SequenceWait.RealSeconds(writer.slow * SecondsPerCharacter);
            return true;
        }

        public void Reset() => FromStart();

        public void Dispose()
        {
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
