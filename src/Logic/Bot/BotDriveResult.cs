namespace StuntDrive.Logic.Bot;

/// <summary>How a bot drive of one course ended: completed or not, the clock's used time and medals, and what stopped it.</summary>
public readonly record struct BotDriveResult(
    int Level, int Vehicle, bool Completed, float UsedTime, int Medals, int DestinationsReached, int Destinations, string Outcome, int Frames);
