using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// A straight edge in the world past which a sprite is not drawn: only the side that
/// <see cref="inward"/> points to shows. <see cref="inward"/> is one of the four straight directions.
/// </summary>
public readonly record struct WorldMask(Vector2 edge, Vector2 inward);
