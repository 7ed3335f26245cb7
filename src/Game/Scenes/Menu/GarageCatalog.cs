/*
 * Holds the garage's data in three arrays that share one index, the vehicle's number: index 3 is
 * "Thunder GT" at 9000, with the fourth look. Adding, removing or moving a vehicle means making
 * the same change in each array.
 */
using System.Numerics;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>The six vehicles of the garage: price, model name and showroom look, in vehicle order.</summary>
public static class GarageCatalog
{
    /// <summary>
    /// The first vehicle costs 0, and prices rise with the index.
    /// </summary>
    public static readonly int[] Prices = { 0, 2500, 5000, 9000, 14000, 20000 };

    public static readonly string[] Models = { "Pocket Rocket", "Street Hawk", "Dune Runner", "Thunder GT", "Big Foot", "Nitro X" };

    /// <summary>
    /// The readonly keyword protects the array reference, not its elements, so callers should treat
    /// the contents as fixed.
    /// </summary>
    public static readonly ShowcaseLook[] Looks =
    {
        new(new Vector3(1.7f, 0.55f, 3.4f), new Vector3(1.5f, 0.55f, 1.7f), -0.2f, 0.36f, new Vector4(0.95f, 0.78f, 0.15f, 1f), false),
        new(new Vector3(1.9f, 0.45f, 4.3f), new Vector3(1.5f, 0.40f, 1.8f), -0.3f, 0.36f, new Vector4(0.85f, 0.12f, 0.12f, 1f), true),
        new(new Vector3(2.0f, 0.65f, 4.6f), new Vector3(1.8f, 0.65f, 1.6f), 0.5f, 0.46f, new Vector4(0.85f, 0.55f, 0.25f, 1f), false),
        new(new Vector3(2.0f, 0.55f, 4.8f), new Vector3(1.6f, 0.45f, 2.0f), -0.5f, 0.40f, new Vector4(0.15f, 0.35f, 0.85f, 1f), true),
        new(new Vector3(2.2f, 0.80f, 4.4f), new Vector3(1.9f, 0.70f, 2.0f), -0.1f, 0.80f, new Vector4(0.25f, 0.70f, 0.25f, 1f), false),
        new(new Vector3(2.0f, 0.40f, 4.6f), new Vector3(1.4f, 0.38f, 1.7f), -0.4f, 0.38f, new Vector4(0.55f, 0.20f, 0.85f, 1f), true),
    };
}
