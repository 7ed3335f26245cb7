using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class NaturalGroundTests
{
    private const int Size = PatternTextures.Size;

    public static TheoryData<string> Grounds => ["dirt", "sand"];

    [Theory]
    [MemberData(nameof(Grounds))]
    public void A_bare_ground_repeats_without_a_seam_and_stays_light_enough_to_take_the_grounds_colour(string ground)
    {
        var values = Generate(ground);

        var seam = Mean(Size, i => MathF.Abs(values[i * Size] - values[i * Size + Size - 1]) + MathF.Abs(values[i] - values[(Size - 1) * Size + i]));
        var inside = Mean(Size, i => MathF.Abs(values[i * Size + 100] - values[i * Size + 101]) + MathF.Abs(values[100 * Size + i] - values[101 * Size + i]));

        Assert.InRange(seam, 0f, inside * 1.5f);
        Assert.InRange(values.Average(), 0.64f, 0.84f);
    }

    [Fact]
    public void Sand_lies_in_ripples_across_the_repeat_and_dirt_does_not()
    {
        // Half a ripple along the repeat changes the sand far more than the same step across it.
        float Ripple(float[] v) => Mean(Size * 200, i => MathF.Abs(v[i] - v[i + 10 * Size])) / Mean(Size * 200, i => MathF.Abs(v[i] - v[i + 10]));

        Assert.InRange(Ripple(NaturalGround.Sand()), 1.6f, float.MaxValue);
        Assert.InRange(Ripple(NaturalGround.Dirt()), 0f, 1.3f);
    }

    [Fact]
    public void Dirt_has_pale_stones_and_darker_ruts_in_its_earth()
    {
        var dirt = NaturalGround.Dirt();
        var stones = dirt.Count(v => v > 0.84f) / (float)dirt.Length;
        // The ruts wander along the repeat about a third and two thirds across; the earth between them is untouched.
        float Column(int x) => Mean(Size, y => dirt[y * Size + x]);
        var ruts = Enumerable.Range(Size * 28 / 100, Size * 16 / 100).Min(Column);
        var between = Enumerable.Range(Size * 46 / 100, Size * 8 / 100).Average(Column);

        Assert.InRange(stones, 0.01f, 0.2f);
        Assert.InRange(ruts, 0f, between - 0.015f);
    }

    [Theory]
    [InlineData("Dirt", NaturalGroundKind.Dirt)]
    [InlineData("Sand", NaturalGroundKind.Sand)]
    [InlineData("Grass", NaturalGroundKind.Grass)]
    [InlineData("none", NaturalGroundKind.Grass)]
    public void A_level_is_drawn_on_the_ground_its_tyres_feel_beside_the_road(string surface, NaturalGroundKind expected)
    {
        SceneEnvironment? env = null;
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Level", scene =>
        {
            var level = scene.CreateObject("Level");
            env = level.AddComponent<SceneEnvironment>();
            scene.CreateObject("Road", level).AddComponent(new BoxCollider());
            if (surface != "none")
                scene.CreateObject("Land", level).AddComponent(new BoxCollider { Surface = Surfaces[surface] });
        });
        host.Load("Level");

        Assert.Equal(expected, GroundKindOf.Level(env!));
    }

    [Fact]
    public void An_environment_outside_any_scene_is_drawn_on_grass() =>
        Assert.Equal(NaturalGroundKind.Grass, GroundKindOf.Level(new SceneEnvironment()));

    private static readonly Dictionary<string, GroundSurface> Surfaces = new()
    {
        ["Dirt"] = GroundSurface.Dirt,
        ["Sand"] = GroundSurface.Sand,
        ["Grass"] = GroundSurface.Grass,
    };

    private static float[] Generate(string ground) => ground == "dirt" ? NaturalGround.Dirt() : NaturalGround.Sand();

    private static float Mean(int count, Func<int, float> value)
    {
        var sum = 0f;
        for (var i = 0; i < count; i++) sum += value(i);
        return sum / count;
    }
}
