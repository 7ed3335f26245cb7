using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// Takes the pointer to the user interface: the topmost active element under it receives the press,
/// the drags and the release (the nearest handler on it or its parents). Also finds controls by name.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private IPointerHandler? captured;
    private SceneObject? capturedObject;
    private readonly HolderSet inputHolders = new();

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        Focus = new UiFocus(engine, this);
    }

    /// <summary>How the window draws the interface: text size, shapes as well as colours, contrast.</summary>
    public UiLook Look { get; } = new();

    /// <summary>The control the keys and the gamepad act on in a screen laid out for them.</summary>
    public UiFocus Focus { get; }

    /// <summary>The window size in pixels (the headless host uses the reference resolution).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The box of a canvas in its own reference units, stretched to the window's shape.</summary>
    public UiBox CanvasBox(Canvas canvas) => new(Vector2.Zero, ScreenSize / canvas.ScaleFor(ScreenSize));

    /// <summary>The box of a UI object in its canvas's reference units.</summary>
    public UiBox BoxOf(SceneObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null) return CanvasBox(canvas);
        var parent = obj.Transform.Parent?.Object;
        if (parent is null) return new UiBox(Vector2.Zero, ScreenSize);
        var parentBox = BoxOf(parent);
        var rect = obj.GetComponent<UiRect>();
        return rect is null ? parentBox : rect.Resolve(parentBox);
    }

    /// <summary>The active canvases, lowest first (the order they are drawn in).</summary>
    public IReadOnlyList<Canvas> ActiveCanvases()
    {
        canvases.Clear();
        engine.FindObjectsOfType(canvases);
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        return canvases;
    }

    /// <summary>
    /// True while something on screen takes all input (a full-screen ad or a system dialog): keys reach only the
    /// controls inside it (<see cref="AcceptsInput"/>) and the input axes read 0.
    /// </summary>
    public bool IsInputCaptured => inputHolders.AnyActive;

    /// <summary>Lets the object take all input while it is active, until <see cref="ReleaseInput"/>.</summary>
    public void CaptureInput(SceneObject holder)
    {
        inputHolders.Add(holder);
        engine.Input.Blocked = IsInputCaptured;
    }

    public void ReleaseInput(SceneObject holder)
    {
        inputHolders.Remove(holder);
        engine.Input.Blocked = IsInputCaptured;
    }

    /// <summary>
    /// Whether a control may take keys now: nothing holds the input, or the control sits inside the newest active
    /// holder. The window host asks this before a key presses a control that carries an <see cref="InputBinding"/>.
    /// </summary>
    public bool AcceptsInput(SceneObject control)
    {
        var holders = inputHolders.Items;
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            var holder = holders[i];
            if (!HolderSet.IsHolding(holder)) continue;
            for (var t = control.Transform; t is not null; t = t.Parent)
                if (t.Object == holder) return true;
            return false;
        }
        return true;
    }

    /// <summary>Clicks the active, interactable button of that name; false when there is none.</summary>
    public bool Click(string buttonName)
    {
        using var current = engine.Enter();
        var button = FindActive<Button>(buttonName);
        return button is not null && button.Click();
    }

    /// <summary>The active component of the type on an object of that name, in every loaded scene.</summary>
    public T? FindActive<T>(string objectName) where T : Component =>
        engine.Registry.FindFirst(objectName, static (T c, string name) => c.Object.Name == name && c.Object.ActiveInHierarchy);

    /// <summary>Reads the pointer for this frame: press, drag, release and wheel.</summary>
    internal void ProcessPointer()
    {
        var input = engine.Input;
        input.Blocked = IsInputCaptured;
        if (input.PointerPressed)
        {
            var hit = HitTest(input.PointerPosition, out var canvas);
            if (hit is not null && canvas is not null)
            {
                var handlerObject = FindHandler(hit, out var handler);
                if (handler is not null && handlerObject is not null)
                {
                    captured = handler;
                    capturedObject = handlerObject;
                    handler.PointerDown(ToCanvas(input.PointerPosition, canvas), BoxOf(handlerObject));
                }
            }
        }
        else if (captured is not null && capturedObject is not null && input.PointerHeld)
        {
            if (capturedObject.ActiveInHierarchy)
                captured.PointerDrag(PointInCanvasOf(capturedObject), BoxOf(capturedObject));
        }
        if (input.PointerReleased && captured is not null && capturedObject is not null)
        {
            var point = PointInCanvasOf(capturedObject);
            var box = BoxOf(capturedObject);
            var handler = captured;
            captured = null;
            handler.PointerUp(point, box, capturedObject.ActiveInHierarchy && box.Contains(point));
            capturedObject = null;
        }
        if (input.WheelDelta != 0f) Scroll(input);
    }

    private void Scroll(Input.InputState input)
    {
        var hit = HitTest(input.PointerPosition, out _);
        var view = hit?.GetComponentInParent<ScrollView>();
        if (view is not null) view.ScrollBy(input.WheelDelta * 120f, BoxOf(view.Object));
    }

    private Vector2 PointInCanvasOf(SceneObject obj)
    {
        var canvas = obj.GetComponentInParent<Canvas>();
        return canvas is null ? engine.Input.PointerPosition : ToCanvas(engine.Input.PointerPosition, canvas);
    }

    private Vector2 ToCanvas(Vector2 screen, Canvas canvas) => screen / canvas.ScaleFor(ScreenSize);

    /// <summary>Whether an element of the interface that takes the pointer is under a screen point (a click there is its).</summary>
    public bool IsOverInterface(Vector2 screen) => HitTest(screen, out _) is not null;

    /// <summary>The topmost active element under a screen point that takes the pointer.</summary>
    private SceneObject? HitTest(Vector2 screen, out Canvas? onCanvas)
    {
        var list = ActiveCanvases();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            var point = ToCanvas(screen, canvas);
            SceneObject? top = null;
            HitTree(canvas.Object, CanvasBox(canvas), point, ref top);
            if (top is null) continue;
            onCanvas = canvas;
            return top;
        }
        onCanvas = null;
        return null;
    }

    private static void HitTree(SceneObject obj, UiBox box, Vector2 point, ref SceneObject? top)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<VisibilityGroup>() is { Shown: false }) return;
        if (box.Contains(point) && TakesPointer(obj)) top = obj;
        foreach (var child in obj.Transform.Children)
        {
            var rect = child.Object.GetComponent<UiRect>();
            HitTree(child.Object, rect is null ? box : rect.Resolve(box), point, ref top);
        }
    }

    private static bool TakesPointer(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is IPointerHandler) return true;
            if (c is Widget { RaycastTarget: true }) return true;
        }
        return false;
    }

    private static SceneObject? FindHandler(SceneObject hit, out IPointerHandler? handler)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.Object.Components)
            {
                if (c is not IPointerHandler h || !c.IsActive) continue;
                handler = h;
                return t.Object;
            }
            if (t.Object.GetComponent<Canvas>() is not null) break;
        }
        handler = null;
        return null;
    }
}
