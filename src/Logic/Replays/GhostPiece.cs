using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Replays;

/// <summary>One piece of a ghost's model: its own colour and light, and the glassy tint it shows as a ghost.</summary>
public readonly record struct GhostPiece(MeshRenderer Renderer, Vector4 Own, bool OwnEmissive, Vector4 Ghost);
