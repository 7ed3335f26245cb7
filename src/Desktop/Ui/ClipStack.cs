using Raylib_cs;

namespace StuntDrive.Desktop.Ui;

/// <summary>Nested clipping rectangles (scroll viewports, partly filled images) on raylib's single scissor.</summary>
public sealed class ClipStack
{
    private readonly List<Rectangle> stack = new();

    public void Push(Rectangle r)
    {
        if (stack.Count > 0) r = Intersect(stack[^1], r);
        stack.Add(r);
        Apply(r);
    }

    public void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count == 0) Raylib.EndScissorMode();
        else Apply(stack[^1]);
    }

    /// <summary>Whether a screen point lies inside the clip now applied (everywhere when none is).</summary>
    public bool Shows(System.Numerics.Vector2 point) => stack.Count == 0 || Raylib.CheckCollisionPointRec(point, stack[^1]);

    private static void Apply(Rectangle r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
