using System.Numerics;

namespace Cubefront.Engine.Hosting;

/// <summary>The scene's light as one frame draws it: a sun (the direction its light travels in) and ambient light.</summary>
public readonly record struct Lighting(Vector3 SunDirection, Color SunColor, Color AmbientLight);
