using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// A moving part of a drawing at one moment: the box it covers and a number that changes whenever
/// it looks different within that box (a turn, a pulse); a part with the same box and look as
/// before is not drawn again.
/// </summary>
public readonly record struct MovingPart(Rectangle box, float look = 0);
