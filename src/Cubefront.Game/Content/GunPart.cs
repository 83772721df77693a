using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>One box of a gun model: its name, centre and size in metres with +z toward the muzzle, and its colour.</summary>
public readonly record struct GunPart(string Name, Vector3 Centre, Vector3 Size, Color32 Colour);
