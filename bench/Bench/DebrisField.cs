using System.Numerics;
using System.Text.Json.Nodes;
using StuntDrive.Logic;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;

namespace StuntDrive.Bench;

/// <summary>
/// A hundred cones and barrels knocked flying at once: the first ramp course with a field of them on its first
/// straight, all struck just before the start lights go green; the bot then drives through what comes down. The
/// figure is the frame p99 over the ten seconds after the knock.
/// </summary>
public static class DebrisField
{
    public const int Count = 100;

    private const int Level = 0;
    private const int Rows = 20;
    private const int KnockFrame = 150;
    private const int MeasuredFrames = 600;

    public static DriveFigures Drive()
    {
        var courses = new CourseCatalog(new FieldSource());
        var meter = new DriveMeter { BetweenFrames = Knock, Window = (KnockFrame + 1, MeasuredFrames) };
        return meter.Drive(Level, () => StuntDriveGame.CreateHeadlessHost(courses: courses, compose: DriveMeter.Quiet));
    }

    /// <summary>Every hurdle of the course gets a blow as a car at speed would give it, each a little different.</summary>
    private static void Knock(HeadlessHost host, int frame)
    {
        if (frame != KnockFrame) return;
        var random = new Random(Count);
        var bodies = new List<RigidBody>();
        host.Engine.FindObjectsOfType(bodies);
        foreach (var body in bodies)
        {
            if (body.Object.Tag != MarkerBuilder.HurdleTag) continue;
            float Spread(float from, float to) => from + (to - from) * random.NextSingle();
            var blow = new Vector3(Spread(-4f, 4f), Spread(3f, 7f), Spread(8f, 16f));
            body.AddImpulse(Vector3.Transform(blow, body.Transform.Rotation) * body.Mass);
            body.AddAngularVelocity(new Vector3(Spread(-8f, 8f), Spread(-8f, 8f), Spread(-8f, 8f)));
        }
    }

    /// <summary>The shipped courses, the first one with the field of hurdles and health enough to drive through them.</summary>
    private sealed class FieldSource : ICourseSource
    {
        public string FileName(int levelIndex) => EmbeddedCourseSource.Instance.FileName(levelIndex);

        public string? Read(int levelIndex)
        {
            var text = EmbeddedCourseSource.Instance.Read(levelIndex);
            if (levelIndex != Level || text is null) return text;
            var course = JsonNode.Parse(text)!;
            course["play"]!["playerHealth"] = 100;
            var hurdles = course["hurdles"]!.AsArray();
            for (var i = 0; i < Count; i++)
            {
                var place = new JsonObject { ["piece"] = 0, ["at"] = 30 + 1.8 * (i % Rows), ["offset"] = -4.4 + 2.2 * (i / Rows) };
                hurdles.Add(new JsonObject { ["kind"] = i % 3 == 0 ? "barrel" : "cone", ["place"] = place });
            }
            return course.ToJsonString();
        }
    }
}
