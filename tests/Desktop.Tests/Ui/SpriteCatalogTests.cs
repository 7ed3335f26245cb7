using System.Reflection;
using StuntDrive.Desktop.Ui;
using StuntDrive.Logic.Common;
using Xunit;

namespace StuntDrive.Desktop.Tests.Ui;

public sealed class SpriteCatalogTests
{
    public static TheoryData<string> GameSpriteNames()
    {
        var data = new TheoryData<string>();
        foreach (var sprite in Sprites()) data.Add(sprite.Name);
        return data;
    }

    private static List<GameSprite> Sprites() =>
        typeof(GameSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null)).OfType<GameSprite>().ToList();

    private static List<string> Names() => Sprites().ConvertAll(s => s.Name);

    [Theory]
    [MemberData(nameof(GameSpriteNames))]
    public void Every_game_sprite_has_the_look_of_its_kind(string name)
    {
        var sprite = Sprites().Single(s => s.Name == name);
        var look = SpriteCatalog.Resolve(sprite);
        Assert.Equal(name[..name.IndexOf('/')], look.Kind.ToString().ToLowerInvariant());
        Assert.Equal(sprite, look.Sprite);
        Assert.NotEqual(0f, look.Main.W + look.Edge.W);
    }

    [Fact]
    public void Every_kind_glyph_and_palette_entry_has_colours()
    {
        foreach (var kind in Enum.GetValues<SpriteKind>())
        {
            foreach (var tone in Enum.GetValues<SpriteTone>())
                Assert.Equal(kind, SpriteCatalog.Resolve(new GameSprite(kind, tone)).Kind);
            foreach (var glyph in Enum.GetValues<SpriteGlyph>())
                Assert.Equal(kind, SpriteCatalog.Resolve(new GameSprite(kind, glyph)).Kind);
        }
    }

    [Theory]
    [InlineData("button/primary-pressed", "button/primary")]
    [InlineData("panel/header", "button/primary")]
    [InlineData("button/round", "button/secondary")]
    public void Sprites_of_one_palette_entry_share_their_colours(string name, string sameColoursAs)
    {
        var look = SpriteCatalog.Resolve(Sprites().Single(s => s.Name == name));
        var reference = SpriteCatalog.Resolve(Sprites().Single(s => s.Name == sameColoursAs));
        Assert.Equal((reference.Main, reference.Edge), (look.Main, look.Edge));
    }

    [Fact]
    public void Game_sprites_have_distinct_names_in_kind_slash_variant_form()
    {
        var names = Names();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[a-z]+/[a-z-]+$", n));
    }
}
