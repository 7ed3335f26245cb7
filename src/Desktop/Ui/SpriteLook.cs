using System.Numerics;

namespace StuntDrive.Desktop.Ui;

/// <summary>One sprite name resolved to its style: the kind, the variant (which glyph) and its two colours.</summary>
public readonly record struct SpriteLook(SpriteKind Kind, string Variant, Vector4 Main, Vector4 Edge);
