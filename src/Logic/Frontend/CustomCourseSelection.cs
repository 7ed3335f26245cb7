using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// The list of the player's own course files: one card each with its name, best medals, best time and author
/// time; a broken file is listed with its errors and cannot be started. Play goes on to the garage with the
/// highlighted course chosen, back returns to the mode selection.
/// </summary>
public sealed class CustomCourseSelection : Behaviour
{
    /// <summary>How many of a broken file's errors the details show; the rest are counted.</summary>
    public const int ShownErrors = 4;

    /// <summary>The time text of a course never completed, or never proven.</summary>
    public const string NoTime = NumberText.NoTime;

    public List<CustomCourse> courses = new();

    /// <summary>Per course, its card's image (the highlight), and for a playable one its medal holder (child n shows n medals) and best-time label.</summary>
    public List<Image> cards = new();

    public List<SceneObject?> medals = new();
    public List<Label?> bestTimes = new();
    public Sprite cardSprite = null!;
    public Sprite highlightSprite = null!;
    public Sprite brokenSprite = null!;
    public Label detailTitle = null!;
    public Label detailText = null!;
    public Button play = null!;
    public Button edit = null!;
    public AudioSource ad = null!;
    public AudioClip btnclick = null!;

    /// <summary>The highlighted course; -1 while the list is empty.</summary>
    public int index = -1;

    private bool clicked;

    private CustomCourse? Highlighted => index >= 0 && index < courses.Count ? courses[index] : null;

    protected override void OnFirstFrame()
    {
        MenuVolumes.Restore(Engine.Settings, MainCamera.MusicSource(Engine), ad);
        ShowResults();
        var chosen = GameSession.Of(Engine).Request.CustomCourse;
        var start = chosen is null ? 0 : Math.Max(0, courses.FindIndex(c => c.Path == chosen.Path));
        if (courses.Count > 0) Highlight(start);
        else ShowEmpty();
    }

    /// <summary>Highlights a course and shows its details; the click sounds from the second highlight on.</summary>
    public void Highlight(int course)
    {
        if (course < 0 || course >= courses.Count) return;
        if (clicked) ad.PlayOneShot(btnclick);
        clicked = true;
        index = course;
        for (var i = 0; i < cards.Count; i++)
            cards[i].Sprite = i == index ? highlightSprite : courses[i].IsPlayable ? cardSprite : brokenSprite;
        var c = courses[index];
        play.Interactable = c.IsPlayable;
        edit.Interactable = true;
        detailTitle.Text = c.IsPlayable ? c.Name + "  |  " + LogText.Escape(c.FileName) : LogText.Escape(c.FileName) + " cannot be played";
        detailText.Text = c.IsPlayable ? Proof(c) : Problems(c, ErrorsShownAt(Engine.Ui.Look.TextScale));
    }

    /// <summary>Goes on to the garage with the highlighted course; a broken one cannot be started.</summary>
    public void Play()
    {
        ad.PlayOneShot(btnclick);
        if (Highlighted is not { IsPlayable: true } course) return;
        GameSession.Of(Engine).Request.ChooseCustomCourse(course);
        Engine.Scenes.Load(SceneNames.VehicleSelection);
    }

    /// <summary>Opens the highlighted course in the editor, a broken one too (its errors are shown on it there).</summary>
    public void Edit()
    {
        ad.PlayOneShot(btnclick);
        if (Highlighted is not { } course) return;
        try
        {
            GameSession.Of(Engine).Editing = CourseEditing.Open(course.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            detailText.Text = "The file could not be opened: " + LogText.Escape(e.Message);
            return;
        }
        Engine.Scenes.Load(SceneNames.CourseEditor);
    }

    /// <summary>Starts a new course in the editor, from a short course that drives as it is.</summary>
    public void NewCourse()
    {
        ad.PlayOneShot(btnclick);
        GameSession.Of(Engine).Editing = null;
        Engine.Scenes.Load(SceneNames.CourseEditor);
    }

    public void Back()
    {
        ad.PlayOneShot(btnclick);
        Engine.Scenes.Load(SceneNames.ModeSelection);
    }

    /// <summary>The author time line of a playable course.</summary>
    public static string Proof(CustomCourse course) => course.Author is { } author
        ? $"Author time {author.Time.ToString("0.0", CultureInfo.InvariantCulture)} s with {Medals(author.Medals)}: can you beat it?"
        : "Not proven since its last change: open it in the editor and press Prove, or run the game with --validate --drive and this file.";

    /// <summary>How many of a file's errors the details box shows at a text size: fewer as the text grows, so they still read large.</summary>
    public static int ErrorsShownAt(float textScale) => textScale >= 1.75f ? 1 : textScale >= 1.25f ? 2 : ShownErrors;

    /// <summary>The first errors of a broken file, one a line, and how many more there are.</summary>
    public static string Problems(CustomCourse course, int shown = ShownErrors)
    {
        var lines = course.Errors.Take(shown).Select(static e => LogText.Escape(e.Field) + ": " + e.Problem).ToList();
        var more = course.Errors.Count - lines.Count;
        if (more > 0) lines.Add(more == 1 ? "... and 1 more problem." : $"... and {NumberText.Int(more)} more problems.");
        return string.Join("\n", lines);
    }

    private void ShowResults()
    {
        for (var i = 0; i < courses.Count; i++)
        {
            if (medals[i] is not { } holder || bestTimes[i] is not { } best) continue;
            var id = courses[i].Id;
            var count = Math.Clamp(Engine.Settings.GetInt(id.MedalKey), 0, 3);
            for (var m = 0; m < holder.Transform.ChildCount; m++) holder.Transform.GetChild(m).Object.SetActive(m == count);
            best.Text = BestTime.Text(Engine.Settings, id.BestTimeKey);
        }
    }

    private void ShowEmpty()
    {
        play.Interactable = false;
        edit.Interactable = false;
        detailTitle.Text = "No course files yet";
        detailText.Text = "Build one with New course, or save a course file (.json) in the folder above: the course format reference shows how to write one.";
    }

    private static string Medals(int count) => count == 1 ? "1 medal" : NumberText.Int(count) + " medals";
}
