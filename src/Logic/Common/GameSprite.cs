using System.Text;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Common;

/// <summary>
/// A look for images and buttons: the kind of shape, the glyph on it and the palette entry it is drawn in. The window
/// draws every sprite procedurally from these three; a sprite is written <see cref="Name"/> "kind/variant" in logs
/// and tests, where the variant is the glyph, or the tone for a sprite without one.
/// </summary>
public sealed record GameSprite(SpriteKind Kind, SpriteGlyph Glyph, SpriteTone Tone) : Sprite
{
    /// <summary>A plain shape in a palette entry (a button, a panel, a medal, a bar, a fade).</summary>
    public GameSprite(SpriteKind kind, SpriteTone tone) : this(kind, SpriteGlyph.None, tone)
    {
    }

    /// <summary>A shape that shows a glyph (an icon, a pedal, a steering arrow, the steering wheel).</summary>
    public GameSprite(SpriteKind kind, SpriteGlyph glyph) : this(kind, glyph, SpriteTone.None)
    {
    }

    /// <summary>"kind/variant" in lower case, words of the variant joined by '-' ("button/primary-pressed").</summary>
    public override string Name => Lower(Kind.ToString()) + "/" + Lower(Glyph != SpriteGlyph.None ? Glyph.ToString() : Tone.ToString());

    private static string Lower(string pascal)
    {
        var text = new StringBuilder(pascal.Length + 4);
        for (var i = 0; i < pascal.Length; i++)
        {
            if (char.IsUpper(pascal[i]) && i > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(pascal[i]));
        }
        return text.ToString();
    }
}
