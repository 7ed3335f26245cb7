using Xunit;

namespace StuntDrive.Game.Tests;

/// <summary>Tests that touch the game's process-wide fields run one after another.</summary>
[CollectionDefinition("Process", DisableParallelization = true)]
public sealed class ProcessCollection
{
}
