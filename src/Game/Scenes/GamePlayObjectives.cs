namespace StuntDrive.Logic.Scenes;

/// <summary>The objective shown before each level, by gameplay level index: ten ramp courses, then ten stunt courses.</summary>
public static class GamePlayObjectives
{
    public static readonly IReadOnlyList<string> All =
    [
        "Follow the gates and clear your first ramp.",
        "Jump the twin ramps and reach the finish.",
        "Fly over the gap and land on the far road.",
        "Race the ramp chain before time runs out.",
        "Clear the long jump and dodge the barrels.",
        "Chain three jumps and keep the car upright.",
        "Take the banked turns and leap the river.",
        "Hit every ramp of the canyon run.",
        "Jump the double gap and race to the finish.",
        "The grand ramp run: every jump, no mistakes.",
        "Balance along the narrow beam to the gate.",
        "Cross the high beams without falling off.",
        "Climb the stunt tower to the top gate.",
        "Drive the ring of beams above the water.",
        "Weave through the hurdles on the sky track.",
        "Jump between the floating platforms.",
        "Keep your nerve on the zig-zag beams.",
        "Cross the lava field on the narrow bridge.",
        "Master the long beam run against the clock.",
        "The final stunt: every beam, every jump.",
    ];
}
