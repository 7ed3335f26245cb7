using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Platform.Physics;
using Xunit;

namespace StuntDrive.Logic.Tests.Simulation;

/// <summary>
/// The code that feeds the physics calls none of the platform's maths whose results may differ between machines
/// (functions the C runtime computes, fused multiply-adds, and what is built on them), so a run gives the same bits on
/// every operating system and processor; the simulation's own maths stands in for them.
/// </summary>
public sealed class SimulationMathsTests
{
    private static readonly HashSet<string> MachineMaths =
    [
        "Sin", "Cos", "Tan", "SinCos", "Asin", "Acos", "Atan", "Atan2", "Sinh", "Cosh", "Tanh", "Exp", "Pow", "Log", "Log2", "Log10",
        "Cbrt", "FusedMultiplyAdd", "MultiplyAddEstimate",
    ];

    private static readonly HashSet<string> MachineGeometry =
    [
        "Lerp", "Slerp", "CreateFromAxisAngle", "CreateFromYawPitchRoll", "TransformNormal", "CreateRotationX", "CreateRotationY",
        "CreateRotationZ", "FusedMultiplyAdd", "MultiplyAddEstimate",
    ];

    public static TheoryData<string> SimulationCode => new(
        "StuntDrive.Platform.Physics", "StuntDrive.Platform.Vehicles", "StuntDrive.Platform.Maths", "StuntDrive.Platform.Scene",
        "StuntDrive.Platform.Time", "StuntDrive.Logic.Bot", "StuntDrive.Logic.Simulation", "StuntDrive.Logic.CoursePlay",
        "StuntDrive.Logic.Cars", "StuntDrive.Logic.Content.Building", typeof(TrackLayout).FullName!, typeof(CourseGeometry).FullName!,
        typeof(RoadMeshes).FullName!);

    [Theory]
    [MemberData(nameof(SimulationCode))]
    public void The_simulation_code_calls_no_machine_dependent_maths(string place)
    {
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(PhysicsWorld).Assembly, typeof(ReferenceDrive).Assembly })
            found.AddRange(MachineMathsCalls(assembly, place));

        Assert.Empty(found);
    }

    /// <summary>Every call from a type at the place (a namespace, or a type with its nested ones) to a machine-dependent function.</summary>
    private static IEnumerable<string> MachineMathsCalls(Assembly assembly, string place)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var md = pe.GetMetadataReader();
        var banned = new Dictionary<int, string>();
        foreach (var handle in md.MemberReferences)
        {
            var member = md.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference) continue;
            var parent = md.GetTypeReference((TypeReferenceHandle)member.Parent);
            var type = md.GetString(parent.Namespace) + "." + md.GetString(parent.Name);
            var name = md.GetString(member.Name);
            var machine = type is "System.Math" or "System.MathF" or "System.Single" or "System.Double" ? MachineMaths.Contains(name)
                : type.StartsWith("System.Numerics.", StringComparison.Ordinal) && MachineGeometry.Contains(name);
            if (machine) banned[MetadataTokens.GetToken(handle)] = type + "." + name;
        }
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var definition = md.GetTypeDefinition(typeHandle);
            if (!IsAt(md, definition, place)) continue;
            foreach (var methodHandle in definition.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                if (method.RelativeVirtualAddress == 0) continue;
                var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILBytes() ?? [];
                for (var i = 0; i + 4 < il.Length; i++)
                {
                    if (il[i] is not (0x28 or 0x6F or 0x73) || !banned.TryGetValue(BitConverter.ToInt32(il, i + 1), out var call)) continue;
                    yield return $"{FullName(md, definition)}.{md.GetString(method.Name)} calls {call}";
                }
            }
        }
    }

    private static bool IsAt(MetadataReader md, TypeDefinition type, string place)
    {
        for (var t = type; ; t = md.GetTypeDefinition(t.GetDeclaringType()))
        {
            var name = FullName(md, t);
            if (name == place || (t.GetDeclaringType().IsNil && md.GetString(t.Namespace) == place)) return true;
            if (t.GetDeclaringType().IsNil) return false;
        }
    }

    private static string FullName(MetadataReader md, TypeDefinition type) =>
        type.GetDeclaringType().IsNil ? md.GetString(type.Namespace) + "." + md.GetString(type.Name)
            : FullName(md, md.GetTypeDefinition(type.GetDeclaringType())) + "+" + md.GetString(type.Name);
}
