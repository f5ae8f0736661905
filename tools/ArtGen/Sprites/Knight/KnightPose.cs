using ArtGen.Raster;

namespace ArtGen.Sprites.Knight;

/// <summary>
/// One frame of the knight: where the sword hand is and which way the blade points (degrees, 0
/// along +x, y down), how high the body rides, how bright the visor burns and whether the helmet
/// is still on.
/// </summary>
public sealed record KnightPose(Vec Hand, double SwordAngle, double Bob = 0, double VisorGlow = 0, bool Helmet = true, double Tilt = 0);
