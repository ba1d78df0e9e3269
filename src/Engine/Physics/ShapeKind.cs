/*
 * Picks the overlap test: Box uses its axes, the others a segment with radius.
 */
namespace Engine;

enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
