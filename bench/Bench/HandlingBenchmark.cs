using System.Globalization;
using StuntDrive.Logic.Cars;
using StuntDrive.Measurement;

namespace StuntDrive.Bench;

/// <summary>
/// Every garage vehicle on the proving ground: 0-100 km/h, top speed, braking from 100 km/h, lateral grip, the coast
/// from 100 km/h, the nitro's bleed-off, how far a held brake rolls back after a stop, the 20° ramp jump, and how it
/// feels (steering at speed, slip at the limit, handbrake, grass, jump apex, landings with the throttle held), each
/// ending with the worst vehicle's figure.
/// </summary>
public sealed class HandlingBenchmark : IBenchmark
{
    public string Name => "handling";

    public string Description => "per vehicle: 0-100, top speed, braking, lateral grip, coast, nitro bleed, reverse creep, jump";

    public void Run(string[] args)
    {
        var vehicles = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(0, VehicleCatalog.GarageCount).ToArray();
        var figures = new HandlingFigures[vehicles.Length];
        Parallel.For(0, vehicles.Length, i => figures[i] = HandlingMeter.Measure(vehicles[i]));
        Console.WriteLine("vehicle       0-100 s  top km/h  brake m  lat g  coast m/s²  coast s  coast m  nitro km/h  bleed s  back 0.5 s  back 3 s");
        foreach (var f in figures)
            Console.WriteLine(FormattableString.Invariant(
                $"{f.Name,-12}  {f.ZeroToHundred,7:F2}  {f.TopSpeed * 3.6f,8:F1}  {f.BrakingMetres,7:F1}  {f.LateralG,5:F2}  {f.CoastSlowing,10:F2}  {f.CoastSeconds,7:F1}  {f.CoastMetres,7:F0}  {f.NitroTopSpeed * 3.6f,10:F1}  {f.NitroBleedSeconds,7:F1}  {f.BackwardsAfterHalfSecond,10:F2}  {f.BackwardsAfterThreeSeconds,8:F2}"));
        Console.WriteLine(FormattableString.Invariant($"jump: the 20° ramp at {HandlingMeter.JumpSpeed * 3.6f:F0} km/h"));
        Console.WriteLine("vehicle       dist m  pitch °  nitro dist m  nitro gain  throttle pitch °  brake pitch °  flight s");
        foreach (var f in figures)
        {
            var j = f.Jump;
            Console.WriteLine(FormattableString.Invariant(
                $"{f.Name,-12}  {j.Distance,6:F1}  {j.LandingPitch,7:F1}  {j.NitroDistance,12:F1}  {j.NitroGain * 100f,9:F0}%  {j.ThrottlePitch,16:F1}  {j.BrakePitch,13:F1}  {j.FlightSeconds,8:F2}"));
        }
        Console.WriteLine("vehicle       steer 20 %  limit slip °  handbrake °  grass top  apex m  held pitch °  held rolls");
        foreach (var f in figures)
        {
            var e = f.Feel;
            Console.WriteLine(FormattableString.Invariant(
                $"{f.Name,-12}  {e.SteeringShare,10:F2}  {e.LimitSlip,12:F1}  {e.HandbrakeRotation,11:F0}  {e.OffRoadTopSpeedRatio,9:F2}  {e.JumpApex,6:F2}  {e.HeldThrottleLandingPitch,12:F1}  {e.HeldThrottleRolls,10}"));
        }
        var feel = figures.Select(static f => f.Feel).ToArray();
        var apexes = feel.Select(static e => e.JumpApex).ToArray();
        Console.WriteLine(FormattableString.Invariant($"steering share at 20 % input, 100 km/h, max: {feel.Max(static e => e.SteeringShare):F2}"));
        Console.WriteLine(FormattableString.Invariant($"slip at the grip limit min deg: {feel.Min(static e => e.LimitSlip):F1}"));
        Console.WriteLine(FormattableString.Invariant($"handbrake 0.5 s at 60 km/h rotation min deg: {feel.Min(static e => e.HandbrakeRotation):F0}"));
        Console.WriteLine(FormattableString.Invariant($"handbrake 0.5 s at 60 km/h rotation max deg: {feel.Max(static e => e.HandbrakeRotation):F0}"));
        Console.WriteLine(FormattableString.Invariant($"off-road top speed ratio max: {feel.Max(static e => e.OffRoadTopSpeedRatio):F2}"));
        Console.WriteLine(FormattableString.Invariant($"ramp jump apex spread: {apexes.Max() / MathF.Max(apexes.Min(), 0.01f):F2}"));
        Console.WriteLine(FormattableString.Invariant($"held-throttle landing pitch max deg: {feel.Max(static e => e.HeldThrottleLandingPitch):F1}"));
        Console.WriteLine($"rolls with throttle held in the air: {feel.Sum(static e => e.HeldThrottleRolls)}");
    }
}
