/*
 * Cone is the zero value, so a new HurdleData starts as one.
 */
namespace StuntDrive.Logic.Content.Model;

public enum HurdleKind
{
    Cone,
    Barrel,
    Barrier,
}
