/*
 * Tells box, sphere and capsule shapes apart within the physics code.
 */
namespace Hookline.Engine.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }
