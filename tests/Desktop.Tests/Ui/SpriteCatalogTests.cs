using System.Reflection;
using StuntDrive.Desktop.Ui;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Desktop.Tests.Ui;

public sealed class SpriteCatalogTests
{
    private readonly SpriteCatalog catalog = new();

    public static TheoryData<string> GameSpriteNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Names()) data.Add(name);
        return data;
    }

    private static List<string> Names() =>
        typeof(GameSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null)).OfType<Sprite>().Select(s => s.Name).ToList();

    [Theory]
    [MemberData(nameof(GameSpriteNames))]
    public void EveryGameSpriteHasTheLookOfItsKind(string name)
    {
        var look = catalog.Resolve(name);
        Assert.NotEqual(SpriteKind.Card, look.Kind);
        Assert.Equal(name[..name.IndexOf('/')], look.Kind.ToString().ToLowerInvariant());
        Assert.Equal(name[(name.IndexOf('/') + 1)..], look.Variant);
    }

    [Theory]
    [InlineData("button/level-3", SpriteKind.Button, "button/secondary")]
    [InlineData("medal/platinum", SpriteKind.Medal, "medal/gold")]
    [InlineData("bar/stamina", SpriteKind.Bar, "bar/fill")]
    [InlineData("poster/sunset", SpriteKind.Card, "")]
    [InlineData("plain", SpriteKind.Card, "")]
    public void UnknownNamesGetTheirKindsDefaultOrANeutralCard(string name, SpriteKind kind, string sameColoursAs)
    {
        var look = catalog.Resolve(name);
        Assert.Equal(kind, look.Kind);
        if (sameColoursAs.Length == 0) return;
        var reference = catalog.Resolve(sameColoursAs);
        Assert.Equal((reference.Main, reference.Edge), (look.Main, look.Edge));
    }

    [Fact]
    public void GameSpritesHaveDistinctNamesInKindSlashVariantForm()
    {
        var names = Names();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[a-z]+/[a-z-]+$", n));
    }
}
